namespace Korvane.Game.Foundation;

/// <summary>Small facts about types.</summary>
public static class BaseExtension
{
    /// <summary>In the order of their values.</summary>
    public static T[] GetEnumValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();
}
