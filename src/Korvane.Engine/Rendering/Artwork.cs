using Korvane.Engine.Scenes;
using SkiaSharp;

namespace Korvane.Engine.Rendering;

/// <summary>A vector picture that is turned into pixels at whatever size it is shown: a sprite or a glyph.</summary>
public abstract class Artwork : EngineObject
{
    public const int HighestResolution = 4096;

    public abstract Vector2 Size { get; }

    /// <summary>The most pixels along the longer side. Low values suit glows and gradients, which have no detail.</summary>
    public int MaxResolution { get; init; } = HighestResolution;

    /// <summary>Paints from (0, 0) to <see cref="Size"/>, with y down. Any thread may call it.</summary>
    internal abstract void Paint(SKCanvas canvas);
}
