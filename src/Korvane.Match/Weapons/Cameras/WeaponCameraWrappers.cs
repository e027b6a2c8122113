using Korvane.Engine.Cameras;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Cameras;

/// <summary>A camera that a weapon lends to the battle. The weapon cannot be pooled until it has it back.</summary>
public abstract class LentCamera : WeaponPart, IPoolBlockerComponent
{
    /// <summary>On an object of its own, below this one.</summary>
    public required VirtualCamera VirtualCamera { get; init; }
    public CameraConfiner VirtualCameraConfiner => VirtualCamera.SceneObject.Get<CameraConfiner>();

    public bool IsActivated { get; private set; }
    public bool CanReturnToPool => !IsActivated;

    /// <summary>Keeps the view until any other camera wants it.</summary>
    public void ResetCameraPriority() => VirtualCamera.Priority = WeaponCameraController.MinWeaponCameraPriority;

    public virtual void ReturnCamera()
    {
        IsActivated = false;
        VirtualCamera.SceneObject.SetParent(SceneObject);
        SwitchOff();
    }

    /// <summary>The shift stays with the shot, so that the cameras of later children rank higher still.</summary>
    protected void SwitchOn(int priorityShift)
    {
        VirtualCamera.SceneObject.IsActive = true;
        VirtualCamera.Priority = Context.ShotData.CurrentCameraPriority += priorityShift;
        IsActivated = true;
    }

    protected void SwitchOff()
    {
        VirtualCamera.SceneObject.IsActive = false;
        VirtualCamera.Priority = int.MinValue;
    }
}

/// <summary>A camera that follows one projectile.</summary>
public sealed class WeaponCameraWrapper : LentCamera
{
    public bool ActivateOnInitialization { get; init; } = true;
    public int PriorityShift { get; init; }

    public void ActivateCamera()
    {
        SwitchOn(PriorityShift);
        Context.WeaponCameraController.ActivateCamera(this);
    }

    protected override void WhenInitialized()
    {
        if (ActivateOnInitialization)
            ActivateCamera();
        else
            SwitchOff();
    }

    protected override void WhenDeinitialized() => ResetCameraPriority();
}

/// <summary>A camera that frames all the children that have a <see cref="WeaponGroupTarget"/>. It outlasts its weapon.</summary>
public sealed class WeaponGroupCameraWrapper : LentCamera
{
    private const float DefaultTargetWeight = 1;
    private const float DefaultTargetRadius = 5;

    /// <summary>On an object of its own, below this one.</summary>
    public required TargetGroup TargetGroup { get; init; }
    public bool ActivateOnInitialization { get; init; }

    /// <summary>Only the first call counts. Children find the group by the priority that it leaves on the shot.</summary>
    public void ActivateCamera(int priorityShift)
    {
        if (IsActivated)
            return;

        SwitchOn(priorityShift);
        Context.WeaponCameraController.ActivateCamera(this);
    }

    public void AddTarget(Transform target) => TargetGroup.Add(target, DefaultTargetWeight, DefaultTargetRadius);

    public void RemoveTarget(Transform target) => TargetGroup.Remove(target);

    public override void ReturnCamera()
    {
        base.ReturnCamera();
        TargetGroup.SceneObject.SetParent(SceneObject);
    }

    protected override void WhenInitialized()
    {
        if (ActivateOnInitialization)
            ActivateCamera(0);
        else
            SwitchOff();
    }
}

/// <summary>Joins the group camera that has the priority of its shot.</summary>
public sealed class WeaponGroupTarget : WeaponPart
{
    /// <summary>Set by the camera controller, to take the target out of its group.</summary>
    public Action<Transform>? OnDeinitialize { get; set; }

    protected override void WhenInitialized() =>
        Context.WeaponCameraController.AddToGroupTargets(this, Context.ShotData.CurrentCameraPriority);

    protected override void WhenDeinitialized() => OnDeinitialize?.Invoke(Transform);
}
