/*
 * Follows the battle's action events to know which tank is acting. The start of an action sets the
 * tank, and its end or the hiding of the screen clears it; each change calls WhenTankChanged,
 * where derived controls let go of the old tank and take up the new one. Initialize has to come
 * before OnShow, which subscribes to the events it stores.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Hud;

/// <summary>A part of the battle screen that serves the acting tank during its action, if the player steers that tank.</summary>
public abstract class PlayerControl : Component, IUiShowable, IUiHiddenable
{
    public bool IsHidden
    {
        get => !SceneObject.IsActive;
        set => SceneObject.IsActive = !value;
    }

    public TankEntity? ActingTankEntity
    {
        get;
        set
        {
            // Setting the same tank again does not notify, so a second dismissal has no effect.
            if (field == value)
                return;
            // Read before the field changes, because SteeredTank is worked out from the current
            // entity. It is null if the computer was acting.
            var previous = SteeredTank;
            field = value;
            WhenTankChanged(previous);
        }
    }

    /// <summary>None between actions, and while the computer acts.</summary>
    protected TankController? SteeredTank =>
        ActingTankEntity is { PresentationSettings.IsControlsVisible: true } entity ? entity.TankController : null;

    protected IReadOnlyLevelFlowEvents LevelFlowEvents
    {
        get => field.Required();
        private set;
    }

    public virtual void Initialize(IReadOnlyLevelFlowEvents levelFlowEvents)
    {
        LevelFlowEvents = levelFlowEvents;
        // Lets a derived control take its starting state before any action has begun.
        WhenTankChanged(previous: null);
    }

    public virtual void OnShow()
    {
        LevelFlowEvents.OnPlayerActionStarted += Serve;
        LevelFlowEvents.OnPlayerActionCompleted += Dismiss;
    }

    public virtual void OnHidden()
    {
        LevelFlowEvents.OnPlayerActionStarted -= Serve;
        LevelFlowEvents.OnPlayerActionCompleted -= Dismiss;
        // A screen hidden in the middle of an action no longer hears its end, so the tank is
        // dropped here.
        Dismiss();
    }

    /// <param name="previous">What <see cref="SteeredTank"/> was.</param>
    protected abstract void WhenTankChanged(TankController? previous);

    private void Serve(TankEntity tankEntity) => ActingTankEntity = tankEntity;

    private void Dismiss() => ActingTankEntity = null;
}
