using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Ui.Hud.Pointers;

/// <summary>What all the arrows of a screen share.</summary>
/// <param name="ScreenRect">The visible area.</param>
/// <param name="PointersRect">The rectangle on whose sides the arrows sit.</param>
public sealed record PointerSettings(
    Camera LevelMainCamera,
    Camera UiCamera,
    RectNode ScreenRect,
    RectNode PointersRect
);

/// <summary>An arrow at the side of the screen, shown while its tank is out of view. As drawn, it points right.</summary>
public sealed class Pointer : UiComponent, IUpdatable
{
    private PointerSettings? pointerSettings;
    private TankController? targetTank;

    public bool IsActive
    {
        get => SceneObject.IsActive;
        set => SceneObject.IsActive = value;
    }

    public void Initialize(PointerSettings settings, TankController tank) =>
        (pointerSettings, targetTank) = (settings, tank);

    public void OnShow()
    {
        IsActive = false;
        CachedServices.Updater.Register(this);
    }

    public void Deinitialize()
    {
        (IsActive, pointerSettings, targetTank) = (false, null, null);
        CachedServices.Updater.Unregister(this);
    }

    public void CustomUpdate(float deltaTime)
    {
        if (pointerSettings is not { } settings || targetTank is not { IsAlive: true } tank)
            return;

        var place = settings.ScreenRect.Locate(tank.Transform.Position, settings.LevelMainCamera, settings.UiCamera);
        IsActive = !settings.ScreenRect.Rect.Contains(place);
        if (!IsActive)
            return;

        var screen = settings.ScreenRect.Transform;
        var area = settings.PointersRect.BoundsIn(screen);
        var isLeft = place.X < area.Center.X;
        var onEdge = area.ClosestPoint(place).WithX(isLeft ? area.XMin : area.XMax);
        Transform.Position = screen.TransformPoint(onEdge);
        Transform.LocalScale = new(isLeft ? -1 : 1, 1);

        // A tank whose foot has just left the view still shows its body at the edge, where the arrow would cover it.
        if (!tank.HasSkin)
            return;
        var body = Rect.FromCorners(
            Locate(settings, tank.Collider.Bounds.Min),
            Locate(settings, tank.Collider.Bounds.Max)
        );
        var drawn = DrawnBounds(SceneObject, screen, default);
        if (drawn.IsEmpty || !drawn.Overlaps(body.Inflated(Clearance)))
            return;
        var above = body.YMax + Clearance - drawn.YMin;
        var below = body.YMin - Clearance - drawn.YMax;
        onEdge.Y += drawn.YMax + above <= area.YMax || drawn.YMin + below < area.YMin ? above : below;
        Transform.Position = screen.TransformPoint(onEdge);
    }

    /// <summary>In the screen's units: the gap kept between an arrow and its tank.</summary>
    private const float Clearance = 12;

    private static Vector2 Locate(PointerSettings settings, Vector2 worldPoint) =>
        settings.ScreenRect.Locate(worldPoint, settings.LevelMainCamera, settings.UiCamera);

    /// <summary>The box around every drawn part of an object, in a space.</summary>
    private static Rect DrawnBounds(SceneObject node, Transform space, Rect bounds)
    {
        if (node.Find<RectNode>() is { Rect.IsEmpty: false } rect)
        {
            var part = rect.BoundsIn(space);
            bounds = bounds.IsEmpty ? part : bounds.Union(part);
        }
        foreach (var child in node.Children)
        {
            if (child.IsActive)
                bounds = DrawnBounds(child, space, bounds);
        }
        return bounds;
    }
}
