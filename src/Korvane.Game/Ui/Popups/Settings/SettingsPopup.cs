using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Popups.Settings;

/// <summary>What both settings popups are opened with.</summary>
public abstract class SettingsPopupSettings : SwitchableButtonSettings, IUiItemSettings
{
    public Action? OnShow { get; set; }
    public Action? OnHidden { get; set; }
}

/// <summary>A popup with the three switches.</summary>
public abstract class SettingsPopup<TSettings> : UiItem<TSettings>
    where TSettings : SettingsPopupSettings
{
    public required FeedbackButtonsGroup FeedbackButtonsGroup { get; init; }

    public override void Initialize(string alias, TSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        FeedbackButtonsGroup.Initialize(itemSettings);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ItemSettings.OnShow?.Invoke();
        FeedbackButtonsGroup.OnShow();
    }

    protected override void OnHidden()
    {
        ItemSettings.OnHidden?.Invoke();
        FeedbackButtonsGroup.OnHidden();
        base.OnHidden();
    }
}
