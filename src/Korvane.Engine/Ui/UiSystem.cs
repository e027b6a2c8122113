using Korvane.Engine.Platform;
using Korvane.Engine.Ui.Layout;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Ui;

/// <summary>
/// A world's interface. All canvases share one space, measured in canvas units from the middle of the display. It is at
/// least <see cref="ReferenceSize"/> in both directions, so whatever fits that size fits any window.
/// </summary>
public sealed class UiSystem
{
    private readonly Display display;
    private readonly List<Canvas> canvases = [];

    internal UiSystem(Display display)
    {
        this.display = display;
        Painter = new CanvasPainter(this, canvases);
        Pointers = new PointerRouter(this);
        display.Resized += () => canvases.ForEach(canvas => canvas.RectNode.Refresh());
    }

    public static Vector2 ReferenceSize => new(2280, 1080);

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale => Math.Min(display.Width / ReferenceSize.X, display.Height / ReferenceSize.Y);

    /// <summary>The display in canvas units.</summary>
    public Vector2 Size => display.Size / Scale;

    public PointerRouter Pointers { get; }

    internal CanvasPainter Painter { get; }

    internal Matrix3x2 ToScreen => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(display.Size / 2);

    internal LayoutQueue Layouts { get; } = new();

    public Vector2 ScreenToWorld(Vector2 pixels) => (pixels - display.Size / 2) / Scale;

    public Vector2 WorldToScreen(Vector2 point) => point * Scale + display.Size / 2;

    /// <summary>Brings every automatic layout up to date, which otherwise happens at the end of the frame.</summary>
    public void UpdateLayouts() => Layouts.Flush();

    /// <summary>The topmost graphic that stops the pointer at a pixel.</summary>
    public Graphic? HitTest(Vector2 pixels, bool forWheel = false)
    {
        var point = ScreenToWorld(pixels);
        Canvas? topmost = null;
        Graphic? hit = null;
        foreach (var canvas in canvases)
        {
            if (
                canvas.SortsItself
                && (topmost is null || canvas.IsAbove(topmost))
                && canvas.HitTest(point, forWheel) is { } found
            )
                (topmost, hit) = (canvas, found);
        }
        return hit;
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);
}
