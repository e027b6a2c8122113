/*
 * Keeps the player's switches and counters in the preference store and holds no copy of them, so a
 * getter reads the store and a setter writes to it. Switches pass through IsOn and Switch as 1 or
 * 0, while the integer counters pass through Change, which skips the write when the value is the
 * stored one. Only the level goes on to raise an event.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Framework.Statistics;

/// <inheritdoc cref="IStatisticsManager"/>
[InitQueueService(-10, typeof(IStatisticsManager))]
public sealed class StatisticsManager : IStatisticsManager
{
    /// <summary>
    /// These keys name saved data: after a rename the old value is no longer read, and the default
    /// takes its place.
    /// </summary>
    private const string VibrationKey = "settings_vibration_state";
    private const string MusicKey = "settings_music_state";
    private const string SoundKey = "settings_sound_state";
    private const string LevelKey = "current_level_number";
    private const string KeysKey = "current_keys_count";
    private const string StarsKey = "current_stars_count";
    private const string SoftCurrencyKey = "soft_currency";
    private const string CountryKey = "country_code";

    public event Action<int>? OnCurrentLevelChanged;

    public bool IsVibrationEnabled
    {
        get => IsOn(VibrationKey);
        set => Switch(VibrationKey, value);
    }

    public bool IsMusicEnabled
    {
        get => IsOn(MusicKey);
        set => Switch(MusicKey, value);
    }

    public bool IsSoundEnabled
    {
        get => IsOn(SoundKey);
        set => Switch(SoundKey, value);
    }

    /// <summary>
    /// An unset level reads as 1, so setting 1 on a fresh store writes nothing and raises nothing.
    /// </summary>
    public int CurrentLevelNumber
    {
        get => Store.GetInt(LevelKey, 1);
        set
        {
            // Raised after the write, so a handler that reads the property sees the new level.
            if (Change(LevelKey, CurrentLevelNumber, value))
                OnCurrentLevelChanged?.Invoke(value);
        }
    }

    public int CurrentKeysCount
    {
        get => Store.GetInt(KeysKey);
        set => Change(KeysKey, CurrentKeysCount, value);
    }

    public int CurrentStarsCount
    {
        get => Store.GetInt(StarsKey);
        set => Change(StarsKey, CurrentStarsCount, value);
    }

    public int SoftCurrency
    {
        get => Store.GetInt(SoftCurrencyKey);
        set => Change(SoftCurrencyKey, SoftCurrency, value);
    }

    public string CountryCode
    {
        get => Store.GetString(CountryKey);
        set => Store.SetString(CountryKey, value);
    }

    public bool IsLocatedInChina => CountryCode == "ch";

    private static PreferenceStore Store => World.Current.Preferences;

    /// <summary>
    /// A missing key counts as on; a stored number other than 1 counts as off.
    /// </summary>
    private static bool IsOn(string key) => Store.GetInt(key, 1) == 1;

    private static void Switch(string key, bool isOn) => Store.SetInt(key, isOn ? 1 : 0);

    private static bool Change(string key, int oldValue, int newValue)
    {
        if (newValue == oldValue)
            return false;
        Store.SetInt(key, newValue);
        return true;
    }
}
