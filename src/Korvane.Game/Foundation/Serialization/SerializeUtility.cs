using System.Reflection;
using Newtonsoft.Json;

namespace Korvane.Game.Foundation.Serialization;

/// <summary>Finds and compares an object's fields, those of its base classes included.</summary>
public static class SerializeUtility
{
    internal const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static FieldInfo? GetDeepField(Type? type, string name, BindingFlags flags) =>
        type is null ? null : type.GetField(name, flags) ?? GetDeepField(type.BaseType, name, flags);

    /// <summary>The type's own first. Fields marked as not serialized are left out.</summary>
    public static List<FieldInfo> GetDeepFields(Type? type, BindingFlags flags) =>
        type is null
            ? []
            :
            [
                .. type.GetFields(flags | BindingFlags.DeclaredOnly)
                    .Where(field => !field.IsDefined(typeof(NonSerializedAttribute))),
                .. GetDeepFields(type.BaseType, flags),
            ];

    /// <summary>The values of the fields that carry the attribute, by name.</summary>
    public static Dictionary<string, object?> FindFields(object obj, Type? attribute) =>
        GetDeepFields(obj.GetType(), InstanceFields)
            .Where(field => attribute is not null && field.IsDefined(attribute))
            .DistinctBy(field => field.Name)
            .ToDictionary(field => field.Name, field => field.GetValue(obj));

    /// <summary>The marked fields in which the instance differs from the original, by their JSON text.</summary>
    public static List<SerializedField> DiffFields(object original, object instance, Type? attribute)
    {
        var originalFields = FindFields(original, attribute);
        List<SerializedField> differences = [];
        foreach (var (name, value) in FindFields(instance, attribute))
        {
            var json = JsonConvert.SerializeObject(value);
            if (
                !originalFields.TryGetValue(name, out var originalValue)
                || JsonConvert.SerializeObject(originalValue) == json
            )
                continue;
            differences.Add(new SerializedField(name, json));
            CustomDebug.Log($"{name} : {value}");
        }
        return differences;
    }
}

/// <summary>A field's name, with a value for it as JSON text.</summary>
public sealed record SerializedField(string Field, string JsonValue)
{
    /// <summary>Does nothing when the object has no such field.</summary>
    public void ApplyValue(object? obj)
    {
        if (
            SerializeUtility.GetDeepField(obj?.GetType(), Field, SerializeUtility.InstanceFields) is { } field
            && JsonConvert.DeserializeObject(JsonValue, field.FieldType) is { } value
        )
            field.SetValue(obj, value);
    }
}
