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

    /// <summary>The containers that a stored value may be made of, around the values that may stand alone.</summary>
    private static readonly Type[] Collections = [typeof(List<>), typeof(Dictionary<,>)];

    /// <summary>What a JSON object can hold as a name and read back as the key it was.</summary>
    private static readonly Type[] KeyValues = [typeof(string), typeof(decimal), typeof(Guid), typeof(TimeSpan)];

    /// <summary>How deep containers may nest in a name: stored text is not trusted to stay shallow.</summary>
    private const int MaxNesting = 8;

    private static readonly Lazy<Type[]> OwnTypes = new(() =>
        [
            .. typeof(TypeTable).Assembly.GetTypes(),
            .. typeof(MatchServices).Assembly.GetTypes(),
            .. typeof(World).Assembly.GetTypes(),
        ]
    );

    private static readonly Lazy<TypeTable> OwnTable = new(() => new TypeTable(OwnTypes.Value));

    private static readonly Lazy<TypeTable> ValueTable = new(() =>
        new TypeTable([.. PlainValues, .. OwnTypes.Value.Where(IsPlainData)], takesCollections: true)
    );

    private readonly Dictionary<string, Type> byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> byShortName = new(StringComparer.Ordinal);

    private readonly bool takesCollections;

    private TypeTable(IEnumerable<Type> types, bool takesCollections = false)
    {
        this.takesCollections = takesCollections;
        foreach (var type in types)
        {
            if (type.FullName is { } fullName)
                byFullName.TryAdd(fullName, type);
            byShortName.TryAdd(type.Name, type);
        }
    }

    /// <summary>Every type of the game's, the match's and the engine's modules.</summary>
    public static TypeTable Own => OwnTable.Value;

    /// <summary>
    /// What a stored value may be: plain values, and the game's types that are neither scene objects nor code; and
    /// arrays, lists and dictionaries of those, a dictionary's keys being what a JSON object can hold as names.
    /// </summary>
    public static TypeTable Values => ValueTable.Value;

    /// <summary>The game's, the match's and the engine's types that pass the test.</summary>
    public static TypeTable Of(Func<Type, bool> mayStand) => new(OwnTypes.Value.Where(mayStand));

    /// <param name="allowShortName">Whether a name without its namespace will do.</param>
    public Type? Find(string? name, bool allowShortName = false) => Find(name, allowShortName, MaxNesting);

    private Type? Find(string? name, bool allowShortName, int nesting)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        var (typeName, module) = Split(name.Trim());
        if (
            !byFullName.TryGetValue(typeName, out var type)
            && !(allowShortName && byShortName.TryGetValue(typeName, out type))
            && (type = Collection(typeName, allowShortName, nesting)) is null
        )
            return null;
        return module is null || module == type.Assembly.GetName().Name ? type : null;
    }

    /// <summary>An array, a list or a dictionary, by its full name, of types that this table holds.</summary>
    private Type? Collection(string name, bool allowShortName, int nesting)
    {
        if (!takesCollections || nesting == 0)
            return null;
        if (name.EndsWith("[]", StringComparison.Ordinal))
            return Find(name[..^2], allowShortName, nesting - 1)?.MakeArrayType();
        var open = name.IndexOf('[');
        if (open < 0 || name[^1] != ']')
            return null;
        var definitionName = name[..open];
        var definition = Array.Find(Collections, type => type.FullName == definitionName);
        var arguments = Arguments(name[(open + 1)..^1]);
        if (definition is null || arguments.Count != definition.GetGenericArguments().Length)
            return null;
        var types = arguments.Select(argument => Find(argument, allowShortName, nesting - 1)).ToArray();
        if (Array.Exists(types, type => type is null))
            return null;
        if (definition == typeof(Dictionary<,>) && !IsKey(types[0]!))
            return null;
        return definition.MakeGenericType(types!);
    }

    /// <summary>The generic arguments between the outer brackets, each bare or in brackets of its own.</summary>
    private static List<string> Arguments(string list)
    {
        List<string> arguments = [];
        var (depth, start) = (0, 0);
        for (var i = 0; i <= list.Length; i++)
        {
            if (i < list.Length && list[i] == '[')
                depth++;
            else if (i < list.Length && list[i] == ']')
                depth--;
            else if (i == list.Length || (list[i] == ',' && depth == 0))
            {
                var argument = list[start..i].Trim();
                arguments.Add(argument.StartsWith('[') && argument.EndsWith(']') ? argument[1..^1] : argument);
                start = i + 1;
            }
        }
        return arguments;
    }

    private static bool IsKey(Type type) => type.IsPrimitive || type.IsEnum || KeyValues.Contains(type);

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
        && !type.IsByRefLike
        && !type.ContainsGenericParameters
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(EngineObject).IsAssignableFrom(type);
}
