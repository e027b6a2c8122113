/*
 * Counts turn starts down from TurnsToActivate and raises OnActivate when the count runs out,
 * listening only from initialization until then or until deinitialization.
 */
using Korvane.Game.Battle.Teams;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Auxiliaries;

/// <summary>Signals once, at the start of a later turn. The turns of both sides count.</summary>
public sealed class TurnsCountdown : WeaponPart
{
    private int counter;

    public event Action? OnActivate;

    public int TurnsToActivate { get; init; } = 4;

    protected override void WhenInitialized()
    {
        counter = TurnsToActivate;
        Context.LevelFlowEvents.OnTurnStarted += CountTurn;
    }

    protected override void WhenDeinitialized() => Context.LevelFlowEvents.OnTurnStarted -= CountTurn;

    private void CountTurn(TankEntity actingTank)
    {
        // With 4, the counter goes 3, 2, 1, 0 and the fourth turn start signals. With 1 or less,
        // the first does.
        if (--counter > 0)
            return;

        // Unsubscribes before signalling, so later turns cannot signal again; the removal at
        // deinitialization then finds nothing to remove.
        Context.LevelFlowEvents.OnTurnStarted -= CountTurn;
        OnActivate?.Invoke();
    }
}
