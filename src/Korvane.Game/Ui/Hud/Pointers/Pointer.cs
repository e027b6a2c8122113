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

        var area = settings.PointersRect.BoundsIn(settings.ScreenRect.Transform);
        var isLeft = place.X < area.Center.X;
        var onEdge = area.ClosestPoint(place).WithX(isLeft ? area.XMin : area.XMax);
        Transform.Position = settings.ScreenRect.Transform.TransformPoint(onEdge);
        Transform.LocalScale = new(isLeft ? -1 : 1, 1);
    }
}
