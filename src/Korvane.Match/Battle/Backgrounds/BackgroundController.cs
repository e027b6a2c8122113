/*
 * Creates the background from the colour scheme's template and ties it to the battle's camera,
 * whose updates then move its layers. A developer switch shows or hides it, at the start and on
 * each change event, until Deinitialize destroys it.
 */
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Battle.Backgrounds;

/// <summary>Puts up the colour scheme's background for one battle.</summary>
public sealed class BackgroundController : Component
{
    private ParallaxManager? createdBackground;

    public void Initialize(CameraController cameraController, ColorScheme colorScheme)
    {
        var template = colorScheme.BackgroundTemplate;
        createdBackground =
            ObjectCreator.CreateObject(template, SceneObject).Find<ParallaxManager>()
            ?? throw new BackgroundException($"There is no ParallaxManager attached to SceneObject : {template.Name}");
        createdBackground.Initialize(cameraController);
        // Applied once by hand, since the handler below runs only when the event is raised.
        ApplyDeveloperSwitch();
        DeveloperOverrides.OnBackgroundStateChanged += ApplyDeveloperSwitch;
    }

    public void Deinitialize()
    {
        // Lets go of the camera's event before the object is destroyed, so no update reaches
        // destroyed layers.
        createdBackground?.Deinitialize();
        createdBackground?.SceneObject.Destroy();
        createdBackground = null;
        DeveloperOverrides.OnBackgroundStateChanged -= ApplyDeveloperSwitch;
    }

    private void ApplyDeveloperSwitch() =>
        createdBackground?.SceneObject.IsActive = DeveloperOverrides.EnableBackground;
}

/// <summary>A colour scheme's background is not fit for a battle.</summary>
public sealed class BackgroundException(string message) : Exception(message);
