using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Level;
using Korvane.Game.Foundation;

namespace Korvane.Game.Flow.Tutorials.Lessons;

/// <summary>The content of a scripted battle: a common battle with a lesson beside it, in one colour scheme.</summary>
public sealed class TutorialLevelContentController : CommonLevelContentController
{
    public required TutorialGameManager TutorialManager { get; init; }

    public required string ColorSchemeId { get; init; }

    public override void Initialize(
        LevelConfig levelConfig,
        ILevelFlowEvents levelFlowEvents,
        SceneObject levelRoot,
        string? exceptColorSchemeId,
        string? exceptTerrainId
    )
    {
        base.Initialize(levelConfig, levelFlowEvents, levelRoot, exceptColorSchemeId, exceptTerrainId);
        TutorialManager.Initialize(levelFlowEvents, CachedServices.TutorialService, BonusBoxEvents, TerrainController);
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        TutorialManager.Deinitialize();
    }

    /// <summary>Every lesson looks the same, whatever the last battle looked like.</summary>
    protected override void LoadColorScheme(string? exceptColorSchemeId) =>
        Managers.ColorSchemeLoader.LoadById(ColorSchemeId);
}
