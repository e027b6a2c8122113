namespace Korvane.Game.Foundation.Singletons;

/// <summary>The base of a plain class with one instance, made on first use.</summary>
public abstract class Singleton<T>
    where T : new()
{
    public static T Instance { get; } = new();
}
