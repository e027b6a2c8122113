namespace Korvane.Game.Ui.Fading;

/// <summary>
/// Covers the screen while scenes and screens are exchanged. A fade that is under way is completed, with its callback,
/// before the next one starts. No loader settings means <see cref="LoaderSettings.Active"/>.
/// </summary>
public interface ICrossFadeService
{
    /// <summary>Covers the screen.</summary>
    void FadeIn(LoaderSettings? loaderSettings = null, Action? callback = null);

    /// <summary>Uncovers the screen.</summary>
    void FadeOut(Action? callback = null);

    void FadeInOut(LoaderSettings? loaderSettings, Action? inCallback, Action? outCallback);

    void FadeInForced(LoaderSettings? loaderSettings = null);

    void FadeOutForced();
}

/// <summary>Whether a loader shows on the cover. The two times, in seconds, apply to a forced cover only.</summary>
public sealed record LoaderSettings(bool IsLoaderNeeded, float AppearLoaderDelay, float AppearLoaderDuration)
{
    public static LoaderSettings Default { get; } = new(false, 0, 0);

    public static LoaderSettings Active { get; } = new(true, 0, 0);

    public static LoaderSettings Fade { get; } = new(true, 0.1f, 0.1f);
}
