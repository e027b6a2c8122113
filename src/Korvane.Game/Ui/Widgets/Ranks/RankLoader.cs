using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Widgets.Ranks;

/// <summary>Shows a rank's badge under its object, and gives the badge back when its screen has hidden.</summary>
public sealed class RankLoader : Component, IUiHiddenable
{
    private (RankConfig Config, int Counter)? shown;
    private (Template Template, RankView View)? badge;

    /// <summary>The key of the text that joins a rank's name, {0}, and its counter, {1}.</summary>
    public required string RankWithCounterTerm { get; init; }

    /// <summary>Chooses between the badge of the progression road and that of the main screen's panel.</summary>
    public bool UseSegmentTemplate { get; init; } = true;

    public bool IsRankTextEnabled { get; init; } = true;

    private ILocalizationService Localization
    {
        get => field.Required();
        set;
    }

    public void Initialize(ILocalizationService localizationService) => Localization = localizationService;

    /// <param name="rankCounter">Shown beside the name when it is above 0.</param>
    public void TrySetRank(RankConfig rankConfig, int rankCounter)
    {
        if (ReferenceEquals(shown?.Config, rankConfig) && shown?.Counter == rankCounter)
            return;
        shown?.Config.RankAssetsReference.Dispose();
        shown = (rankConfig, rankCounter);

        var assets = rankConfig.RankAssetsReference.GetAsset<RankAssets>();
        var view = BadgeFrom(UseSegmentTemplate ? assets.ProgressionSegmentTemplate : assets.ProgressionPanelTemplate);
        var name = Localization.GetTextForKey(rankConfig.LocalizationNameKey);
        view.UpdateIcon(assets.Icon);
        view.TextEnabled = IsRankTextEnabled;
        view.UpdateText(rankCounter > 0 ? Localization.GetTextForKey(RankWithCounterTerm, name, rankCounter) : name);
    }

    public void OnHidden()
    {
        shown?.Config.RankAssetsReference.Dispose();
        shown = null;
        ReleaseBadge();
    }

    private RankView BadgeFrom(Template template)
    {
        if (badge?.Template != template)
            ReleaseBadge();
        badge ??= (template, ObjectCreator.CreateObject<RankView>(template, SceneObject, PoolHolder.MainMenuPool));
        return badge.Value.View;
    }

    private void ReleaseBadge()
    {
        if (badge?.View is { IsAlive: true } view)
            ObjectCreator.DestroyObject(view.SceneObject, PoolHolder.MainMenuPool);
        badge = null;
    }
}
