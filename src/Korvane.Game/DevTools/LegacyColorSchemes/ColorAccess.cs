/*
 * Puts reading and writing of colours on unrelated kinds of object behind one interface that takes
 * plain objects. Each working accessor tests the target's type first, and for a null or unsuitable
 * target it writes nothing and returns null. Kinds with one colour share a base class that leaves
 * the reading and writing to them; a line has two colours and a gradient, and a material takes its
 * property names from an asset. The accessors for images, texts and lines hold no state, so one
 * shared instance of each serves all callers.
 */
using Korvane.Engine.Assets;
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Ui;

namespace Korvane.Game.DevTools.LegacyColorSchemes;

/// <summary>
/// None comes first and so is the value of a field that was never set.
/// </summary>
public enum SchemeType
{
    None,
    Material,
    UiImage,
    LineRenderer,
    TextMesh,
    RichText,
}

/// <summary>Reads and writes the colours of one kind of target. A target of another kind is left alone.</summary>
public interface IColorAccess
{
    /// <summary>
    /// When false, SetGradient is ignored and GetGradient returns null.
    /// </summary>
    bool IsGradientApplicable { get; }

    int ColorsCount { get; }

    /// <summary>
    /// Colour i belongs to the field that GetColorFieldNameByIndex names for i. What a short array
    /// does depends on the accessor: a single colour is cleared, while lines and materials keep
    /// what is not covered.
    /// </summary>
    void SetColor(object? target, Color[] colors);

    /// <summary>
    /// Null says that the target was not accepted, not that it lacks a colour.
    /// </summary>
    Color[]? GetColor(object? target);

    string GetColorFieldNameByIndex(int index);

    void SetGradient(object? target, Gradient? gradient);

    Gradient? GetGradient(object? target);
}

/// <summary>An accessor of one colour, with no gradient.</summary>
public abstract class SingleColorAccess<T> : IColorAccess
    where T : class
{
    public bool IsGradientApplicable => false;

    public int ColorsCount => 1;

    public void SetColor(object? target, Color[] colors)
    {
        // An empty array writes a clear colour instead of leaving the old one. Colours after the
        // first are ignored.
        if (Accepts(target) is { } known)
            Write(known, colors.Length > 0 ? colors[0] : Color.Clear);
    }

    public Color[]? GetColor(object? target) => Accepts(target) is { } known ? [Read(known)] : null;

    public string GetColorFieldNameByIndex(int index) => "Color";

    public void SetGradient(object? target, Gradient? gradient) { }

    public Gradient? GetGradient(object? target) => null;

    /// <summary>
    /// Takes T and types derived from it; null gives null. An override can narrow this, and reading
    /// and writing both follow it.
    /// </summary>
    protected virtual T? Accepts(object? target) => target as T;

    protected abstract Color Read(T target);

    protected abstract void Write(T target, Color color);
}

public sealed class UiImageColorAccess : SingleColorAccess<Image>
{
    public static readonly UiImageColorAccess Shared = new();

    protected override Color Read(Image target) => target.Color;

    protected override void Write(Image target, Color color) => target.Color = color;
}

/// <summary>Exactly an interface text, and nothing derived from it.</summary>
public sealed class TextMeshColorAccess : SingleColorAccess<Label>
{
    public static readonly TextMeshColorAccess Shared = new();

    /// <summary>
    /// Comparing exact types turns away derived labels, which the inherited test would accept. A
    /// null target has no type, fails the comparison and gives null too.
    /// </summary>
    protected override Label? Accepts(object? target) => target?.GetType() == typeof(Label) ? (Label)target : null;

    protected override Color Read(Label target) => target.Color;

    protected override void Write(Label target, Color color) => target.Color = color;
}

/// <summary>Rich text in the world.</summary>
public sealed class RichTextColorAccess : SingleColorAccess<TextRenderer>
{
    public static readonly RichTextColorAccess Shared = new();

    protected override Color Read(TextRenderer target) => target.Color;

    protected override void Write(TextRenderer target, Color color) => target.Color = color;
}

/// <summary>A line's start and end colours, and its gradient.</summary>
public sealed class LineRendererColorAccess : IColorAccess
{
    public static readonly LineRendererColorAccess Shared = new();

    public bool IsGradientApplicable => true;

    public int ColorsCount => 2;

    public void SetColor(object? target, Color[] colors)
    {
        if (Line(target) is not { } line)
            return;
        // Each end is written only if the array reaches it, so one colour changes the start and
        // leaves the end alone.
        if (colors.Length > 0)
            line.StartColor = colors[0];
        if (colors.Length > 1)
            line.EndColor = colors[1];
    }

    public Color[]? GetColor(object? target) => Line(target) is { } line ? [line.StartColor, line.EndColor] : null;

    /// <summary>
    /// Indexes other than 0 all give the end's name, with no range check.
    /// </summary>
    public string GetColorFieldNameByIndex(int index) => index == 0 ? "StartColor" : "EndColor";

    public void SetGradient(object? target, Gradient? gradient)
    {
        // A null gradient leaves the line's present one in place.
        if (Line(target) is { } line && gradient is not null)
            line.ColorGradient = gradient;
    }

    public Gradient? GetGradient(object? target) => Line(target)?.ColorGradient;

    /// <summary>
    /// Only the exact type passes, so a class derived from LineRenderer is left alone.
    /// </summary>
    private static LineRenderer? Line(object? target) =>
        target?.GetType() == typeof(LineRenderer) ? (LineRenderer)target : null;
}

/// <summary>An accessor kept as an asset, for kinds of target that have no accessor of their own.</summary>
public class SchemeAdapter : DataAsset, IColorAccess
{
    public virtual bool IsGradientApplicable => false;

    public virtual int ColorsCount => 1;

    /// <summary>
    /// The base members do nothing or return null, so a derived adapter overrides just what its
    /// target supports.
    /// </summary>
    public virtual void SetColor(object? target, Color[] colors) { }

    public virtual Color[]? GetColor(object? target) => null;

    public virtual string GetColorFieldNameByIndex(int index) => "Color";

    public virtual void SetGradient(object? target, Gradient? gradient) { }

    public virtual Gradient? GetGradient(object? target) => null;
}

/// <summary>Writes colour i into the material's colour property i.</summary>
public sealed class MaterialSchemeAdapter : SchemeAdapter
{
    public string[] shaderProperties { get; init; } = [];

    public IReadOnlyList<string> ShaderProperties => shaderProperties;

    public override int ColorsCount => shaderProperties.Length;

    public override void SetColor(object? target, Color[] colors)
    {
        if (target is not Material material)
            return;
        // The shorter array decides: two colours for three properties leave the third property as
        // it was.
        for (var i = 0; i < Math.Min(colors.Length, shaderProperties.Length); i++)
            material.SetColor(shaderProperties[i], colors[i]);
    }

    /// <summary>
    /// A property for which the material returns null reads as clear instead of being dropped. The
    /// result thus has ColorsCount entries, and index i still belongs to property i.
    /// </summary>
    public override Color[]? GetColor(object? target) =>
        target is Material material
            ? [.. shaderProperties.Select(property => material.GetColor(property) ?? Color.Clear)]
            : null;

    /// <summary>
    /// An index out of range gives an empty name instead of an exception.
    /// </summary>
    public override string GetColorFieldNameByIndex(int index) =>
        index >= 0 && index < shaderProperties.Length ? shaderProperties[index] : "";
}
