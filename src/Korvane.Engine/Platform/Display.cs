using Korvane.Engine.Maths;

namespace Korvane.Engine.Platform;

/// <summary>The surface the game is shown on, in pixels, with the origin at the bottom left.</summary>
public sealed class Display
{
    public event Action? Resized;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public Vector2 Size => new(Width, Height);

    public float Aspect => (float)Width / Height;

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Frames a second, as the host reports them.</summary>
    public int RefreshRate { get; set; } = 60;

    /// <summary>The most frames a second that the host should run.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }
}
