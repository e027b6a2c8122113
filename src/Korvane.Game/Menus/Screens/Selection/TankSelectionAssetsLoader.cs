/*
 * Holds the pictures that the tank cells draw, and switches a cell between its three looks. The
 * loader's Initialize walks the tank configs and then the type emblems, resolves each link to its
 * asset and keeps link and asset together in two lists. The two getters search those lists, so
 * they work only between Initialize and Deinitialize, which disposes the links. The animator
 * controller is independent of the loader: it clears the pending triggers and then sets the one
 * asked for.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Loading;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Menus.Screens.Selection;

/// <summary>The pictures of every tank of the list and the emblems of the tank types, loaded once per opening.</summary>
public sealed class TankSelectionAssetsLoader
{
    /// <summary>
    /// Null before Initialize and after Deinitialize; in that state the getters throw just as they
    /// do for an unknown tank or type.
    /// </summary>
    private List<TankSelectionAsset>? tankSelectionAssets;
    private List<TankTypeIconAsset>? tankTypeIconAssets;

    /// <summary>One tank's selection picture.</summary>
    public sealed record TankSelectionAsset(TankConfig TankConfig, IAssetLink AssetLink, TankHangarAssets LoadedAssets);

    /// <summary>One tank type's emblem.</summary>
    public sealed record TankTypeIconAsset(TankType TankType, IAssetLink AssetLink, Sprite LoadedSprite);

    /// <summary>
    /// Both lists are assigned before the first load, so if a link is missing or repeated and this
    /// throws, Deinitialize can still dispose what was added up to then.
    /// </summary>
    public void Initialize(IEnumerable<TankConfig> allTankConfigs, TankTypeIconStorage typeIconStorage)
    {
        (tankSelectionAssets, tankTypeIconAssets) = ([], []);
        foreach (var config in allTankConfigs)
            LoadSelectionAssets(config);
        foreach (var entry in typeIconStorage.References)
            LoadTypeIcon(entry.Key, entry.Link);
    }

    public void Deinitialize()
    {
        // The links are the very objects held by the configs and the icon storage, which is why a
        // link may stand in a list only once: a shared one would be disposed twice here.
        foreach (var asset in tankSelectionAssets ?? [])
            asset.AssetLink.Dispose();
        foreach (var icon in tankTypeIconAssets ?? [])
            icon.AssetLink.Dispose();
        tankSelectionAssets?.Clear();
        tankTypeIconAssets?.Clear();
        (tankSelectionAssets, tankTypeIconAssets) = (null, null);
    }

    /// <summary>
    /// Matches by reference, so the caller must pass the same config object that was given to
    /// Initialize; an equal copy with the same Id is not found.
    /// </summary>
    public TankHangarAssets GetTankHangarAsset(TankConfig config) =>
        tankSelectionAssets?.FirstOrDefault(asset => ReferenceEquals(asset.TankConfig, config))?.LoadedAssets
        ?? throw new TankSelectionException("Tank gui assets for " + config.Id + " config not found");

    /// <summary>
    /// Matches by the type's value. If the storage lists a type twice under different links, the
    /// first entry is the one returned.
    /// </summary>
    public Sprite GetLoadedTankTypeIcon(TankType type) =>
        tankTypeIconAssets?.FirstOrDefault(icon => icon.TankType == type)?.LoadedSprite
        ?? throw new TankSelectionException($"Tank type icon for {type} not found");

    /// <summary>Two tanks may not share one link.</summary>
    private void LoadSelectionAssets(TankConfig config)
    {
        var link = config.TankSelectionAssets ?? throw new TankSelectionException("Tank selection assets link is null");
        // Compares link objects, not what they point to, so two separate links to one asset both
        // pass.
        if (tankSelectionAssets!.Any(asset => ReferenceEquals(asset.AssetLink, link)))
            throw new TankSelectionException("Tank selection assets has already loaded");
        tankSelectionAssets!.Add(new TankSelectionAsset(config, link, link.GetAsset<TankHangarAssets>()));
    }

    private void LoadTypeIcon(TankType type, IAssetLink? link)
    {
        if (link is null)
            throw new TankSelectionException("Tank type icon link is null");
        if (tankTypeIconAssets!.Any(icon => ReferenceEquals(icon.AssetLink, link)))
            throw new TankSelectionException("Tank type icon has already loaded");
        tankTypeIconAssets!.Add(new TankTypeIconAsset(type, link, link.GetAsset<Sprite>()));
    }
}

/// <summary>A cell's look: normal, selected (the current tank) or disabled (a locked one).</summary>
public sealed class SelectionCellAnimatorController : Component
{
    /// <summary>
    /// The three names must match the trigger parameters of the animator that the cell carries.
    /// </summary>
    public const string NormalTrigger = "normal";
    public const string SelectedTrigger = "selected";
    public const string DisabledTrigger = "disabled";

    public required Animator Animator { get; init; }

    public void SetNormal() => Set(NormalTrigger);

    public void SetSelected() => Set(SelectedTrigger);

    public void SetDisabled() => Set(DisabledTrigger);

    public void ResetTriggers()
    {
        Animator.ResetTrigger(NormalTrigger);
        Animator.ResetTrigger(SelectedTrigger);
        Animator.ResetTrigger(DisabledTrigger);
    }

    protected override void WhenCreated() => Animator.KeepsStateWhenDisabled = true;

    private void Set(string trigger)
    {
        // A trigger can stay pending until a transition uses it. Without the reset, a cell set to
        // normal and then to selected could have both waiting at once.
        ResetTriggers();
        Animator.SetTrigger(trigger);
    }
}
