/*
 * Builds a readable type name by recursion: NameOf sends generic types and arrays to their own
 * methods, which call it again for arguments and elements. What is left takes its C# keyword from
 * the table, or else its full or short name. The two options travel in a small struct, so every
 * level of the recursion follows the same choice.
 */
namespace Korvane.Game.Framework.Reflection;

/// <summary>Names types as a programmer would write them, for messages.</summary>
public static class TypeNameHelper
{
    private static readonly Dictionary<Type, string> BuiltInTypeNames = new()
    {
        [typeof(void)] = "void",
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(char)] = "char",
        [typeof(decimal)] = "decimal",
        [typeof(double)] = "double",
        [typeof(float)] = "float",
        [typeof(int)] = "int",
        [typeof(long)] = "long",
        [typeof(object)] = "object",
        [typeof(sbyte)] = "sbyte",
        [typeof(short)] = "short",
        [typeof(string)] = "string",
        [typeof(uint)] = "uint",
        [typeof(ulong)] = "ulong",
        [typeof(ushort)] = "ushort",
    };

    extension(Type type)
    {
        public string DisplayName => GetTypeDisplayName(type);
    }

    public static string GetTypeDisplayName(
        Type type,
        bool fullName = true,
        bool includeGenericParameterNames = false
    ) => new DisplayNameOptions(fullName, includeGenericParameterNames).NameOf(type);

    public static string? GetTypeDisplayName(object? item, bool fullName = true) =>
        item is null ? null : GetTypeDisplayName(item.GetType(), fullName);

    private readonly record struct DisplayNameOptions(bool FullName, bool IncludeGenericParameterNames)
    {
        public string NameOf(Type type) =>
            type switch
            {
                { IsGenericType: true } => GenericName(type, type.GetGenericArguments()),
                { IsArray: true } => ArrayName(type),
                { IsGenericParameter: true } => IncludeGenericParameterNames ? type.Name : "",
                _ => BuiltInTypeNames.GetValueOrDefault(type) ?? (FullName ? type.FullName : null) ?? type.Name,
            };

        private string ArrayName(Type type)
        {
            var brackets = "";
            // The loop goes from the outermost array inwards, which is the order C# writes the
            // brackets in: an array of int[,] gives "[]", then "[,]", and so int[][,].
            for (; type.IsArray; type = type.GetElementType()!)
                brackets += $"[{new string(',', type.GetArrayRank() - 1)}]";
            return NameOf(type) + brackets;
        }

        /// <summary>The arguments of a nested type begin with those of the types around it.</summary>
        private string GenericName(Type type, Type[] arguments)
        {
            // For Dictionary<string, int>.Enumerator this is 2. Reflection gives the declaring
            // type as the open Dictionary<,>, so its real arguments must be handed over from the
            // front of this array.
            var outerCount = type.DeclaringType?.GetGenericArguments().Length ?? 0;
            var name = type switch
            {
                _ when !FullName => "",
                { DeclaringType: { } outer } => GenericName(outer, arguments[..outerCount]) + "+",
                { Namespace: { } space } => space + ".",
                _ => "",
            };
            // A nested type like Enumerator, with no parameters of its own, has no backtick in its
            // name. It has to leave here, as no argument remains at outerCount.
            if (type.Name.Split('`') is not [var bareName, _])
                return name + type.Name;

            name += $"{bareName}<{NameOf(arguments[outerCount])}";
            // Unnamed parameters come back as empty text and leave only a comma, so the open
            // dictionary type ends in Dictionary<,>. With names included it ends in
            // Dictionary<TKey, TValue>.
            foreach (var argument in arguments[(outerCount + 1)..])
                name += NameOf(argument) is { Length: > 0 } next ? $", {next}" : ",";
            return name + ">";
        }
    }
}
