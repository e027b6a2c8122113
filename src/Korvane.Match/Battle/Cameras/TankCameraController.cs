using Korvane.Engine.Cameras;
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Touches;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Battle.Cameras;

/// <summary>The view of a turn, which the player drags and pinches. Both give a little at their limits, and ease back.</summary>
public sealed class TankCameraController : Component, IUpdatable
{
    /// <summary>Where the viewpoint may be from its tank, in halves of the view. The controls cover the bottom.</summary>
    private static readonly Rect Leash = Rect.FromCorners(new(-0.78f, -0.8f), new(0.78f, 0.1f));

    private Transform? subject;
    private Vector2? lastSubjectPosition;
    private float cameraSize;
    private float desiredCameraSize;
    private Rect colliderBounds;
    private Vector2 baseTransposerDamping;

    /// <summary>What the tank camera follows.</summary>
    public required Transform Viewpoint { get; init; }

    public float BaseCameraSize { get; init; } = 57;

    /// <summary>How far below the middle the viewpoint is shown, in half heights of the view: room for the shot's arc.</summary>
    public float Headroom { get; init; }

    /// <summary>Pixels of drag for a world unit. With none, the ground sticks to the pointer at any zoom and window size.</summary>
    public float? DragSensitivity { get; init; } = 10;

    public float SoftBoundRange { get; init; } = 10;

    /// <summary>Per second, like <see cref="SoftSizeLerpFactor"/>.</summary>
    public float SoftBoundLerpFactor { get; init; } = 5;

    /// <summary>Pixels of pinch for a unit of size.</summary>
    public float ZoomSensitivity { get; init; } = 30;

    public float MinCameraSize { get; init; } = 15;

    public float MaxCameraSize { get; init; } = 65;

    public float SoftSizeRange { get; init; } = 5;

    public float SoftSizeLerpFactor { get; init; } = 5;

    /// <summary>World units kept between the edge of the view and what <see cref="WidenToShow"/> shows.</summary>
    public float WidenMargin { get; init; } = 4;

    private static ITouchService TouchService => MatchServices.TouchService;

    private Camera MainCamera => CameraBrain.OutputCamera;

    private CameraBrain CameraBrain
    {
        get => field.Required();
        set;
    }

    private VirtualCamera TankVirtualCamera
    {
        get => field.Required();
        set;
    }

    public void Initialize(VirtualCamera tankVirtualCamera, Rect bounds, CameraBrain cameraBrain)
    {
        (TankVirtualCamera, colliderBounds, CameraBrain) = (tankVirtualCamera, bounds, cameraBrain);
        cameraSize = desiredCameraSize = BaseCameraSize;
        baseTransposerDamping = tankVirtualCamera.Damping;
        TouchService.OnTouchMove += HandleTouchMove;
        MatchServices.Updater.Register(this);
    }

    public void Deinitialize()
    {
        TouchService.OnTouchMove -= HandleTouchMove;
        MatchServices.Updater.Unregister(this);
    }

    public void SetupTankViewpoint(Vector2 newPosition) => Viewpoint.Position = newPosition;

    /// <summary>Pulls the view along, now and whenever the tank moves. While it stands, the player may look anywhere.</summary>
    public void KeepInView(Transform tank) => (subject, lastSubjectPosition) = (tank, null);

    /// <summary>
    /// Zooms out at once, as far as the soft limit, until the view is wide enough to hold the area beside the
    /// viewpoint. A view that is wide enough already stays as it is.
    /// </summary>
    public void WidenToShow(Rect area)
    {
        var sizePerHalfWidth = TankVirtualCamera.OrthographicSize / TankVirtualCamera.HalfView(MainCamera.Aspect).X;
        var reach = MathF.Max(Viewpoint.Position.X - area.XMin, area.XMax - Viewpoint.Position.X) + WidenMargin;
        var wanted = MathF.Min(reach * sizePerHalfWidth, MaxCameraSize - SoftSizeRange);
        if (wanted <= desiredCameraSize)
            return;
        cameraSize = desiredCameraSize = wanted;
        TankVirtualCamera.OrthographicSize = cameraSize;
    }

    public void CustomUpdate(float deltaTime)
    {
        UpdateCameraSize(deltaTime);
        UpdateViewpointPosition(deltaTime);
    }

    private static Rect Shrink(Rect box, Vector2 margin) =>
        Rect.FromCenter(box.Center, Vector2.Max(box.Size - 2 * margin, Vector2.Zero));

    private void UpdateCameraSize(float deltaTime)
    {
        cameraSize = Mathf.Lerp(cameraSize, desiredCameraSize, SoftSizeLerpFactor * deltaTime);
        TankVirtualCamera.OrthographicSize = cameraSize;
    }

    private void UpdateViewpointPosition(float deltaTime)
    {
        // The aspect is read anew, since the window can be resized at any time.
        var halfView = TankVirtualCamera.HalfView(MainCamera.Aspect);
        TankVirtualCamera.FollowOffset = Vector2.Up * Headroom * halfView.Y;
        var outer = Shrink(colliderBounds, halfView).Moved(-TankVirtualCamera.FollowOffset);
        var inner = Shrink(outer, new Vector2(SoftBoundRange));
        var position = PulledBySubject(Viewpoint.Position, halfView);

        // Without damping, the camera does not trail behind a hard stop.
        TankVirtualCamera.Damping = outer.Contains(position) ? baseTransposerDamping : Vector2.Zero;
        Viewpoint.Position = outer
            .ClosestPoint(position)
            .LerpTo(inner.ClosestPoint(position), SoftBoundLerpFactor * deltaTime);
    }

    private Vector2 PulledBySubject(Vector2 viewpoint, Vector2 halfView)
    {
        if (
            subject is not { SceneObject.IsAlive: true, Position: var tank }
            || lastSubjectPosition?.IsNear(tank) == true
        )
            return viewpoint;
        lastSubjectPosition = tank;
        return tank + Leash.ClosestPoint((viewpoint - tank) / halfView) * halfView;
    }

    private void HandleTouchMove(int fingerId, TouchInfo touchInfo)
    {
        if (CameraBrain.LiveCamera != TankVirtualCamera)
            return;
        if (TouchService.TouchesCount == 1)
            HandleDrag(touchInfo);
        else
            HandleZoom();
    }

    private void HandleDrag(TouchInfo touchInfo)
    {
        if (touchInfo.FingerPositionsInfo is [.., var previous, var last])
            Viewpoint.Position += (previous.Position - last.Position) / (DragSensitivity ?? MainCamera.PixelsPerUnit);
    }

    private void HandleZoom()
    {
        if (
            TouchService.TouchInfos
            is [{ FingerPositionsInfo: [.., var a0, var a1] }, { FingerPositionsInfo: [.., var b0, var b1] }, ..]
        )
        {
            var closing = Vector2.Distance(a0.Position, b0.Position) - Vector2.Distance(a1.Position, b1.Position);
            ModifyCameraSize(closing / ZoomSensitivity);
        }
    }

    private void ModifyCameraSize(float zoomDelta)
    {
        cameraSize = Mathf.Clamp(cameraSize + zoomDelta, MinCameraSize, MaxCameraSize);
        desiredCameraSize = Mathf.Clamp(cameraSize, MinCameraSize + SoftSizeRange, MaxCameraSize - SoftSizeRange);
    }
}
