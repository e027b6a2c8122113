/*
 * Runs the cover, the loader and a screen-clearing camera as one, so that callers need not order
 * them. Covering first completes any running fade and then turns the camera on; uncovering turns
 * it off only once the cover has gone. The forced variants set the end state at once and take no
 * callbacks.
 */
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Ui.Fading;

/// <inheritdoc cref="ICrossFadeService"/>
[InitQueueService(-300, typeof(ICrossFadeService))]
public sealed class CrossFadeService : Component, ICrossFadeService, IInitializableService
{
    public required FadeController FadeController { get; init; }

    public required LoaderController LoaderController { get; init; }

    public required ClearBufferCameraController CameraController { get; init; }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // Leaves the cover inactive, so it does not stop the pointer before the first fade.
        FadeController.Set(isCovering: false);
        LoaderController.Initialize();
        CameraController.Initialize();
        onCompleteCallback();
    }

    public void FadeIn(LoaderSettings? loaderSettings = null, Action? callback = null)
    {
        BeginCovering();
        FadeController.FadeIn(callback);
        LoaderController.Show(loaderSettings, isForced: false);
    }

    public void FadeOut(Action? callback = null)
    {
        // Completing a running fade-in here runs its callback before the fade-out begins.
        FadeController.KillTween();
        LoaderController.Hide(isForced: false);
        Uncover(callback);
    }

    public void FadeInOut(LoaderSettings? loaderSettings, Action? inCallback, Action? outCallback)
    {
        BeginCovering();
        // The caller's callback runs first and the fade-out starts after it. Combining delegates
        // also accepts a null inCallback.
        FadeController.FadeIn(inCallback + (() => Uncover(outCallback)));
        LoaderController.Show(loaderSettings, isForced: false, () => LoaderController.Hide(isForced: false));
    }

    public void FadeInForced(LoaderSettings? loaderSettings = null)
    {
        BeginCovering();
        FadeController.Set(isCovering: true);
        LoaderController.Show(loaderSettings, isForced: true);
    }

    public void FadeOutForced()
    {
        FadeController.KillTween();
        LoaderController.Hide(isForced: true);
        FadeController.Set(isCovering: false);
        // Set runs no completion handler, so the camera has to be switched off here.
        CameraController.Enabled = false;
    }

    /// <summary>In this order, because a fade-out switches the camera off as it completes.</summary>
    private void BeginCovering()
    {
        FadeController.KillTween();
        CameraController.Enabled = true;
    }

    private void Uncover(Action? callback) =>
        FadeController.FadeOut(() =>
        {
            // Before the callback, because a callback that starts a new cover turns the camera on
            // again, and switching it off afterwards would undo that.
            CameraController.Enabled = false;
            callback?.Invoke();
        });
}
