/*
 * Chooses the view by giving one virtual camera its configured priority and resetting others to
 * the lowest. Initialize hands the world's bounds to the confiner, weapon and tank controllers,
 * then starts on the intro camera. Shake requests from the feedback events become impulses, and
 * each camera update is passed on through OnCameraUpdated, which backgrounds follow. Deinitialize
 * drops the subscriptions and needs an earlier Initialize.
 */
using Korvane.Engine.Cameras;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Events;
using Korvane.Game.Weapons.Cameras;

namespace Korvane.Game.Battle.Cameras;

/// <summary>Directs a battle's cameras, by their priorities alone, and shakes the view.</summary>
public sealed class CameraController : Component
{
    /// <summary>Of a camera that is out of the running.</summary>
    public const int ResetPriority = int.MinValue;

    /// <summary>Raised once the view has its place for the frame.</summary>
    public event Action? OnCameraUpdated;

    public required CameraBrain CameraBrain { get; init; }

    public required CameraConfig CameraConfig { get; init; }

    public required NoiseProfile TwoAxisNoiseSettings { get; init; }

    public required NoiseProfile VerticalNoiseSettings { get; init; }

    public required TankCameraController TankCameraController { get; init; }

    public required WeaponCameraController WeaponCameraController { get; init; }

    public required ConfinerController ConfinerController { get; init; }

    public required IReadOnlyList<VirtualCameraInfo> VirtualCameraInfos { get; init; }

    public required ImpulseSource ImpulseSource { get; init; }

    public Camera MainCamera => CameraBrain.OutputCamera;

    /// <summary>
    /// Built on first use and then kept, so the camera infos must be complete by then; two infos of
    /// the same type make it throw.
    /// </summary>
    public IReadOnlyDictionary<InGameCameraType, VirtualCamera> VirtualCameras =>
        field ??= VirtualCameraInfos.ToDictionary(info => info.CameraType, info => info.VirtualCamera);

    private IReadOnlyFeedbackEvents FeedbackEvents
    {
        get => field.Required();
        set;
    }

    public void Initialize(IReadOnlyFeedbackEvents feedbackEvents, Rect visibleBounds)
    {
        FeedbackEvents = feedbackEvents;
        feedbackEvents.OnCameraShakeRequested += Shake;
        feedbackEvents.OnCameraVerticalShakeRequested += ShakeVertically;
        World.Cameras.Updated += RaiseCameraUpdated;

        // Comes first because it stores the bounds that SetupCameraConfiner, passed on in the next
        // line, copies to a confiner.
        ConfinerController.Initialize(visibleBounds, VirtualCameras.Values);
        WeaponCameraController.Initialize(ConfinerController.SetupCameraConfiner);
        TankCameraController.Initialize(GetVirtualCameraByType(InGameCameraType.Tank), visibleBounds, CameraBrain);

        // Every camera is put out of the running first, so that the intro camera is the only one
        // left with its configured priority.
        foreach (var cameraType in VirtualCameras.Keys)
            ResetCamera(cameraType);
        ActivateCamera(InGameCameraType.Intro_Level);
    }

    public void Deinitialize()
    {
        FeedbackEvents.OnCameraShakeRequested -= Shake;
        FeedbackEvents.OnCameraVerticalShakeRequested -= ShakeVertically;
        World.Cameras.Updated -= RaiseCameraUpdated;
        TankCameraController.Deinitialize();
        WeaponCameraController.Deinitialize();
    }

    /// <summary>
    /// Leaves the other cameras' priorities alone, so a camera activated earlier keeps competing
    /// until ResetCamera is called for it.
    /// </summary>
    public void ActivateCamera(InGameCameraType cameraType) =>
        GetVirtualCameraByType(cameraType).Priority = VirtualCameraInfos
            .First(info => info.CameraType == cameraType)
            .ActivatedPriority;

    public void ResetCamera(InGameCameraType cameraType) => GetVirtualCameraByType(cameraType).Priority = ResetPriority;

    public void SetVirtualCameraFollowTarget(InGameCameraType cameraType, Transform? followTransform) =>
        GetVirtualCameraByType(cameraType).Follow = followTransform;

    public void SetupTankViewpoint(Vector2 newPosition) => TankCameraController.SetupTankViewpoint(newPosition);

    /// <summary>
    /// A type without a camera fails here with its name, rather than later as a null reference.
    /// </summary>
    private VirtualCamera GetVirtualCameraByType(InGameCameraType cameraType) =>
        VirtualCameras.GetValueOrDefault(cameraType) ?? throw new VirtualCameraNotExistException(cameraType);

    private void Shake(float strength) => ImpulseSource.Generate(TwoAxisNoiseSettings, strength);

    private void ShakeVertically(float strength) => ImpulseSource.Generate(VerticalNoiseSettings, strength);

    /// <summary>
    /// Relays the world's camera update without its argument; listeners read the view from
    /// MainCamera instead.
    /// </summary>
    private void RaiseCameraUpdated(CameraBrain _) => OnCameraUpdated?.Invoke();
}
