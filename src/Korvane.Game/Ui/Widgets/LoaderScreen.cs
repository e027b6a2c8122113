/*
 * Covers the start-up with a splash that Show loads, fades in and zooms, and that Hide fades out.
 * Both ways of hiding end in OnComplete, which switches the images off, raises OnLoaderHide and
 * may destroy the object. The splash sprite stays loaded until the component is destroyed.
 * Subclasses can replace the splash source, the opening sequence and the ending.
 */
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.Online.Splash;

namespace Korvane.Game.Ui.Widgets;

/// <summary>The splash picture that covers the start-up, slowly zooming in.</summary>
public class LoaderScreen : Component
{
    private Tween? showSequence;

    public event Action? OnLoaderHide;

    public required Image LoaderImage { get; init; }

    public required Image BackImage { get; init; }

    public required Image Spinner { get; init; }

    public required LayoutHint LoaderLayoutElement { get; init; }

    public float FadeInDuration { get; init; }

    public float FadeOutDuration { get; init; }

    public Easing FadeCurve { get; init; }

    public float ScaleMultiplier { get; init; } = 1.5f;

    public float ScaleDuration { get; init; } = 10;

    public bool HideSpinner { get; init; }

    public bool DestroyOnHide { get; init; }

    protected virtual ISplashHelper SplashHelper => field ??= new SplashHelper();

    public virtual void Show()
    {
        LoaderImage.Sprite = SplashHelper.LoadSplash();
        // Without a splash the image is disabled and its size left alone, but the back image and
        // spinner still appear.
        LoaderImage.IsEnabled = LoaderImage.Sprite is not null;
        // Dividing by the UI scale turns the splash's size into layout units: 1000 wide at scale 2
        // becomes 500.
        if (LoaderImage.IsEnabled)
            LoaderLayoutElement.PreferredSize = SplashHelper.SplashSize / World.Ui.Scale;
        SetVisible(true);

        LoaderImage.Transform.ScaleTo(ScaleMultiplier, ScaleDuration).OwnedBy(this);
        if (FadeInDuration > 0)
            showSequence = CreateShowSequence();
    }

    public virtual void Hide()
    {
        if (FadeOutDuration <= 0)
        {
            OnComplete();
            return;
        }
        // A fade-in still running would keep raising the alphas that the fades below bring down to
        // 0.
        showSequence?.Kill();
        Fade(BackImage, 0, FadeOutDuration);
        Fade(Spinner, 0, FadeOutDuration);
        // The three fades last equally long, so one completion callback is enough; more would
        // raise OnLoaderHide repeatedly.
        Fade(LoaderImage, 0, FadeOutDuration).OnComplete(OnComplete);
    }

    protected virtual Tween CreateShowSequence()
    {
        // Starts from transparent so the fade is visible; the back image is left out and covers
        // the view at once.
        LoaderImage.Alpha = Spinner.Alpha = 0;
        return Tween
            .Sequence()
            .Then(Fade(LoaderImage, 1, FadeInDuration))
            .And(Fade(Spinner, 1, FadeInDuration))
            .OwnedBy(this);
    }

    protected override void WhenDestroyed() => SplashHelper.UnloadSplash(LoaderImage.Sprite);

    protected virtual void OnComplete()
    {
        SetVisible(false);
        // Raised before the object may be destroyed, so listeners still find it alive.
        OnLoaderHide?.Invoke();
        if (DestroyOnHide)
            SceneObject.Destroy();
    }

    private ValueTween Fade(Image image, float alpha, float duration) =>
        image.FadeTo(alpha, duration).Eased(FadeCurve).OwnedBy(this);

    private void SetVisible(bool isVisible)
    {
        BackImage.SceneObject.IsActive = LoaderImage.SceneObject.IsActive = isVisible;
        Spinner.SceneObject.IsActive = isVisible && !HideSpinner;
    }
}
