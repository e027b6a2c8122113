using Newtonsoft.Json;

namespace Korvane.Game.Framework.Interop;

/// <summary>What a host callback hands over as JSON text, read with the reader's default settings.</summary>
public static class JsonArgument
{
    /// <summary>The text's value; "null" is the type's default, a number's zero as well as an object's none.</summary>
    public static T? Read<T>(string text)
    {
        var readAs =
            typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null
                ? typeof(Nullable<>).MakeGenericType(typeof(T))
                : typeof(T);
        return JsonConvert.DeserializeObject(text, readAs) is T value ? value : default;
    }
}
