using Korvane.Engine.Assets;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Sound;
using Korvane.Game.Framework;

namespace Korvane.Game.Ui.Widgets.Feedback;

/// <summary>One answer of the interface: a choice of sounds, and perhaps a vibration.</summary>
public sealed class UIFeedbackConfig : DataAsset
{
    public IReadOnlyList<SoundConfig> SoundConfigs { get; init; } = [];

    public bool UseTaptics { get; init; }

    public string TapticId { get; init; } = TapticIds.ItemClick;

    /// <summary>Silent for a button that is pressed during start-up, before the services are there.</summary>
    public void Play()
    {
        if (SoundConfigs.Count > 0)
            Services
                .GetService<ISoundManager>()
                ?.Play(SoundConfigs[World.Current.VisualRandom.Range(0, SoundConfigs.Count)]);
        if (UseTaptics)
            Services.GetService<ITapticService>()?.Play(TapticId);
    }
}
