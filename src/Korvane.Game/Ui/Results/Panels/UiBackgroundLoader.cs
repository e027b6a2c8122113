/*
 * Loads a colour scheme by its id and creates that scheme's background template under
 * BackgroundRoot. Each successful Initialize needs one OnHidden, which unloads the scheme and
 * destroys the created object.
 */
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Results.Panels;

/// <summary>The place that a <see cref="UiBackgroundLoader"/> shows.</summary>
public sealed record UiBackgroundLoaderSettings(string CurrentColorSchemeId);

/// <summary>Puts the scenery of the battle's colour scheme behind a screen.</summary>
public sealed class UiBackgroundLoader : Component, IUiHiddenable
{
    private SceneObject? createdBackground;

    public required ColorSchemeLoader ColorSchemeLoader { get; init; }
    public required SceneObject BackgroundRoot { get; init; }

    public void Initialize(UiBackgroundLoaderSettings settings)
    {
        ColorSchemeLoader.LoadById(settings.CurrentColorSchemeId);
        if (createdBackground is not null)
            throw new ResultScreenException("Background is already created");

        // CurrentColorScheme is read only after LoadById above; a scheme without a background
        // template ends in the exception.
        var template =
            ColorSchemeLoader.CurrentColorScheme.UiBackgroundTemplate
            ?? throw new ResultScreenException("Color scheme was nor loaded");
        createdBackground = ObjectCreator.CreateObject(template, BackgroundRoot);
    }

    public void OnHidden()
    {
        ColorSchemeLoader.Unload();
        ObjectCreator.DestroyObject(createdBackground ?? throw new ResultScreenException("Background was not created"));
        // Reset so that the next Initialize can create a background; a second OnHidden in a row
        // would throw instead.
        createdBackground = null;
    }
}
