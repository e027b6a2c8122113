namespace Korvane.Game.Flow.Graph;

/// <summary>The boot scene's choice of what the application does.</summary>
public abstract class BaseFlowCreator : Component
{
    public abstract IGameFlowBuilder CreateGameFlowBuilder();
}

/// <summary>Chooses the game.</summary>
public sealed class GameFlowCreator : BaseFlowCreator
{
    public override IGameFlowBuilder CreateGameFlowBuilder() => new GameFlowBuilder();
}
