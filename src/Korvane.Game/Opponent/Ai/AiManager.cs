using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Opponent.Ai;

// PENDING(opponent): the whole class.
public sealed class AiManager : Component
{
    public void Act(TankController tankController) { }
}
