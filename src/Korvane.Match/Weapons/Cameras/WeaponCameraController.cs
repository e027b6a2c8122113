/*
 * Keeps borrowed weapon cameras under its own object until ReturnAllCameras gives them back.
 * Single cameras are only held, while a group camera also follows targets that join later through
 * AddToGroupTargets, matched by camera priority. Initialize must run before any activation,
 * because each borrowed camera is passed to the confiner action it stores.
 */
using Korvane.Engine.Cameras;

namespace Korvane.Game.Weapons.Cameras;

/// <summary>Holds the cameras that weapons bring with them, from their activation until the next player action.</summary>
public sealed class WeaponCameraController : Component
{
    /// <summary>What a shot starts with.</summary>
    public const int BaseWeaponCameraPriority = 2000;

    /// <summary>What the camera of a finished weapon drops to.</summary>
    public const int MinWeaponCameraPriority = 500;

    private readonly List<WeaponCameraWrapper> activeCameraWrappers = [];
    private readonly List<WeaponGroup> activeWeaponGroups = [];
    private Action<CameraConfiner>? confinerSetupAction;

    public void Initialize(Action<CameraConfiner> confinerSetupAction)
    {
        // The lists are emptied without returning cameras, so any still held must be returned
        // through Deinitialize beforehand.
        this.confinerSetupAction = confinerSetupAction;
        activeCameraWrappers.Clear();
        activeWeaponGroups.Clear();
    }

    public void Deinitialize() => ReturnAllCameras();

    public void ActivateCamera(WeaponCameraWrapper wrapper)
    {
        Borrow(wrapper);
        activeCameraWrappers.Add(wrapper);
    }

    public void ActivateCamera(WeaponGroupCameraWrapper wrapper)
    {
        Borrow(wrapper);
        wrapper.TargetGroup.SceneObject.SetParent(SceneObject);
        // The priority is copied here and serves as the group's key, so a later change to the
        // camera's own priority does not alter which targets find it.
        activeWeaponGroups.Add(new WeaponGroup(wrapper.VirtualCamera.Priority, wrapper, []));
    }

    /// <summary>
    /// The group must have been activated already, or this throws. If two groups share a priority,
    /// the one activated first gets the target.
    /// </summary>
    public void AddToGroupTargets(WeaponGroupTarget target, int cameraPriority)
    {
        var group =
            activeWeaponGroups.Find(group => group.Priority == cameraPriority)
            ?? throw new WeaponGroupNotExistException(cameraPriority);

        group.Targets.Add(target);
        group.GroupWrapper.AddTarget(target.Transform);
        // Lets a target that ends before the camera is returned take itself out of the group.
        target.OnDeinitialize = group.GroupWrapper.RemoveTarget;
    }

    public void ReturnAllCameras()
    {
        foreach (var wrapper in activeCameraWrappers)
            wrapper.ReturnCamera();
        activeCameraWrappers.Clear();

        foreach (var (_, wrapper, targets) in activeWeaponGroups)
        {
            wrapper.ReturnCamera();
            foreach (var target in targets)
            {
                wrapper.RemoveTarget(target.Transform);
                // Cuts the link back to the wrapper, so a target that ends later does not touch a
                // group whose camera has been returned.
                target.OnDeinitialize = null;
            }
        }
        activeWeaponGroups.Clear();
    }

    /// <summary>
    /// Shared by both kinds of camera: sets up the confiner, clears the local transform and
    /// rotation, then moves the camera under this controller.
    /// </summary>
    private void Borrow(LentCamera wrapper)
    {
        confinerSetupAction.Required()(wrapper.VirtualCameraConfiner);
        var camera = wrapper.VirtualCamera;
        camera.Transform.ResetLocal();
        camera.Transform.Rotation = 0;
        camera.SceneObject.SetParent(SceneObject);
    }

    private sealed record WeaponGroup(
        int Priority,
        WeaponGroupCameraWrapper GroupWrapper,
        List<WeaponGroupTarget> Targets
    );
}

/// <summary>A projectile asked to join a group camera that is not there.</summary>
public sealed class WeaponGroupNotExistException(int cameraPriority)
    : Exception($"WeaponGroup with priority {cameraPriority} not exist.");
