using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.Saves;

namespace Korvane.Game.Online.Analytics;

/// <summary>The tank a player has finished most matches with, once it has been more than two.</summary>
public static class FavoriteTankDefineHelper
{
    public const int MaxMatchesPlayed = 2;
    public const string NoFavorite = "none";

    private static string Key => PlayerPrefsHelper.GetFinalKey(PlayerPrefsKeys.FavoriteTanks);

    public static Dictionary<string, int> Tanks
    {
        get => CustomPlayerPrefs.GetObjectValue(Key, new Dictionary<string, int>());
        set => CustomPlayerPrefs.SetObjectValue(Key, value);
    }

    public static string TankId => GetTankId(Tanks);

    /// <summary>Counts the tank of a finished match.</summary>
    public static void Process(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters?.GetValueOrDefault(EventParamIds.PlayerTank) is not string { Length: > 0 } tank)
            return;
        var tanks = Tanks;
        tanks[tank] = tanks.GetValueOrDefault(tank) + 1;
        Tanks = tanks;
    }

    /// <summary>On equal counts, the tank recorded first.</summary>
    public static string GetTankId(IReadOnlyDictionary<string, int> tanks)
    {
        if (tanks.Count == 0)
            return NoFavorite;
        var best = tanks.First();
        foreach (var entry in tanks)
        {
            if (entry.Value > best.Value)
                best = entry;
        }
        return best.Value > MaxMatchesPlayed ? best.Key : NoFavorite;
    }
}

/// <summary>A game event sent with an id that no one knows.</summary>
public sealed class LostEventException(string message) : Exception(message);
