using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;
using Korvane.Engine.Tweens;

namespace Korvane.Engine.Rendering;

/// <summary>
/// A component that draws while it is enabled. Cameras draw renderers by <see cref="SortingOrder"/>, then from the
/// greatest z to the least, then in the order they were made.
/// </summary>
public abstract class Renderer : Component, ITintable
{
    private PropertyBlock? properties;
    private Dictionary<int, PropertyBlock>? slotProperties;

    public Color Color { get; set; } = Color.White;

    /// <summary>The greater the later. It outranks z.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A mesh is painted once with each; every other renderer uses the first.</summary>
    public IReadOnlyList<Material> Materials { get; set; } = [];

    /// <summary>The first material. Setting it replaces them all.</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>Overrides for all of this renderer's materials.</summary>
    public PropertyBlock Properties => properties ??= new();

    /// <summary>The world rectangle outside which nothing is drawn; none for a renderer that is never culled.</summary>
    public virtual Rect? Bounds => null;

    /// <summary>Overrides for one material. They outrank <see cref="Properties"/>.</summary>
    public PropertyBlock PropertiesOf(int materialIndex)
    {
        slotProperties ??= [];
        return slotProperties.TryGetValue(materialIndex, out var block) ? block : slotProperties[materialIndex] = new();
    }

    /// <summary>The list's transform maps the world to the screen. Whatever this sets on the list is undone afterwards.</summary>
    protected internal abstract void Draw(DrawList list);

    protected Surface SurfaceOf(int materialIndex = 0)
    {
        var material = materialIndex < Materials.Count ? Materials[materialIndex] : Material.Plain;
        var slot = slotProperties?.GetValueOrDefault(materialIndex);
        var color = slot?.GetColor(material.ColorProperty) ?? properties?.GetColor(material.ColorProperty);
        return new Surface(
            slot?.Texture ?? properties?.Texture ?? material.Texture,
            material.Repeats,
            material.Blend,
            (color ?? material.Color) * Color
        );
    }

    /// <summary>An override must call this.</summary>
    protected override void WhenEnabled() => World.Graphics.Renderers.Add(this);

    /// <summary>An override must call this.</summary>
    protected override void WhenDisabled() => World.Graphics.Renderers.Remove(this);
}
