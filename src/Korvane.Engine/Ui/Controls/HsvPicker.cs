/*
 * Lets the player choose a colour by pointer, and converts between RGB and HSV. Value is the
 * stored colour; Hue, Saturation and Brightness are kept beside it because black and greys can't
 * give them back. A press settles whether the square or the bar is being used, and Follow then
 * turns each pointer position into a new Value. Setting Value from anywhere derives the three
 * numbers again and raises ColorChanged, so Follow writes its own numbers back afterwards. Draw
 * places its marks from the three numbers, not from Value.
 */
using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Ui.Controls;

/// <summary>
/// Picks a colour by hue, saturation and value: a square of saturation across and value up, beside a bar of hues. The
/// alpha is kept as it is set.
/// </summary>
public sealed class HsvPicker : Graphic, IPressHandler, IDragHandler
{
    private const int Cells = 8;
    private const float BarShare = 0.16f;
    private const float Gap = 0.04f;

    /// <summary>
    /// Set by Press and kept for the whole drag, so a pointer that strays from the bar into the
    /// square still changes the hue.
    /// </summary>
    private bool isOnBar;

    /// <summary>Raised whenever the colour changes, by the player or by code.</summary>
    public event Action<Color>? ColorChanged;

    public float Hue { get; private set; }
    public float Saturation { get; private set; }
    public float Brightness { get; private set; }

