using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Framework.Statistics;

namespace Korvane.Game.Ui.Popups.Settings;

/// <summary>A button whose animator shows whether something is on or off.</summary>
public sealed record SwitchableButton(Button Button, Animator ButtonAnimator)
{
    public const string NormalTrigger = "normal";
    public const string DisabledTrigger = "disabled";

    public void Switch(bool isActive)
    {
        ButtonAnimator.SetTrigger(isActive ? NormalTrigger : DisabledTrigger);
        ButtonAnimator.ResetTrigger(isActive ? DisabledTrigger : NormalTrigger);
    }

    public void AddListener(Action listener) => Button.Clicked += listener;

    public void RemoveListener(Action listener) => Button.Clicked -= listener;
}

/// <summary>Where the three switches are stored, and who is told their new states.</summary>
public interface ISwitchableButtonSettings
{
    Action<bool>? OnVibrationButtonClicked { get; }
    Action<bool>? OnMusicButtonClicked { get; }
    Action<bool>? OnSoundButtonClicked { get; }
    IStatisticsManager StatisticsManager { get; }
}

/// <inheritdoc cref="ISwitchableButtonSettings"/>
public class SwitchableButtonSettings : ISwitchableButtonSettings
{
    public Action<bool>? OnVibrationButtonClicked { get; set; }
    public Action<bool>? OnMusicButtonClicked { get; set; }
    public Action<bool>? OnSoundButtonClicked { get; set; }
    public required IStatisticsManager StatisticsManager { get; set; }
}
