using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Interface;
using Korvane.Game.Foundation.Motion;

namespace Korvane.Game.Ui.Fading;

/// <summary>The cross-fade's cover. It stops the pointer from the start of a fade-in to the end of a fade-out.</summary>
public sealed class FadeController
{
    private Tween? fade;

    public required Image TargetImage { get; init; }

    public required GraphicsFadeController ImageRoot { get; init; }

    public required TweenSettings FadeInSettings { get; init; }

    public required TweenSettings FadeOutSettings { get; init; }

    /// <summary>Completes the fade under way, and any that its callback starts.</summary>
    public void KillTween()
    {
        while (fade is { IsRunning: true })
            fade.Complete();
    }

    public void FadeIn(Action? callback)
    {
        SetPresent(true);
        fade = FadeTo(1, FadeInSettings).OnComplete(callback);
    }

    public void FadeOut(Action? callback) =>
        fade = FadeTo(0, FadeOutSettings).OnComplete(() => SetPresent(false)).OnComplete(callback);

    public void Set(bool isCovering)
    {
        TargetImage.Alpha = ImageRoot.Alpha = isCovering ? 1 : 0;
        SetPresent(isCovering);
    }

    private ValueTween FadeTo(float alpha, TweenSettings settings) =>
        ImageRoot.DoFade(alpha, settings.Duration).With(settings.Parameters);

    private void SetPresent(bool isPresent) => ImageRoot.SceneObject.IsActive = TargetImage.IsPointerTarget = isPresent;
}

/// <summary>A camera that clears the screen to the cover's colour while no scene has one of its own.</summary>
public sealed class ClearBufferCameraController
{
    public required Camera TargetCamera { get; init; }

    public required Image TargetImage { get; init; }

    public bool Enabled
    {
        get => TargetCamera.IsEnabled;
        set => TargetCamera.IsEnabled = value;
    }

    public void Initialize() => (Enabled, TargetCamera.ClearColor) = (false, TargetImage.Color.WithAlpha(1));
}
