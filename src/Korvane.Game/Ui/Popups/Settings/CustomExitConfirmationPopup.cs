using Korvane.Engine.Ui;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Popups.Settings;

/// <summary>What a <see cref="CustomExitConfirmationPopup"/> is opened with.</summary>
public sealed class CustomExitConfirmationPopupSettings : IUiItemSettings
{
    public Action? OnExitButtonClicked { get; set; }
    public Action? OnCancelRequested { get; set; }
}

/// <summary>Asks whether the player really means to leave the battle.</summary>
public sealed class CustomExitConfirmationPopup : UiItem<CustomExitConfirmationPopupSettings>
{
    public required Button ExitButton { get; init; }
    public required IReadOnlyList<Button> CancelButtons { get; init; }

    protected override void OnShow()
    {
        base.OnShow();
        ExitButton.Clicked += RequestExit;
        CancelButtons.AddListener(RequestCancel);
    }

    protected override void OnHidden()
    {
        ExitButton.Clicked -= RequestExit;
        CancelButtons.RemoveListener(RequestCancel);
        base.OnHidden();
    }

    private void RequestExit() => ItemSettings.OnExitButtonClicked?.Invoke();

    private void RequestCancel() => ItemSettings.OnCancelRequested?.Invoke();
}
