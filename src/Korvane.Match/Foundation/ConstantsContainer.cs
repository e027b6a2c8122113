using System.Reflection;

namespace Korvane.Game.Foundation;

/// <summary>The base of a class of ids or aliases that can be listed as a whole.</summary>
public abstract class ConstantsContainer<TSelf, TValue>
    where TSelf : ConstantsContainer<TSelf, TValue>
{
    /// <summary>In declaration order.</summary>
    public static IReadOnlyList<TValue> AllConstantValues { get; } =
    [.. TypeUtilities.GetConstantValuesOfType<TValue>(typeof(TSelf))];
}

/// <summary>Reads the constants of a type.</summary>
public static class TypeUtilities
{
    /// <summary>The public constants, declared or inherited, whose type is exactly <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> GetConstantValuesOfType<T>(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(field => field.IsLiteral && field.FieldType == typeof(T))
            .Select(field => (T)field.GetValue(null)!);
}
