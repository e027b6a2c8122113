using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Game.Foundation.Interface;

/// <summary>Gives every graphic that was under it when it woke the same opacity, replacing their own.</summary>
public sealed class GraphicsFadeController : Component, IFadeable, ILateFrameListener
{
    public const float DefaultAlpha = 1;

    private List<Graphic> graphics = [];
    private float currentAlpha = DefaultAlpha;

    /// <summary>Applied once a frame, after the tweens have run.</summary>
    public float Alpha { get; set; } = DefaultAlpha;

    public void LateFrame(float deltaTime)
    {
        if (!Mathf.Approximately(currentAlpha, Alpha))
            Apply();
    }

    protected override void WhenCreated() => graphics = SceneObject.FindAllInChildren<Graphic>(includeInactive: true);

    protected override void WhenEnabled() => Apply();

    private void Apply()
    {
        currentAlpha = Alpha;
        foreach (var graphic in graphics)
            graphic.Alpha = Alpha;
    }
}

/// <summary>The tween of a <see cref="GraphicsFadeController"/>.</summary>
public static class GraphicsFadeControllerExtension
{
    public static ValueTween DoFade(this GraphicsFadeController controller, float endValue, float duration) =>
        controller.FadeTo(endValue, duration);
}
