using Korvane.Game.Foundation.Contacts;

namespace Korvane.Game.Weapons.Auxiliaries;

/// <summary>A tank, as something that a weapon can make drive.</summary>
public interface IForcedMovable
{
    /// <summary>Drives to the destination, whatever the fuel and the input, until it is released.</summary>
    void StartForcedMove(Transform destination);
    void FinishForcedMove();
}

/// <summary>Draws tanks to itself. A recipe binds it to a circle trigger, and switches that off before the weapon ends.</summary>
public sealed class TankMover : Component
{
    public void MoveTanks(IReadOnlyList<CollisionReporter2D> collisionReporters)
    {
        foreach (var reporter in collisionReporters)
            (reporter.Target as IForcedMovable)?.StartForcedMove(Transform);
    }

    public void StopTanks(IReadOnlyList<CollisionReporter2D> collisionReporters)
    {
        foreach (var reporter in collisionReporters)
            (reporter.Target as IForcedMovable)?.FinishForcedMove();
    }
}
