/*
 * Saves the chosen tank, and the level, skin and card count of each tank, as separate values.
 * Apart from the shared upgrade counter, no handle is kept: small private helpers build a
 * SavedValue from a key prefix and the tank id on each call, so a new tank needs no registration.
 * The public methods read and write through these handles, and SetTankLevel and ReduceTankCards
 * check a lower bound first and throw PlayerPrefsException.
 */
namespace Korvane.Game.Data.Saves;

/// <summary>The player's tanks: which one is chosen, and each one's level, skin and cards.</summary>
public interface ITankPrefs
{
    string GetCurrentTankId(string defaultId);
    void SetCurrentTankId(string tankId);
    string GetTankCurrentSkinId(string tankId, string defaultSkinId);
    void SetTankCurrentSkinId(string tankId, string skinId);

    /// <summary>0 while the tank is locked.</summary>
    int GetTankLevel(string tankId);

    void SetTankLevel(string tankId, int tankLevel);
    void IncreaseTankLevel(string tankId);
    int GetTankCardsCount(string tankId);
    void AddTankCards(string tankId, int count);
    void ReduceTankCards(string tankId, int count);
    void IncreaseAllTanksUpgradeCount();
    int GetAllTanksUpgradeCount();
}

/// <inheritdoc cref="ITankPrefs"/>
public sealed class TankPrefs : ITankPrefs
{
    private readonly SavedValue<int> upgrades = Saved.Int(PlayerPrefsKeys.TanksUpgradeCountKey);

    /// <summary>
    /// The caller's default travels into the handle as its fallback; this class knows no starting
    /// tank of its own.
    /// </summary>
    public string GetCurrentTankId(string defaultId) => Current(defaultId).Value;

    public void SetCurrentTankId(string tankId) => Current().Value = tankId;

    public string GetTankCurrentSkinId(string tankId, string defaultSkinId) => Skin(tankId, defaultSkinId).Value;

    public void SetTankCurrentSkinId(string tankId, string skinId) => Skin(tankId).Value = skinId;

    public int GetTankLevel(string tankId) => Level(tankId).Value;

    /// <summary>
    /// The bound is checked before the write, so a refused level leaves the saved one as it was.
    /// </summary>
    public void SetTankLevel(string tankId, int tankLevel)
    {
        if (tankLevel < GameConstants.MinTankLevel)
            throw new PlayerPrefsException(
                $"Tank level ({tankLevel}) cannot be less than min tank level ({GameConstants.MinTankLevel}). Id: {tankId}"
            );
        Level(tankId).Value = tankLevel;
    }

    /// <summary>
    /// Goes through SetTankLevel to keep its check: a locked tank at 0 asks for 1, one at 4 for 5.
    /// </summary>
    public void IncreaseTankLevel(string tankId) => SetTankLevel(tankId, GetTankLevel(tankId) + 1);

    public int GetTankCardsCount(string tankId) => Cards(tankId).Value;

    public void AddTankCards(string tankId, int count) => Cards(tankId).Add(count);

    public void ReduceTankCards(string tankId, int count)
    {
        // One handle serves the check and the change. Holding 5 cards, a count of 5 leaves 0,
        // while 6 throws before anything is written.
        var cards = Cards(tankId);
        if (cards.Value < count)
            throw new PlayerPrefsException(
                $"Tank cards (was {cards.Value}, reduced by {count}) cannot become less than zero. Id: {tankId}"
            );
        cards.Add(-count);
    }

    public void IncreaseAllTanksUpgradeCount() => upgrades.Add(1);

    public int GetAllTanksUpgradeCount() => upgrades.Value;

    private static SavedValue<string> Current(string fallback = "") =>
        Saved.Text(PlayerPrefsKeys.CurrentTankId, fallback: fallback);

    private static SavedValue<string> Skin(string tankId, string fallback = "") =>
        Saved.Text(PlayerPrefsKeys.TankCurrentSkinKeyPrefix, tankId, fallback);

    private static SavedValue<int> Level(string tankId) => Saved.Int(PlayerPrefsKeys.TankLevelKeyPrefix, tankId);

    private static SavedValue<int> Cards(string tankId) => Saved.Int(PlayerPrefsKeys.TankCardsKeyPrefix, tankId);
}
