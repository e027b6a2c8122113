using System.Buffers;
using System.Numerics;
using System.Reflection;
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

    /// <summary>What marks a name as more than one type's own: generic arguments, an array, a pointer, a module, an escape.</summary>
    private static readonly SearchValues<char> NotInBareNames = SearchValues.Create("[]*&,\\");

    /// <summary>How deep containers may nest in a name: stored text is not trusted to stay shallow.</summary>
    private const int MaxNesting = 8;

    /// <summary>The modules whose types a table may hold, in the order in which a name is looked for in them.</summary>
    private static readonly Assembly[] OwnModules =
    [
        typeof(TypeTable).Assembly,
        typeof(MatchServices).Assembly,
        typeof(World).Assembly,
    ];

    /// <summary>
    /// Every type of the modules by its name without a namespace. Loading them all costs as much memory as the runtime
    /// keeps for each type, for as long as the game runs, so it is done only once a short name is asked for.
    /// </summary>
    private static readonly Lazy<ILookup<string, Type>> OwnShortNames = new(() =>
        OwnModules.SelectMany(module => module.GetTypes()).ToLookup(type => type.Name, StringComparer.Ordinal)
    );

    private static readonly Lazy<TypeTable> OwnTable = new(() => new TypeTable([], type => true));

    private static readonly Lazy<TypeTable> ValueTable = new(() =>
        new TypeTable(PlainValues, IsPlainData, takesCollections: true)
    );

    /// <summary>What the table holds besides the modules' types, found before them.</summary>
    private readonly Dictionary<string, Type> extraByFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> extraByShortName = new(StringComparer.Ordinal);

    /// <summary>Which of the modules' types the table holds.</summary>
    private readonly Func<Type, bool> mayStand;

    private readonly bool takesCollections;

    private TypeTable(Type[] extras, Func<Type, bool> mayStand, bool takesCollections = false)
    {
        foreach (var type in extras)
        {
            extraByFullName.TryAdd(type.FullName!, type);
            extraByShortName.TryAdd(type.Name, type);
        }
        this.mayStand = mayStand;
        this.takesCollections = takesCollections;
    }

    /// <summary>Every type of the game's, the match's and the engine's modules.</summary>
    public static TypeTable Own => OwnTable.Value;

    /// <summary>
    /// What a stored value may be: plain values, and the game's types that are neither scene objects nor code; and
    /// arrays, lists and dictionaries of those, a dictionary's keys being what a JSON object can hold as names.
    /// </summary>
    public static TypeTable Values => ValueTable.Value;

    /// <summary>
    /// The game's, the match's and the engine's types that pass the test, which is put only to the types that a name
    /// looked up stands for.
    /// </summary>
    public static TypeTable Of(Func<Type, bool> mayStand) => new([], mayStand);

    /// <param name="allowShortName">Whether a name without its namespace will do.</param>
    public Type? Find(string? name, bool allowShortName = false) => Find(name, allowShortName, MaxNesting);

    private Type? Find(string? name, bool allowShortName, int nesting)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        var (typeName, module) = Split(name.Trim());
        var type =
            extraByFullName.GetValueOrDefault(typeName)
            ?? OwnType(typeName)
            ?? (allowShortName ? extraByShortName.GetValueOrDefault(typeName) ?? OwnByShortName(typeName) : null)
            ?? Collection(typeName, allowShortName, nesting);
        if (type is null)
            return null;
        return module is null || module == type.Assembly.GetName().Name ? type : null;
    }

    /// <summary>
    /// The first of the modules' types with the full name that the table holds. The modules are asked only for a bare
    /// name: one with generic arguments or an assembly's name could have them load types of other modules.
    /// </summary>
    private Type? OwnType(string fullName)
    {
        if (fullName.Length == 0 || fullName.AsSpan().ContainsAny(NotInBareNames))
            return null;
        foreach (var module in OwnModules)
        {
            // Only a type found under its own name is the one the name stands for, as it was when every type was listed.
            if (
                module.GetType(fullName, throwOnError: false) is { } type
                && type.FullName == fullName
                && mayStand(type)
            )
                return type;
        }
        return null;
    }

    private Type? OwnByShortName(string name) => OwnShortNames.Value[name].FirstOrDefault(mayStand);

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
