using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Flow.Tutorials;

/// <inheritdoc cref="ITutorialService"/>
/// <remarks>It keeps no progress of its own: every answer is read from the save data.</remarks>
[InitQueueService(500, typeof(ITutorialService))]
public sealed class TutorialService : Component, ITutorialService
{
    public required TutorialGameConfigs TutorialGameConfigs { get; init; }

    public required UiTutorialsStorage UiTutorialsStorage { get; init; }

    public bool ShouldLoadTutorialLevel => BattlesPlayed < TutorialGameConfigs.TutorialGamesCount;

    public bool ShouldSkipResultScreen => BattlesPlayed < TutorialGameConfigs.GamesCountWithoutResult;

    public bool ShouldSkipStartScreen => BattlesPlayed < TutorialGameConfigs.ContinuousGamesCount;

    public bool ShouldIncrementBattleStatisticsOnFailOrExit =>
        BattlesPlayed >= TutorialGameConfigs.UnskippableGamesCount;

    public int TerrainIndex => 0;

    private static int BattlesPlayed => CachedServices.PlayerPrefs.BattleStatistic.TotalBattlesCount;

    private static ITutorialPrefs Progress => CachedServices.PlayerPrefs.Tutorial;

    public TutorialGameConfig? GetTutorialGameConfig() =>
        TutorialGameConfigs.Configs.FirstOrDefault(config => config.BattleIndex == BattlesPlayed);

    public bool ShouldShowUiTutorial(string sequenceId)
    {
        var sequence = GetUiTutorialSequenceConfig(sequenceId);
        var previous = UiTutorialsStorage.Configs.TakeWhile(config => config.Id != sequenceId).LastOrDefault();
        return (previous is null || IsUiTutorialComplete(previous.Id))
            && BattlesPlayed + 1 >= sequence.IsEnabledAfterBattle
            && !IsUiTutorialComplete(sequenceId)
            && HasSomethingToShow(sequenceId);
    }

    public UiTutorialSequenceConfig GetUiTutorialSequenceConfig(string sequenceId) =>
        UiTutorialsStorage.ConfigsDictionary.GetValueOrDefault(sequenceId)
        ?? throw new UiTutorialException($"Sequence id {sequenceId} is not present in ui tutorials storage");

    public bool IsUiTutorialComplete(string sequenceId) =>
        Progress.IsTutorialComplete(sequenceId, ImportantPartsOf(sequenceId));

    public IReadOnlyList<string> GetIncompleteUiTutorialIds(string sequenceId) =>
        Progress.GetIncompleteTutorialIds(sequenceId, ImportantPartsOf(sequenceId));

    public void MarkUiTutorialsIncomplete(string sequenceId, IEnumerable<string> partIds) =>
        Progress.MarkTutorialsIncomplete(sequenceId, partIds);

    public void MarkUiTutorialComplete(string sequenceId, string partId) =>
        Progress.MarkTutorialComplete(sequenceId, partId);

    public void MarkUiTutorialComplete(string sequenceId)
    {
        foreach (var partId in ImportantPartsOf(sequenceId))
            MarkUiTutorialComplete(sequenceId, partId);
    }

    public void ResetBattleRewards()
    {
        CachedServices.ProgressionService.ResetAll();
        CachedServices.ChestService.ResetChests();
    }

    private static bool HasSomethingToShow(string sequenceId)
    {
        var (chests, road) = (CachedServices.ChestService, CachedServices.ProgressionService);
        return sequenceId switch
        {
            UiTutorialSequenceIds.Chest => chests.GetChest(chests.CurrentBonusChestId).CanBeBought,
            UiTutorialSequenceIds.Progression => road.Experience >= road.GetProgressData(1).TargetExperience,
            _ => true,
        };
    }

    private IReadOnlyList<string> ImportantPartsOf(string sequenceId) =>
        GetUiTutorialSequenceConfig(sequenceId).ImportantPartIds;
}
