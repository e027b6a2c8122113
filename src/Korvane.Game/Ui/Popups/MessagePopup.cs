using Korvane.Engine.Ui;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Popups;

/// <summary>What a <see cref="MessagePopup"/> is opened with.</summary>
public interface IMessagePopupSettings : IUiItemSettings
{
    string? Message { get; }

    /// <summary>Called when the popup starts to hide.</summary>
    Action? HideCallback { get; }
}

/// <inheritdoc cref="IMessagePopupSettings"/>
public sealed class MessagePopupSettings : IMessagePopupSettings
{
    public string? Message { get; set; }
    public Action? HideCallback { get; set; }
}

/// <summary>One message, and a button that closes it.</summary>
public sealed class MessagePopup : UiItem<IMessagePopupSettings>
{
    public const string DefaultMessage = "Something went wrong!";

    private Action? onHideCallback;

    public required Button ContinueButton { get; init; }
    public required Label MessageLabel { get; init; }

    public override void Initialize(string alias, IMessagePopupSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        onHideCallback = itemSettings.HideCallback;
        MessageLabel.Text = itemSettings.Message ?? DefaultMessage;
    }

    protected override void WhenEnabled() => ContinueButton.Clicked += ContinueButton_OnClick;

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        ContinueButton.Clicked -= ContinueButton_OnClick;
    }

    private void ContinueButton_OnClick() => Hide();

    private void Hide()
    {
        UiManager.Hide(Alias);
        onHideCallback?.Invoke();
    }
}
