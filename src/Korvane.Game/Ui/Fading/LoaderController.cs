using Korvane.Engine.Tweens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Interface;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Ui.Fading;

/// <summary>Shows the loader animations on the cover, taking them in turn across restarts.</summary>
public sealed class LoaderController
{
    public required GraphicsFadeController LoaderRoot { get; init; }

    public required IReadOnlyList<SceneObject> Loaders { get; init; }

    public required TweenSettings FadeInSettings { get; init; }

    public required TweenSettings FadeOutSettings { get; init; }

    private static uint CurrentLoaderIndex
    {
        get => CachedServices.PlayerPrefs.Common.CurrentLoaderIndex;
        set => CachedServices.PlayerPrefs.Common.CurrentLoaderIndex = value;
    }

    public void Initialize()
    {
        Hide(isForced: true);
        Select(null);
    }

    /// <param name="callback">Runs when the loader has appeared, and so never when there is none to show.</param>
    public void Show(LoaderSettings? settings, bool isForced, Action? callback = null)
    {
        settings ??= LoaderSettings.Active;
        if (!settings.IsLoaderNeeded || Loaders.Count == 0 || IsSplashShowing)
            return;

        Tween.KillAll(LoaderRoot);
        LoaderRoot.SceneObject.IsActive = true;
        Select(Loaders[(int)(unchecked(CurrentLoaderIndex++) % Loaders.Count)]);

        var (wait, duration) = isForced
            ? (settings.AppearLoaderDelay, settings.AppearLoaderDuration)
            : (0, FadeInSettings.Duration);
        LoaderRoot
            .DoFade(1, duration)
            .With(FadeInSettings.Parameters)
            .Delayed(wait + FadeInSettings.Delay)
            .OnComplete(callback);
    }

    public void Hide(bool isForced)
    {
        Tween.KillAll(LoaderRoot);
        var fade = LoaderRoot
            .DoFade(0, FadeOutSettings.Duration)
            .With(FadeOutSettings.Parameters)
            .OnComplete(() => LoaderRoot.SceneObject.IsActive = false);
        if (isForced)
            fade.Complete();
    }

    /// <summary>
    /// The start-up splash stands above the cover and tells of the loading itself; a loader beneath it would show
    /// through the splash as it fades.
    /// </summary>
    private static bool IsSplashShowing =>
        World.Current.Scenes.Find<LoaderScreen>() is { BackImage.SceneObject.IsActiveInHierarchy: true };

    private void Select(SceneObject? chosen)
    {
        foreach (var loader in Loaders)
            loader.IsActive = loader == chosen;
    }
}
