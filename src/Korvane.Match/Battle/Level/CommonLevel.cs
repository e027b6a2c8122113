/*
 * Ties the depth markers, the battle's content and the turn flow into one lifetime: Initialize
 * starts them in that order, and Deinitialize stops them in reverse. The LevelFlowEvents hub
 * created here goes to both the content and the flow builder, so the managers and the turn flow
 * share one set of events. Most other properties forward to the content, which owns the remaining
 * hubs and the managers.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Perfects;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Turns;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Battle.Level;

/// <summary>The root of a level scene. It is initialised once, plays one battle, and is torn down.</summary>
public sealed class CommonLevel : Component
{
    public const string LevelType = "CommonLevel";

    private LevelFlowBuilder? levelFlowBuilder;

    public required AnchorsContainer AnchorsContainer { get; init; }

    public required CommonLevelContentController Content { get; init; }

    public string Type => LevelType;

    /// <summary>
    /// Read from the player's battle count at each call, not fixed by Initialize, so this and
    /// LevelName change when the count does: a count of 12 gives CommonLevel_12.
    /// </summary>
    public int LevelId => MatchServices.PlayerPrefs.Common.PlayedBattlesCount;

    public string LevelName => $"{LevelType}_{LevelId}";

    public ILevelFlowEvents LevelFlowEvents { get; } = new LevelFlowEvents();

    public IBaseLevelEvents BaseLevelFlowEvents => LevelFlowEvents;

    /// <summary>The turn's state machine, for watching: the battle moves it only through its events.</summary>
    public FlowSequencer TurnFlow => levelFlowBuilder.Required().Sequencer;

    public TeamManager TeamManager => Content.Managers.TeamManager;

    public Camera MainCamera => Content.Managers.CameraController.MainCamera;

    public TerrainController Terrain => Content.TerrainController;

    public PerfectObserver PerfectObserver => Content.Managers.PerfectObserver;

    public IExternalAffectEvents AffectEvents => Content.AffectEvents;

    public PerfectEvents PerfectEvents => Content.PerfectEvents;

    public IFeedbackEvents FeedbackEvents => Content.FeedbackEvents;

    public IBonusBoxEvents BonusBoxEvents => Content.BonusBoxEvents;

    public string? CurrentColorSchemeId => Content.Managers.ColorSchemeLoader.CurrentColorSchemeId;

    public string? TerrainId => Content.TerrainId;

    public int TotalTerrainObjectsDestroyed => Content.Managers.TerrainObjectsManager.TotalTerrainObjectsDestroyed;

    /// <summary>Builds the battle and runs its turn flow as far as the intro.</summary>
    public void Initialize(LevelConfig levelConfig, string? exceptColorSchemeId, string? exceptTerrainId)
    {
        // Must come first: Content.Initialize places the background at its layer's depth, and that
        // lookup throws while no container is current.
        AnchorsContainer.Initialize();
        Content.Initialize(levelConfig, LevelFlowEvents, SceneObject, exceptColorSchemeId, exceptTerrainId);
        levelFlowBuilder = new LevelFlowBuilder
        {
            LevelFlowEvents = LevelFlowEvents,
            FeedbackEvents = FeedbackEvents,
            TeamManager = TeamManager,
            CameraController = Content.Managers.CameraController,
            AffectEvents = AffectEvents,
            BonusBoxManager = Content.Managers.BonusBoxManager,
            BonusBoxEvents = BonusBoxEvents,
        };
        levelFlowBuilder.Build();
        levelFlowBuilder.Run();
    }

    public void Deinitialize()
    {
        // The flow stops while the managers it was given are still up. The anchors go last, so
        // depth lookups still work during the content's teardown.
        levelFlowBuilder.Required().Deinitialize();
        Content.Deinitialize();
        AnchorsContainer.Deinitialize();
    }

    /// <summary>
    /// Call this before Deinitialize: unloading the colour scheme sets CurrentColorSchemeId to
    /// null, and the result requires it.
    /// </summary>
    public CommonLevelResultData GetResultData() =>
        new(CurrentColorSchemeId.Required(), TerrainId.Required(), TeamManager.MatchmakingData);
}
