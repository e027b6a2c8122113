namespace Korvane.Game.Framework.Reflection;

/// <summary>Finds a type by a name that was stored as text.</summary>
internal static class TypeFinder
{
    /// <summary>The name is assembly-qualified, or the full name of one of the game's or the runtime's own types.</summary>
    public static Type? Find(string name) => Type.GetType(name, throwOnError: false);
}
