/*
 * Finds a target by scheme id and target id and writes the active preset's colours onto the
 * matching component of its object. The first frame subscribes to the manager's two static events
 * and paints once. After that, each notice is filtered by scheme, and a single colour's notice by
 * target too, before the same painting method runs again.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;

namespace Korvane.Game.DevTools.ColorSchemes;

/// <summary>Colours its object's renderer or graphic from one target of a scheme, and follows the scheme's changes.</summary>
public sealed class ColorSchemeListener : Component
{
    public string colorSchemeId { get; set; } = "";
    public string schemeTargetId { get; set; } = "";

    public void ApplyColorScheme(ColorScheme? colorScheme)
    {
        // Null means looking the scheme up by this component's own id. An unknown scheme or target
        // leaves the present colours in place.
        var scheme = colorScheme ?? ColorSchemeManager.GetScheme(colorSchemeId);
        if (scheme?.GetTarget(schemeTargetId) is not { } target)
            return;
        switch (target.type)
        {
            // A case runs only if the target's type fits and the object has that component.
            // Material sets have no case, because the manager writes materials directly.
            case TargetTypes.LineRenderer when SceneObject.Find<LineRenderer>() is { } line:
                Paint(line, scheme, target);
                break;
            case TargetTypes.TrailRenderer when SceneObject.Find<TrailRenderer>() is { } trail:
                Paint(trail, scheme, target);
                break;
            case TargetTypes.SpriteRenderer when SceneObject.Find<SpriteRenderer>() is { } sprite:
                sprite.Color = scheme.GetColor(target.GetColorId("color")!);
                break;
            case TargetTypes.UiGraphic when SceneObject.Find<Graphic>() is { } graphic:
                graphic.Color = scheme.GetColor(target.GetColorId("color")!);
                break;
        }
    }

    protected override void WhenFirstFrame()
    {
        ColorSchemeManager.OnColorChanged += FollowColor;
        ColorSchemeManager.OnPresetChanged += FollowPreset;
        ApplyColorScheme(null);
    }

    protected override void WhenDestroyed()
    {
        // The events are static and would otherwise keep this component reachable and call it
        // after its destruction.
        ColorSchemeManager.OnColorChanged -= FollowColor;
        ColorSchemeManager.OnPresetChanged -= FollowPreset;
    }

    private static void Paint(RibbonRenderer ribbon, ColorScheme scheme, Target target)
    {
        // The name is turned into its position in the target's parameters: "startColor" is slot 0
        // and "endColor" slot 1.
        ribbon.StartColor = scheme.GetColor(target.GetColorId("startColor")!);
        ribbon.EndColor = scheme.GetColor(target.GetColorId("endColor")!);
    }

    private void FollowColor(ColorScheme scheme, string? targetId)
    {
        if (scheme.id == colorSchemeId && targetId == schemeTargetId)
            ApplyColorScheme(scheme);
    }

    private void FollowPreset(ColorScheme scheme)
    {
        if (scheme.id == colorSchemeId)
            ApplyColorScheme(scheme);
    }
}
