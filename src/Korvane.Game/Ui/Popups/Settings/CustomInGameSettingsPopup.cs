using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Popups.Settings;

/// <summary>What a <see cref="CustomInGameSettingsPopup"/> is opened with.</summary>
public sealed class CustomInGameSettingsPopupSettings : SettingsPopupSettings
{
    public Action? OnResumeButtonClicked { get; set; }
    public Action? OnMainMenuButtonClicked { get; set; }
}

/// <summary>The settings of a battle, with the way out of it.</summary>
public sealed class CustomInGameSettingsPopup : SettingsPopup<CustomInGameSettingsPopupSettings>
{
    public required IReadOnlyList<Button> ResumeButtons { get; init; }
    public required Button MainMenuButton { get; init; }

    protected override void OnShow()
    {
        base.OnShow();
        ResumeButtons.AddListener(RequestResume);
        MainMenuButton.Clicked += RequestMainMenu;
    }

    protected override void OnHidden()
    {
        ResumeButtons.RemoveListener(RequestResume);
        MainMenuButton.Clicked -= RequestMainMenu;
        base.OnHidden();
    }

    private void RequestResume() => ItemSettings.OnResumeButtonClicked?.Invoke();

    private void RequestMainMenu() => ItemSettings.OnMainMenuButtonClicked?.Invoke();
}
