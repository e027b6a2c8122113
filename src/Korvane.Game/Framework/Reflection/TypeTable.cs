using System.Numerics;
using Korvane.Game.Foundation;

namespace Korvane.Game.Framework.Reflection;

/// <summary>
/// The types that a name stored as text may stand for in one place: some of the game's own, never another loaded
/// module's. A name is a full name, or an assembly-qualified one whose module must then be the type's.
/// </summary>
public sealed class TypeTable
{
    /// <summary>What a stored value may be besides the game's own types.</summary>
    private static readonly Type[] PlainValues =
    [
        typeof(bool),
        typeof(byte),
        typeof(sbyte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(decimal),
        typeof(char),
        typeof(string),
        typeof(DateTime),
        typeof(DateTimeOffset),
        typeof(TimeSpan),
        typeof(Guid),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
    ];

    private static readonly Lazy<Type[]> OwnTypes = new(() =>
        [
            .. typeof(TypeTable).Assembly.GetTypes(),
            .. typeof(MatchServices).Assembly.GetTypes(),
            .. typeof(World).Assembly.GetTypes(),
        ]
    );

    private static readonly Lazy<TypeTable> OwnTable = new(() => new TypeTable(OwnTypes.Value));

    private static readonly Lazy<TypeTable> ValueTable = new(() =>
        new TypeTable([.. PlainValues, .. OwnTypes.Value.Where(IsPlainData)])
    );

    private readonly Dictionary<string, Type> byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> byShortName = new(StringComparer.Ordinal);

    private TypeTable(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (type.FullName is { } fullName)
                byFullName.TryAdd(fullName, type);
            byShortName.TryAdd(type.Name, type);
        }
    }

    /// <summary>Every type of the game's, the match's and the engine's modules.</summary>
    public static TypeTable Own => OwnTable.Value;

    /// <summary>What a stored value may be: plain values, and the game's types that are neither scene objects nor code.</summary>
    public static TypeTable Values => ValueTable.Value;

    /// <summary>The game's, the match's and the engine's types that pass the test.</summary>
    public static TypeTable Of(Func<Type, bool> mayStand) => new(OwnTypes.Value.Where(mayStand));

    /// <param name="allowShortName">Whether a name without its namespace will do.</param>
    public Type? Find(string? name, bool allowShortName = false)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        var (typeName, module) = Split(name.Trim());
        if (
            !byFullName.TryGetValue(typeName, out var type)
            && !(allowShortName && byShortName.TryGetValue(typeName, out type))
        )
            return null;
        return module is null || module == type.Assembly.GetName().Name ? type : null;
    }

    /// <summary>The type's name and the module's simple name; a generic argument's commas lie inside brackets.</summary>
    private static (string Type, string? Module) Split(string name)
    {
        var depth = 0;
        for (var i = 0; i < name.Length; i++)
        {
            switch (name[i])
            {
                case '[':
                    depth++;
                    break;
                case ']':
                    depth--;
                    break;
                case ',' when depth == 0:
                    return (name[..i].TrimEnd(), name[(i + 1)..].Split(',')[0].Trim());
            }
        }
        return (name, null);
    }

    private static bool IsPlainData(Type type) =>
        !type.IsAbstract
        && !type.IsInterface
        && !type.ContainsGenericParameters
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(EngineObject).IsAssignableFrom(type);
}
