using Korvane.Content.Tanks;
using Korvane.Content.Tutorials;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.Saves;

namespace Korvane.Host;

/// <summary>The save of a player who is past consent, the tutorials and the introductory opponents, and owns nothing yet.</summary>
public static class SeasonedSave
{
    private const int Battles = 20;

    /// <summary>Into the current world's store, before the game boots.</summary>
    public static void Write()
    {
        CustomPlayerPrefs.SetBool(ZkPrivacyManager.WasPrivacyPopupsShownKey, true);
        CustomPlayerPrefs.SetBool(ZkPrivacyManager.IsUserConsentAvailableKey, true);
        new CommonPrefs().PlayedBattlesCount = Battles;

        // Every other battle won, so that matchmaking sees no streak to correct.
        var statistics = new BattleStatisticPrefs();
        for (var battle = 0; battle < Battles; battle++)
            statistics.IncrementBattleStatistics(
                TankRoster.Storage.Keys[0],
                battle % 2 == 0 ? LevelResultType.Fail : LevelResultType.Success
            );

        var progress = new TutorialPrefs();
        foreach (var walk in Curriculum.Service.Prototype.UiTutorialsStorage.Configs)
        {
            foreach (var part in walk.Parts)
                progress.MarkTutorialComplete(walk.Id, part.Id);
        }
    }
}
