using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Popups;

/// <summary>What a <see cref="TutorialHintPopup"/> is opened with.</summary>
public interface ITutorialHintPopupSettings : IUiItemSettings
{
    string LocalizationKey { get; }
    ILocalizationService LocalizationService { get; }
}

/// <inheritdoc cref="ITutorialHintPopupSettings"/>
public sealed class TutorialHintPopupSettings : ITutorialHintPopupSettings
{
    public required string LocalizationKey { get; set; }
    public required ILocalizationService LocalizationService { get; set; }
}

/// <summary>A line of advice over the scripted battle.</summary>
public sealed class TutorialHintPopup : UiItem<ITutorialHintPopupSettings>
{
    public required Label HintLabel { get; init; }

    protected override void OnShow()
    {
        base.OnShow();
        HintLabel.Text = ItemSettings.LocalizationService.GetTextForKey(ItemSettings.LocalizationKey);
    }
}
