/*
 * Assembles the three endings of a battle from the same kit. Each template creates its own
 * ResultStage, which puts the shared scenery and scoreboard on the screen at once, and then asks
 * it for a tank, graves and info panels by side. Those calls add objects and animation tracks as
 * well as returning components, so each is made once per side. Followers comes last in each
 * initializer, because it copies the list of what the stage has made up to then.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Sounds;
using Korvane.Game.Data.Sound;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Results;

namespace Korvane.Content.Screens.Results;

/// <summary>The screens after a victory, a defeat and a draw.</summary>
public static class ResultScreens
{
    /// <summary>
    /// The player's tank stands on the left and the opponent's grave on the right.
    /// </summary>
    public static readonly Template<WinResultScreen> Win = UiItems.Screen(
        UiItemType.ResultScreenWin,
        screen =>
        {
            // The scenery is darkened least here: 0.12, against 0.35 for a draw and 0.5 for a
            // defeat.
            var stage = new ResultStage(screen, gloom: 0.12f);
            var win = new WinResultScreen
            {
                UiBackgroundLoader = stage.Background,
                HangarTankLoader = stage.Winner(ResultStage.PlayerSide),
                WinTankInfoPanel = stage.TankInfo(ResultStage.PlayerSide),
                UiTankGraveIconLoader = stage.Grave(ResultStage.OpponentSide),
                FailedTankInfoPanel = stage.TankInfo(ResultStage.OpponentSide),
                ResultStatsPanel = stage.Scoreboard.Panel,
                NextButton = stage.Scoreboard.NextButton,
                WinSoundPlayer = screen.Add(new SoundPlayer { Config = UiSounds.ChestDrop }),
                WinAnnounceSoundPlayer = screen.Add(new RandomSoundPlayer { Configs = [AnnouncerCalls.Victory] }),
                Followers = stage.Followers,
            };
            // This may come after the rest has been built, since Confetti moves itself to the
            // start of the screen's children.
            stage.Confetti();
            return win;
        }
    );

    /// <summary>
    /// The sides are swapped against Win. The members named after the winning tank describe the
    /// opponent's here, and those of the failed tank describe the player's.
    /// </summary>
    public static readonly Template<FailResultScreen> Fail = UiItems.Screen(
        UiItemType.ResultScreenLose,
        screen =>
        {
            var stage = new ResultStage(screen, gloom: 0.5f);
            return new FailResultScreen
            {
                UiBackgroundLoader = stage.Background,
                HangarTankLoader = stage.Winner(ResultStage.OpponentSide),
                WinTankInfoPanel = stage.TankInfo(ResultStage.OpponentSide),
                UiTankGraveIconLoader = stage.Grave(ResultStage.PlayerSide),
                FailedTankInfoPanel = stage.TankInfo(ResultStage.PlayerSide),
                ResultStatsPanel = stage.Scoreboard.Panel,
                NextButton = stage.Scoreboard.NextButton,
                FailSoundPlayer = screen.Add(new SoundPlayer { Config = UiSounds.ChestDrop }),
                FailAnnounceSoundPlayer = screen.Add(new RandomSoundPlayer { Configs = [AnnouncerCalls.Defeat] }),
                Followers = stage.Followers,
            };
        }
    );

    /// <summary>
    /// Neither side has a tank left, so both get a grave and Winner is not called. The announcer's
    /// call is a single fixed sound, so a plain SoundPlayer plays it.
    /// </summary>
    public static readonly Template<DrawResultScreen> Draw = UiItems.Screen(
        UiItemType.ResultScreenDraw,
        screen =>
        {
            var stage = new ResultStage(screen, gloom: 0.35f);
            return new DrawResultScreen
            {
                UiBackgroundLoader = stage.Background,
                UiActingTankGraveIconLoader = stage.Grave(ResultStage.PlayerSide),
                ActingTankInfoPanel = stage.TankInfo(ResultStage.PlayerSide),
                UiOpponentTankGraveIconLoader = stage.Grave(ResultStage.OpponentSide),
                OpponentTankInfoPanel = stage.TankInfo(ResultStage.OpponentSide),
                ResultStatsPanel = stage.Scoreboard.Panel,
                NextButton = stage.Scoreboard.NextButton,
                OnShowSoundPlayer = screen.Add(new SoundPlayer { Config = AnnouncerCalls.Draw }),
                Followers = stage.Followers,
            };
        }
    );
}
