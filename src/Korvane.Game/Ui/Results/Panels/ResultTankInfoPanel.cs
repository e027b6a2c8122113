/*
 * Fills the tank part of a result screen from getters that are called once, during Initialize. It
 * picks the element whose rarity matches the tank's, loads the type icon through an asset link and
 * hands both icon and name to that element. The panel owns the link until OnHidden disposes it, so
 * OnHidden has to come between two calls of Initialize.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Ui.Results.Panels;

/// <summary>The tank that a <see cref="ResultTankInfoPanel"/> describes.</summary>
public sealed class ResultTankInfoPanelSettings
{
    public required ILocalizationService LocalizationService { get; init; }
    public required Func<TankConfig> GetTankConfig { get; init; }
    public required Func<int> GetTotalPower { get; init; }
    public required Func<int> GetTankLevel { get; init; }
    public required Func<TankType, IAssetLink?> GetTankTypeIconLink { get; init; }
}

/// <summary>A tank's type, name and rarity, and the level and power with which it fought.</summary>
public sealed class ResultTankInfoPanel : Component, IUiHiddenable
{
    private IAssetLink? tankTypeIconLink;
    private Sprite? loadedIcon;

    /// <summary>One for each rarity.</summary>
    public required IReadOnlyList<TankInfoElement> TankInfoElements { get; init; }

    public required Label TankPowerLabel { get; init; }
    public required Label TankLevelLabel { get; init; }

    public void Initialize(ResultTankInfoPanelSettings settings)
    {
        // Switching everything off first leaves only the matching element visible, whatever an
        // earlier tank had turned on.
        foreach (var other in TankInfoElements)
            other.IsActive = false;
        TankPowerLabel.Text = $"{settings.GetTotalPower()}";
        TankLevelLabel.Text = $"{settings.GetTankLevel()}";

        var config = settings.GetTankConfig();
        tankTypeIconLink = settings.GetTankTypeIconLink(config.TankType);
        var name = settings.LocalizationService.GetTextForKey(config.NameLocalizationKey);
        // Looked up before the icon is loaded, so a rarity without an element fails with no sprite
        // taken. If two elements share a rarity, the first one is used.
        var element =
            TankInfoElements.FirstOrDefault(candidate => candidate.TankRarity == config.Rarity)
            ?? throw new ResultScreenException($"There is no element for {config.Rarity}");

        var icon = LoadIcon();
        element.IsActive = true;
        element.SetInfo(icon, name);
    }

    public void OnHidden()
    {
        // Clearing both fields lets the next Initialize pass the check in LoadIcon; the null test
        // covers a hide before any link was fetched.
        tankTypeIconLink?.Dispose();
        (tankTypeIconLink, loadedIcon) = (null, null);
    }

    private Sprite LoadIcon()
    {
        if (tankTypeIconLink is null)
            throw new ResultScreenException("Can not load tank icon");
        // A sprite still held here means that OnHidden has not run since the last load.
        if (loadedIcon is not null)
            throw new ResultScreenException("Icon has already loaded");
        return loadedIcon = tankTypeIconLink.GetAsset<Sprite>();
    }
}
