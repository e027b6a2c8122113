/*
 * Gives each tank in the settings an arrow object under PointersRoot and ties that arrow's life to
 * the tank's events. Initialize calls Follow for each tank, with the left or the right template,
 * and createdPointers maps the tank to its arrow. Release undoes Follow, for one tank when it is
 * killed and for all that remain when the screen has hidden. Initialize has to come before OnShow,
 * which reaches only the pointers already in the dictionary.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Hud.Pointers;

/// <summary>The tanks that a <see cref="PointersController"/> points at.</summary>
public sealed class PointersSettings
{
    public required IReadOnlyList<TankController> LeftTanks { get; set; }
    public required IReadOnlyList<TankController> RightTanks { get; set; }
    public required Camera LevelMainCamera { get; set; }
    public required Camera UiCamera { get; set; }
}

/// <summary>Keeps an edge arrow for every living tank. A kill takes its tank's arrow away, and hides the others.</summary>
public sealed class PointersController : Component, IUiShowable, IUiHiddenable
{
    private readonly Dictionary<TankController, Pointer> createdPointers = [];

    public required Template<Pointer> LeftTankPointer { get; init; }
    public required Template<Pointer> RightTankPointer { get; init; }
    public required RectNode PointersRoot { get; init; }

    public bool IsPointersHidden
    {
        get => !PointersRoot.SceneObject.IsActive;
        set => PointersRoot.SceneObject.IsActive = !value;
    }

    public void Initialize(PointersSettings settings, RectNode screenRect)
    {
        // IsPointersHidden switches PointersRoot off and on, so if that were this component's own
        // object, hiding the arrows would switch the controller off too.
        if (PointersRoot.SceneObject == SceneObject)
            throw new UiException("'pointersRoot' must be a child");

        var shared = new PointerSettings(settings.LevelMainCamera, settings.UiCamera, screenRect, PointersRoot);
        foreach (var tank in settings.LeftTanks)
            Follow(tank, LeftTankPointer, shared);
        foreach (var tank in settings.RightTanks)
            Follow(tank, RightTankPointer, shared);
    }

    public void OnShow()
    {
        foreach (var pointer in createdPointers.Values)
            pointer.OnShow();
    }

    /// <summary>
    /// Release removes entries from createdPointers, so this walks a copy of the keys.
    /// </summary>
    public void OnHidden() => createdPointers.Keys.ToList().ForEach(Release);

    private void Follow(TankController tank, Template<Pointer> template, PointerSettings settings)
    {
        createdPointers[tank] = ObjectCreator.CreateObject(template, PointersRoot.SceneObject);
        createdPointers[tank].Initialize(settings, tank);
        tank.ReadOnlyTankEvents.OnTankKilled += HandleKill;
        tank.ReadOnlyTankEvents.OnTankDeathCompleted += HandleDeathCompleted;
    }

    /// <summary>
    /// Undoes Follow. The tank must still be in createdPointers, as the lookups throw on a missing
    /// key, so the entry goes only after the pointer is deinitialized and its object destroyed.
    /// </summary>
    private void Release(TankController tank)
    {
        tank.ReadOnlyTankEvents.OnTankKilled -= HandleKill;
        tank.ReadOnlyTankEvents.OnTankDeathCompleted -= HandleDeathCompleted;
        createdPointers[tank].Deinitialize();
        ObjectCreator.DestroyObject(createdPointers[tank].SceneObject);
        createdPointers.Remove(tank);
    }

    private void HandleKill(TankController tank)
    {
        Release(tank);
        IsPointersHidden = true;
    }

    private void HandleDeathCompleted(TankController tank) => IsPointersHidden = false;
}
