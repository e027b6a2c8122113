/*
 * Loads a battle's scene, sets up the level in it, and tears both down again afterwards.
 * CreateLevel fills CurrentLevel and the scene field, and DestroyCurrentLevel needs both and
 * clears them. The result data travels the other way: destruction stores it, and the next creation
 * passes its colour scheme and terrain to the new level before dropping it. In between, the
 * level's finish event is relayed to this manager's own listeners.
 */
using Korvane.Game.Battle.Level;
using Korvane.Game.Flow;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Data.Levels;

/// <inheritdoc cref="ILevelManager"/>
[InitQueueService(100, typeof(ILevelManager))]
public sealed class LevelManager : Component, ILevelManager
{
    private Scene? currentLevelScene;

    public event Action<CommonLevel, LevelResultType>? OnLevelFinished;

    public event Action<CommonLevel>? OnLevelCreated;

    public event Action<CommonLevel>? OnLevelDestroyed;

    public required LevelSequenceConfig LevelSequenceConfig { get; init; }

    public CommonLevel? CurrentLevel { get; private set; }

    /// <summary>
    /// Worked out from the played count on each read, so it names the next battle's configuration
    /// as soon as CompleteLevel has run, even while the old level still stands.
    /// </summary>
    public LevelConfig CurrentLevelConfig =>
        new LevelSequenceConfigHelper(LevelSequenceConfig).GetCurrentLevelConfig(
            CachedServices.PlayerPrefs.Common.PlayedBattlesCount
        );

    public ILevelResultData? CurrentLevelResultData { get; private set; }

    public async Task<CommonLevel> CreateLevel(CancellationToken cancellationToken = default)
    {
        var timing = GlobalLoggers.LevelManagerLogger;
        timing.AddLog("Level creation started");
        var type = CachedServices.TutorialService.ShouldLoadTutorialLevel ? LevelType.Tutorial : LevelType.Common;
        var scene = CachedServices.AssetsLoader.Storage.LevelScenesStorage.GetSceneReference(type);

        timing.AddLog("Scene loading started");
        currentLevelScene = await scene.LoadScene(SceneLoadMode.Additive, cancellationToken);
        timing.AddLog("Scene loaded");
        // CurrentLevel is set before Initialize runs, so code called from there can already reach
        // the level through this manager.
        var level = CurrentLevel =
            currentLevelScene.Find<CommonLevel>()
            ?? throw new InvalidOperationException($"The scene {currentLevelScene.Name} has no level.");

        timing.AddLog("Level initialization started");
        level.Initialize(CurrentLevelConfig, CurrentLevelResultData?.ColorSchemeId, CurrentLevelResultData?.TerrainId);
        timing.AddLog("Level initialized");
        timing.FlushLogs();

        // The new level's objects are all young. Promoting them now, while the screen is still covered, keeps the
        // collector from copying them in the middle of the first shots.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);

        // Cleared only now because Initialize above reads it; listeners of OnLevelCreated already
        // find it null.
        CurrentLevelResultData = null;
        level.BaseLevelFlowEvents.OnLevelFinished += RelayResult;
        OnLevelCreated?.Invoke(level);
        return level;
    }

    public async Task DestroyCurrentLevel(CancellationToken cancellationToken = default)
    {
        // Throws if there is no level. The result is taken first, while the level is still
        // initialized, and is in place when OnLevelDestroyed is raised.
        var level = CurrentLevel.Required();
        CurrentLevelResultData = level.GetResultData();
        level.BaseLevelFlowEvents.OnLevelFinished -= RelayResult;
        OnLevelDestroyed?.Invoke(level);
        level.Deinitialize();
        // The fields are cleared only after the unload succeeds. If it throws or is cancelled,
        // they still point to the deinitialized level and its scene.
        await currentLevelScene.Required().UnloadScene(cancellationToken);
        (CurrentLevel, currentLevelScene) = (null, null);
    }

    public void CompleteLevel() => CachedServices.PlayerPrefs.Common.PlayedBattlesCount++;

    public void SendLevelStartAnalytics() =>
        LevelAnalyticsHelper.SendLevelStartAnalytics(CurrentLevel.Required().LevelName);

    public void SendLevelFinishAnalytics(LevelResult reason) =>
        LevelAnalyticsHelper.SendLevelFinishAnalytics(CurrentLevel.Required().LevelName, reason);

    private void RelayResult(LevelResultType result)
    {
        // The date is stored before the event is raised, so listeners already see this battle's
        // date.
        CachedServices.PlayerPrefs.Common.LastBattleCompletedDate = Time.Now.Date;
        OnLevelFinished?.Invoke(CurrentLevel.Required(), result);
    }
}
