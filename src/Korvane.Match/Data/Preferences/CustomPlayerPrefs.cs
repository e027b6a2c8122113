/*
 * Converts typed values to and from the three kinds that the preference store holds. Bools travel
 * as ints; doubles, dates, enums and objects travel as strings, with numbers and dates in the
 * invariant culture so that a change of device language cannot alter them. The typed setters end
 * in SetInt, SetFloat or SetString, which write to the store and then save if asked. Keys are used
 * exactly as given, so a caller that wants the save data's prefix must add it first.
 */
using System.Globalization;
using Korvane.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Data.Preferences;

/// <summary>Typed access to the preference store, which itself holds only ints, floats and strings.</summary>
/// <remarks>A setter changes memory only, unless told to save. Deleting a key always saves.</remarks>
public static class CustomPlayerPrefs
{
    /// <summary>
    /// Seventeen significant digits are enough for any finite double to read back as exactly the
    /// same value.
    /// </summary>
    public const string DOUBLE_FORMAT_SPECIFIER = "G17";
    public const string DEFAULT_STRING = "";
    public const int DEFAULT_INT_VALUE = 0;
    public const int BOOL_TRUE_INT_VALUE = 1;
    public const int BOOL_FALSE_INT_VALUE = 0;
    public const float DEFAULT_FLOAT_VALUE = 0;
    public const double DEFAULT_DOUBLE_VALUE = 0;
    public static readonly DateTime DEFAULT_DATE_TIME = DateTime.MinValue;

    /// <summary>
    /// Marking an error as handled lets the serializer drop the member that failed and carry on
    /// with the rest.
    /// </summary>
    private static readonly JsonSerializerSettings SkipMisfits = new()
    {
        Error = (_, failure) => failure.ErrorContext.Handled = true,
    };

    /// <summary>
    /// Looked up on each access, so calls follow whichever world is current.
    /// </summary>
    private static PreferenceStore Store => World.Current.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = DEFAULT_INT_VALUE) => Store.GetInt(key, defaultValue);

    /// <summary>
    /// The default is encoded like a stored value, and only 1 reads as true: a stored 2 gives
    /// false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        GetInt(key, Encode(defaultValue)) == BOOL_TRUE_INT_VALUE;

    public static float GetFloat(string key, float defaultValue = DEFAULT_FLOAT_VALUE) =>
        Store.GetFloat(key, defaultValue);

    public static double GetDouble(string key, double defaultValue = DEFAULT_DOUBLE_VALUE) =>
        double.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue = DEFAULT_STRING) =>
        Store.GetString(key, defaultValue);

    public static DateTime GetDateTime(string key) => GetDateTime(key, DEFAULT_DATE_TIME);

    /// <summary>
    /// The text must be the whole number that SetDateTime writes; anything else that is not empty
    /// throws, where GetDouble would fall back to its default.
    /// </summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue) =>
        GetString(key) is { Length: > 0 } text
            ? DateTime.FromBinary(long.Parse(text, CultureInfo.InvariantCulture))
            : defaultValue;

    /// <summary>
    /// Enums are stored by name, so renaming a member makes values saved under the old name read as
    /// the default.
    /// </summary>
    public static T GetEnumValue<T>(string key, T defaultValue)
        where T : struct, Enum => Enum.TryParse<T>(GetString(key), out var value) ? value : defaultValue;

    /// <summary>Members that no longer fit the type are left out; text that is not JSON at all is an error.</summary>
    public static T GetObjectValue<T>(string key, T defaultValue)
    {
        if (GetString(key) is not { Length: > 0 } json)
            return defaultValue;
        try
        {
            return JsonConvert.DeserializeObject<T>(json) ?? defaultValue;
        }
        catch (JsonException)
        {
            // Second, lenient attempt after the strict one failed. Parsing to a token tree first
            // keeps broken JSON an error, since the lenient settings apply only to the conversion.
            // With an int member B, {"A":1,"B":"x"} keeps A and leaves B as the type initialises
            // it.
            return JToken.Parse(json).ToObject<T>(JsonSerializer.Create(SkipMisfits)) ?? defaultValue;
        }
    }

    public static void SetInt(string key, int value, bool isSaveImmediately = false)
    {
        Store.SetInt(key, value);
        SaveIf(isSaveImmediately);
    }

    public static void SetBool(string key, bool value, bool isSaveImmediately = false) =>
        SetInt(key, Encode(value), isSaveImmediately);

    public static void SetFloat(string key, float value, bool isSaveImmediately = false)
    {
        Store.SetFloat(key, value);
        SaveIf(isSaveImmediately);
    }

    public static void SetDouble(string key, double value, bool isSaveImmediately = false) =>
        SetString(key, value.ToString(DOUBLE_FORMAT_SPECIFIER, CultureInfo.InvariantCulture), isSaveImmediately);

    public static void SetString(string key, string value, bool isSaveImmediately = false)
    {
        Store.SetString(key, value);
        SaveIf(isSaveImmediately);
    }

    /// <summary>
    /// The binary form carries the date's kind, such as UTC, along with its ticks.
    /// </summary>
    public static void SetDateTime(string key, DateTime value, bool isSaveImmediately = false) =>
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture), isSaveImmediately);

    public static void SetEnumValue<T>(string key, T value, bool isSaveImmediately = false)
        where T : struct, Enum => SetString(key, value.ToString(), isSaveImmediately);

    public static void SetObjectValue<T>(string key, T value, bool saveImmediately = false) =>
        SetString(key, value is null ? "" : JsonConvert.SerializeObject(value), saveImmediately);

    public static void DeleteKey(string key)
    {
        Store.DeleteKey(key);
        Save();
    }

    public static void DeleteAll()
    {
        Store.DeleteAll();
        Save();
    }

    /// <summary>Deletes every key but the ones given, and saves.</summary>
    public static void DeleteAllExcept(params string[] kept)
    {
        // The keys are copied to an array first, because deleting while enumerating the store's
        // own keys could break the loop. The kept names must be full store keys, prefix included.
        foreach (var key in Store.Keys.Except(kept).ToArray())
            Store.DeleteKey(key);
        Save();
    }

    public static void Save() => Store.Save();

    private static int Encode(bool value) => value ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE;

    private static void SaveIf(bool isWanted)
    {
        if (isWanted)
            Save();
    }
}
