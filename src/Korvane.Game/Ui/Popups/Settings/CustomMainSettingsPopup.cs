using Korvane.Engine.Ui;
using Korvane.Game.Framework;

namespace Korvane.Game.Ui.Popups.Settings;

/// <summary>Which of the buttons that not every player needs are offered.</summary>
public interface IOptionalButtonSettings
{
    bool IsPrivacyPolicyAvailable { get; }
}

/// <summary>What a <see cref="CustomMainSettingsPopup"/> is opened with.</summary>
public sealed class CustomMainSettingsPopupSettings : SettingsPopupSettings, IOptionalButtonSettings
{
    public Action? OnPrivacyButtonClicked { get; set; }
    public Action? OnCloseButtonClicked { get; set; }

    public bool IsPrivacyPolicyAvailable => Services.PrivacyManager?.IsPrivacyButtonAvailable ?? false;
}

/// <summary>The settings of the menus.</summary>
public sealed class CustomMainSettingsPopup : SettingsPopup<CustomMainSettingsPopupSettings>
{
    public required IReadOnlyList<Button> CloseButtons { get; init; }
    public Button? PrivacyButton { get; init; }

    /// <summary>Each is shown only when one of its children is.</summary>
    public IReadOnlyList<RectNode> OptionalButtonGroups { get; init; } = [];

    public override void Initialize(string alias, CustomMainSettingsPopupSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        PrivacyButton?.SceneObject.IsActive = itemSettings.IsPrivacyPolicyAvailable;
        foreach (var group in OptionalButtonGroups)
            group.SceneObject.IsActive = group.SceneObject.Children.Any(child => child.IsActive);
    }

    protected override void OnShow()
    {
        base.OnShow();
        CloseButtons.AddListener(RequestClose);
        PrivacyButton?.Clicked += RequestPrivacy;
    }

    protected override void OnHidden()
    {
        CloseButtons.RemoveListener(RequestClose);
        PrivacyButton?.Clicked -= RequestPrivacy;
        base.OnHidden();
    }

    private void RequestClose() => ItemSettings.OnCloseButtonClicked?.Invoke();

    private void RequestPrivacy() => ItemSettings.OnPrivacyButtonClicked?.Invoke();
}
