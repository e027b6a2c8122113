namespace Korvane.Content.Effects;

/// <summary>The four tones of a fire, from its heart outwards.</summary>
public sealed record FireColors(Color Core, Color Inner, Color Outer, Color Smoke)
{
    public static readonly FireColors Fire = Of("#fff3c4", "#ffb43d", "#ff6a3d", "#4a3f5e");
    public static readonly FireColors Ice = Of("#ffffff", "#bff2ff", "#5cc2f5", "#4a6fb5");
    public static readonly FireColors Toxic = Of("#f8ffd0", "#c6f542", "#5fcf3c", "#2f5a48");
    public static readonly FireColors Plasma = Of("#ffffff", "#f5a8ff", "#b06cf0", "#40307a");

    private static FireColors Of(string core, string inner, string outer, string smoke) =>
        new(Color.Hex(core), Color.Hex(inner), Color.Hex(outer), Color.Hex(smoke));
}

/// <summary>The colours and the curves over a particle's life that effects share.</summary>
public static class EffectStyle
{
    /// <summary>For debris and sparks, in world units a second squared.</summary>
    public const float Gravity = 70;

    public static readonly Color Earth = Color.Hex("#7a4a3a");
    public static readonly Color Dust = Color.Hex("#d9b99b");
    public static readonly Color PaleSmoke = Color.Hex("#e9e4f2");
    public static readonly Color Spark = Color.Hex("#ffe08a");

    /// <summary>Full size almost at once, lingers, and dwindles to nothing.</summary>
    public static readonly Curve Pop = Curve.Eased((0, 0.45f), (0.14f, 1), (0.42f, 0.95f), (1, 0));

    /// <summary>Grows from nothing and goes back to it.</summary>
    public static readonly Curve Swell = Curve.Eased((0, 0), (0.3f, 1), (1, 0));

    /// <summary>Keeps its size for most of its life.</summary>
    public static readonly Curve Shrink = Curve.Eased((0.55f, 1), (1, 0));

    /// <summary>Shoots outwards and slows down.</summary>
    public static readonly Curve Expand = Curve.Smooth((0, 0.2f), (0.3f, 0.72f), (1, 1));

    public static readonly Gradient FadeOut = Gradient.Even(Color.White, Color.White.WithAlpha(0));

    public static readonly Gradient FadeInAndOut = new(
        (0, Color.White.WithAlpha(0)),
        (0.3f, Color.White),
        (1, Color.White.WithAlpha(0))
    );
}
