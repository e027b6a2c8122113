/*
 * Draws a count of turns from the first-drop weights, lowers it by one per PassTurn, and starts
 * again from the next-drop weights when GenerateNextTurnInterval is called.
 */
using Korvane.Game.Data.Balance.Crates;
using Korvane.Game.Foundation.Chance;

namespace Korvane.Game.Opponent.Crates.Drops;

/// <summary>Counts down one side's turns to its next crate.</summary>
public sealed class BonusBoxDropIntervalHelper(BonusBoxGeneralSettingsContainer settings)
{
    private readonly List<Weightable<int>> nextDropTurnChances = settings.GetNextDropTurnWeights();
    private int turnsLeftForDrop = settings.GetFirstDropTurnWeights().Random().Required().Value;

    /// <summary>
    /// Stays true while the count runs on below zero, until a new interval is drawn.
    /// </summary>
    public bool IsReadyToDrop => turnsLeftForDrop <= 0;

    public void PassTurn() => turnsLeftForDrop--;

    public void GenerateNextTurnInterval() => turnsLeftForDrop = nextDropTurnChances.Random().Required().Value;
}
