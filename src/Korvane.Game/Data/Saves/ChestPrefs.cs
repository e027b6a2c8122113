/*
 * Keeps two saved counters, medals held and chests opened, and guards the changes to the medals.
 * Opening a chest does not take its price here: the caller calls TakeMedals and
 * IncreaseOpenedChestsCount separately.
 */
namespace Korvane.Game.Data.Saves;

/// <summary>Medals, and the place in the chain of chests that they buy.</summary>
public interface IChestPrefs
{
    int MedalsCount { get; }
    int OpenedChestsCount { get; }
    void AddMedals(int count, int max);
    void TakeMedals(int count);
    void IncreaseOpenedChestsCount();
    void ResetMedalsAndOpenedChests();
}

/// <inheritdoc cref="IChestPrefs"/>
public sealed class ChestPrefs : IChestPrefs
{
    private readonly SavedValue<int> medals = Saved.Int(PlayerPrefsKeys.MedalsCountPrefix);
    private readonly SavedValue<int> opened = Saved.Int(PlayerPrefsKeys.ChestsOpenedCountPrefix);

    public int MedalsCount => medals.Value;

    public int OpenedChestsCount => opened.Value;

    public void AddMedals(int count, int max)
    {
        Saved.RejectNegative(count);
        // Medals above the maximum are lost: 8 held plus 5 with a maximum of 10 leaves 10. A
        // maximum below the present count lowers it, even when 0 is added.
        medals.Value = Mathf.Clamp(Saved.Sum(medals.Value, count), 0, max);
    }

    public void TakeMedals(int count)
    {
        // Needed before the balance check, which a negative count would pass and then add medals.
        // Taking exactly what is held is allowed and leaves 0.
        Saved.RejectNegative(count);
        if (medals.Value < count)
            throw new ArgumentException("Insufficient medals. Can't subtract");
        medals.Value -= count;
    }

    public void IncreaseOpenedChestsCount() => opened.Add(1);

    public void ResetMedalsAndOpenedChests()
    {
        medals.Value = 0;
        opened.Value = 0;
    }
}
