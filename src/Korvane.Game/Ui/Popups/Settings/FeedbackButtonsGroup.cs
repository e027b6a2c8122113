using Korvane.Game.Framework.Statistics;

namespace Korvane.Game.Ui.Popups.Settings;

/// <summary>The switches for sound, music and vibration. They only show the stored flags: the callbacks change them.</summary>
public sealed class FeedbackButtonsGroup
{
    public required SwitchableButton SoundButton { get; init; }
    public required SwitchableButton MusicButton { get; init; }
    public required SwitchableButton VibrationButton { get; init; }

    private ISwitchableButtonSettings CurrentSettings
    {
        get => field.Required();
        set;
    }

    private IStatisticsManager Stored => CurrentSettings.StatisticsManager;

    public void Initialize(ISwitchableButtonSettings settings)
    {
        CurrentSettings = settings;
        VibrationButton.Switch(Stored.IsVibrationEnabled);
        MusicButton.Switch(Stored.IsMusicEnabled);
        SoundButton.Switch(Stored.IsSoundEnabled);
    }

    public void OnShow()
    {
        VibrationButton.AddListener(FlipVibration);
        MusicButton.AddListener(FlipMusic);
        SoundButton.AddListener(FlipSound);
    }

    public void OnHidden()
    {
        VibrationButton.RemoveListener(FlipVibration);
        MusicButton.RemoveListener(FlipMusic);
        SoundButton.RemoveListener(FlipSound);
    }

    private static void Flip(SwitchableButton button, bool state, Action<bool>? report)
    {
        report?.Invoke(!state);
        button.Switch(!state);
    }

    private void FlipVibration() =>
        Flip(VibrationButton, Stored.IsVibrationEnabled, CurrentSettings.OnVibrationButtonClicked);

    private void FlipMusic() => Flip(MusicButton, Stored.IsMusicEnabled, CurrentSettings.OnMusicButtonClicked);

    private void FlipSound() => Flip(SoundButton, Stored.IsSoundEnabled, CurrentSettings.OnSoundButtonClicked);
}
