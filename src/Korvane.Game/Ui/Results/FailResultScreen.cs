using Korvane.Game.Battle.Level;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Sound;

namespace Korvane.Game.Ui.Results;

/// <summary>What a <see cref="FailResultScreen"/> is opened with.</summary>
public interface IFailResultScreenSettings : IDecisiveResultScreenSettings
{
    /// <summary>The player wants to go on.</summary>
    Action? OnHide { get; }
}

/// <inheritdoc cref="IFailResultScreenSettings"/>
public sealed class FailResultScreenSettings(ResultScreenServices services, ICommonLevelResultData levelResultData)
    : DecisiveResultScreenSettings(services, levelResultData, LevelResultType.Fail),
        IFailResultScreenSettings
{
    public Action? OnHide { get; init; }
}

/// <summary>The screen after a defeat.</summary>
public sealed class FailResultScreen : DecisiveResultScreen<IFailResultScreenSettings>
{
    public required SoundPlayer FailSoundPlayer { get; init; }
    public required RandomSoundPlayer FailAnnounceSoundPlayer { get; init; }

    protected override void PlaySounds()
    {
        FailSoundPlayer.PlaySound();
        FailAnnounceSoundPlayer.PlaySound();
    }

    protected override void Complete() => ItemSettings.OnHide?.Invoke();
}
