using Korvane.Engine.Maths;

namespace Korvane.Engine.Tweens;

/// <summary>Anything with an opacity, from 0 to 1, that tweens and clips can change.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>Anything with a colour that tweens and clips can change. Its opacity is the colour's.</summary>
public interface ITintable : IFadeable
{
    Color Color { get; set; }

    float IFadeable.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}

/// <summary>Tweens of colour and opacity, the same for renderers and for the interface.</summary>
public static class ColorTweens
{
    public static ValueTween FadeTo(this IFadeable target, float alpha, float duration) =>
        Tween.Value(() => target.Alpha, alpha, duration, value => target.Alpha = Mathf.Clamp01(value), target);

    public static ValueTween TintTo(this ITintable target, Color color, float duration) =>
        ValueTween.From(
            () => target.Color,
            duration,
            (start, t) => target.Color = t >= 1 ? color : Color.Lerp(start, color, t),
            target
        );
}
