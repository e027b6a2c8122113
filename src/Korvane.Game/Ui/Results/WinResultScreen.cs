/*
 * Supplies the victory variant of the result screen: its settings, sounds and callbacks.
 * ResultScreen calls PlaySounds when showing starts and Complete when the next button is clicked,
 * while OnShown reports the end of the opening animation. Both callbacks are optional.
 */
using Korvane.Game.Battle.Level;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Sound;
using Korvane.Game.Menus.Chests;

namespace Korvane.Game.Ui.Results;

/// <summary>What a <see cref="WinResultScreen"/> is opened with.</summary>
public interface IWinResultScreenSettings : IDecisiveResultScreenSettings
{
    Action? OnResultCompleted { get; }
    Action? OnResultAnimationCompleted { get; }
}

/// <inheritdoc cref="IWinResultScreenSettings"/>
public sealed class WinResultScreenSettings(
    ResultScreenServices services,
    ICommonLevelResultData levelResultData,
    IChestService chestService
) : DecisiveResultScreenSettings(services, levelResultData, LevelResultType.Success), IWinResultScreenSettings
{
    public Action? OnResultCompleted { get; init; }
    public Action? OnResultAnimationCompleted { get; init; }

    /// <summary>
    /// Asks the chest service at each read, so the answer follows its current state. Null, not 0,
    /// stands for no medal, which lets the stats panel leave out the row.
    /// </summary>
    protected override int? MedalsWon => chestService.HasAchievedMedal ? chestService.VictoryMedalsBonus : null;
}

/// <summary>The screen after a victory.</summary>
public sealed class WinResultScreen : DecisiveResultScreen<IWinResultScreenSettings>
{
    public required SoundPlayer WinSoundPlayer { get; init; }
    public required RandomSoundPlayer WinAnnounceSoundPlayer { get; init; }

    protected override void PlaySounds()
    {
        WinSoundPlayer.PlaySound();
        WinAnnounceSoundPlayer.PlaySound();
    }

    protected override void OnShown()
    {
        base.OnShown();
        ItemSettings.OnResultAnimationCompleted?.Invoke();
    }

    /// <summary>
    /// Only passes the click on; closing the screen is left to whoever supplied the callback.
    /// </summary>
    protected override void Complete() => ItemSettings.OnResultCompleted?.Invoke();
}
