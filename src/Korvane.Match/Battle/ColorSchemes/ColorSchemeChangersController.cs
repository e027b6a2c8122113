namespace Korvane.Game.Battle.ColorSchemes;

/// <summary>Copies one value of a colour scheme onto something that is drawn.</summary>
public abstract class BaseColorSchemeChanger : Component
{
    public abstract void ApplyColorScheme(ColorScheme colorScheme);
}

/// <summary>Dresses an object in a colour scheme.</summary>
public sealed class ColorSchemeChangersController : Component
{
    /// <summary>Unless they are listed, all the changers of the object and its children.</summary>
    public IReadOnlyList<BaseColorSchemeChanger> Changers
    {
        get => field ??= SceneObject.FindAllInChildren<BaseColorSchemeChanger>(includeInactive: true);
        init;
    }

    public void ApplyColorScheme(ColorScheme colorScheme)
    {
        foreach (var changer in Changers)
            changer.ApplyColorScheme(colorScheme);
    }
}
