using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Rendering;

/// <summary>How a surface is painted. Renderers share it; a <see cref="PropertyBlock"/> changes it for one of them.</summary>
public sealed class Material : EngineObject
{
    public const string MainColor = "color";

    /// <summary>For a renderer without a material. Nothing may recolour it.</summary>
    internal static readonly Material Plain = new();

    /// <summary>None paints plain colour. A sprite renderer keeps its own sprite.</summary>
    public Sprite? Texture { get; init; }

    /// <summary>Whether texture coordinates beyond 0 to 1 tile the texture.</summary>
    public bool Repeats { get; init; }

    public BlendMode Blend { get; init; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The name by which <see cref="SetColor"/> and property blocks reach <see cref="Color"/>.</summary>
    public string ColorProperty { get; init; } = MainColor;

    public Color? GetColor(string property) => property == ColorProperty ? Color : null;

    /// <summary>A property that the material does not have is ignored.</summary>
    public void SetColor(string property, Color color)
    {
        if (property == ColorProperty)
            Color = color;
    }
}

/// <summary>One renderer's own values for the properties of its materials.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<string, Color> colors = [];

    public Sprite? Texture { get; set; }

    public Color? GetColor(string property) => colors.TryGetValue(property, out var color) ? color : null;

    public void SetColor(string property, Color color) => colors[property] = color;
}

/// <summary>A material with a renderer's own colour and property blocks applied.</summary>
public readonly record struct Surface(Sprite? Texture, bool Repeats, BlendMode Blend, Color Color);