    public Color Value
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            (Hue, Saturation, Brightness) = ToHsv(value, Hue);
            ColorChanged?.Invoke(value);
        }
    } = Color.White;

    public float ColorAlpha
    {
        get => Value.A;
        set => Value = Value.WithAlpha(value);
    }

    /// <summary>Reports the current colour as though it had just changed.</summary>
    public void NotifyColorChanged() => ColorChanged?.Invoke(Value);

    public static Color FromHsv(float hue, float saturation, float brightness, float alpha = 1)
    {
        // Hue wraps by whole turns, so 1.25 equals 0.25: h is 1.5, sector 1, f 0.5, which at full
        // saturation and brightness gives (0.5, 1, 0).
        var h = (hue - MathF.Floor(hue)) * 6;
        // A tiny negative hue can round up to exactly 6 here; the remainder brings it back to
        // sector 0.
        var sector = (int)h % 6;
        var f = h - MathF.Floor(h);
        var (p, q, t) = (
            brightness * (1 - saturation),
            brightness * (1 - saturation * f),
            brightness * (1 - saturation * (1 - f))
        );
        var (r, g, b) = sector switch
        {
            0 => (brightness, t, p),
            1 => (q, brightness, p),
            2 => (p, brightness, t),
            3 => (p, q, brightness),
            4 => (t, p, brightness),
            _ => (brightness, p, q),
        };
        return new Color(r, g, b, alpha);
    }

    /// <param name="previousHue">Kept for greys, which have no hue of their own.</param>
    public static (float Hue, float Saturation, float Brightness) ToHsv(Color color, float previousHue = 0)
    {
        var max = Math.Max(color.R, Math.Max(color.G, color.B));
        var min = Math.Min(color.R, Math.Min(color.G, color.B));
        var range = max - min;
        if (range <= 0)
            return (previousHue, 0, max);
        var hue =
            max == color.R ? (color.G - color.B) / range
            : max == color.G ? 2 + (color.B - color.R) / range
            : 4 + (color.R - color.G) / range;
        hue /= 6;
        // Hues between magenta and red come out negative: (1, 0, 0.5) gives -0.5 / 6, about
        // -0.083, which becomes 0.917.
        return (hue < 0 ? hue + 1 : hue, range / max, max);
    }

    void IPressHandler.Press(PointerEvent pointer)
    {
        // The gap counts as the bar. With a width of 100 the square ends at 80 and the bar is
        // drawn from 84.
        isOnBar = Local(pointer).X >= SquareArea.XMax;
        Follow(pointer);
    }

    void IPressHandler.Release(PointerEvent pointer) { }

    void IDragHandler.Drag(PointerEvent pointer) => Follow(pointer);

    /// <summary>
    /// Only the alpha of the given colour is used, and it replaces that of Value, so a transparent
    /// choice still shows its hue.
    /// </summary>
    protected internal override void Draw(DrawList list, Color color)
    {
        list.Use(null);
        var (square, bar) = (SquareArea, BarArea);
        for (var x = 0; x < Cells; x++)
        {
            for (var y = 0; y < Cells; y++)
            {
                Corner At(int i, int j)
                {
                    var (s, v) = ((float)i / Cells, (float)j / Cells);
                    var position = new Vector2(square.XMin + s * square.Width, square.YMin + v * square.Height);
                    return new Corner(position, FromHsv(Hue, s, v, color.A));
                }
                list.Quad(At(x, y), At(x + 1, y), At(x + 1, y + 1), At(x, y + 1));
            }
        }
        // One band for each sector of FromHsv, within which a single channel rises or falls
        // linearly.
        for (var i = 0; i < 6; i++)
        {
            var (low, high) = (bar.YMin + bar.Height * i / 6, bar.YMin + bar.Height * (i + 1) / 6);
            var (from, to) = (FromHsv(i / 6f, 1, 1, color.A), FromHsv((i + 1) / 6f - 0.0001f, 1, 1, color.A));
            list.Quad(
                new(new(bar.XMin, low), from),
                new(new(bar.XMax, low), from),
                new(new(bar.XMax, high), to),
                new(new(bar.XMin, high), to)
            );
        }
        var mark = square.Width * 0.05f;
        var spot = new Vector2(square.XMin + Saturation * square.Width, square.YMin + Brightness * square.Height);
        var ink = Brightness > 0.5f ? Color.Black : Color.White;
        list.Quad(Rect.FromCenter(spot, new Vector2(mark)), default, ink.WithAlpha(color.A));
        list.Quad(Rect.FromCenter(spot, new Vector2(mark * 0.5f)), default, Value.WithAlpha(color.A));
        var level = bar.YMin + Hue * bar.Height;
        list.Quad(
            new Rect(bar.XMin - mark * 0.3f, level - mark * 0.2f, bar.Width + mark * 0.6f, mark * 0.4f),
            default,
            Color.White.WithAlpha(color.A)
        );
    }

    private Rect SquareArea
    {
        get
        {
            var rect = RectNode.Rect;
            return rect with { Width = rect.Width * (1 - BarShare - Gap) };
        }
    }

    private Rect BarArea
    {
        get
        {
            var rect = RectNode.Rect;
            return new Rect(rect.XMax - rect.Width * BarShare, rect.YMin, rect.Width * BarShare, rect.Height);
        }
    }

    private Vector2 Local(PointerEvent pointer) => RectNode.ScreenToLocal(pointer.Position);

    private void Follow(PointerEvent pointer)
    {
        var point = Local(pointer);
        if (isOnBar)
        {
            var bar = BarArea;
            var hue = bar.Height > 0 ? Mathf.Clamp01((point.Y - bar.YMin) / bar.Height) : 0;
            // Held below 1, which FromHsv would wrap to 0.
            Value = FromHsv(Math.Min(hue, 0.9999f), Saturation, Brightness, Value.A);
            // Needed after the setter, which keeps the old hue for a grey and would return early
            // if the colour did not change.
            Hue = hue;
        }
        else
        {
            var square = SquareArea;
            var s = square.Width > 0 ? Mathf.Clamp01((point.X - square.XMin) / square.Width) : 0;
            var v = square.Height > 0 ? Mathf.Clamp01((point.Y - square.YMin) / square.Height) : 0;
            var hue = Hue;
            // With brightness 0 the colour is black and the setter derives saturation 0; restoring
            // s, say 0.7, keeps the mark under the pointer.
            Value = FromHsv(hue, s, v, Value.A);
            (Hue, Saturation, Brightness) = (hue, s, v);
        }
    }
}
