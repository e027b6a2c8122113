using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Korvane.Engine.Rendering;

/// <summary>An SVG document, read and parsed no sooner than needed.</summary>
internal sealed class SvgDrawing
{
    /// <summary>The parser keeps shared tables, so it runs on one thread at a time.</summary>
    private static readonly Lock Parser = new();

    private readonly Lazy<Vector2> size;
    private readonly Lazy<SKPicture> picture;

    public SvgDrawing(string name, Func<string> read)
    {
        size = new(() => ViewBoxSize(read()) ?? throw new FormatException($"The drawing '{name}' has no viewBox."));
        picture = new(() =>
            Parse(name, read()) ?? throw new FormatException($"The drawing '{name}' is not valid SVG.")
        );
    }

    public Vector2 Size => size.Value;

    public void Prepare() => _ = (size.Value, picture.Value);

    public void Paint(SKCanvas canvas, Vector2 targetSize)
    {
        var frame = picture.Value.CullRect;
        canvas.Scale(targetSize.X / frame.Width, targetSize.Y / frame.Height);
        canvas.DrawPicture(picture.Value);
    }

    /// <summary>Found without the parser, which a run that never draws should not have to load.</summary>
    private static Vector2? ViewBoxSize(string svg)
    {
        var attribute = svg.IndexOf("viewBox=", StringComparison.Ordinal);
        if (attribute < 0)
            return null;
        var quoted = svg.AsSpan(attribute + "viewBox=".Length);
        var value = quoted[1..][..quoted[1..].IndexOf(quoted[0])].ToString();
        return value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [_, _, var width, var height]
            ? new(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
            : null;
    }

    /// <summary>Replays the document into a picture of its own, so that the parser's much larger model can go.</summary>
    private static SKPicture? Parse(string name, string svg)
    {
        using var turn = Parser.EnterScope();
        try
        {
            using var document = new SKSvg();
            if (document.FromSvg(svg) is not { } parsed)
                return null;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (XmlException exception)
        {
            throw new FormatException($"The drawing '{name}' is malformed: {exception.Message}", exception);
        }
    }
}
