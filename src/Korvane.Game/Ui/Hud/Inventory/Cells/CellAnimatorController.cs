using Korvane.Engine.Animation;
using Korvane.Game.Foundation.Motion;

namespace Korvane.Game.Ui.Hud.Inventory.Cells;

/// <summary>Steers a cell's animator, which may be told of the selection before it has ever run.</summary>
public sealed class CellAnimatorController : Component
{
    public const string SelectedTriggerId = "selected";
    public const string HideTriggerId = "hide";

    public event Action? OnInitialized;
    public event Action? OnCellHidden;

    public required AnimatorInitializationReporter Reporter { get; init; }

    private Animator Animator => Reporter.Animator;

    private CellHideStateMachineBehaviour? HideBehaviour =>
        field ??= Animator.GetBehaviour<CellHideStateMachineBehaviour>();

    public void SetSelected(bool value) => Animator.SetBool(SelectedTriggerId, value);

    public void PlayHideAnimation()
    {
        Animator.SetTrigger(HideTriggerId);
        if (HideBehaviour is null)
            OnCellHidden?.Invoke();
    }

    /// <summary>So that a pooled cell does not come back in the pose of its last use.</summary>
    public void Reset() => Animator.Rebind();

    protected override void WhenCreated()
    {
        Animator.KeepsStateWhenDisabled = true;
        Reporter.OnInitialized += () => OnInitialized?.Invoke();
        HideBehaviour?.OnCellHidden += () => OnCellHidden?.Invoke();
    }
}

/// <summary>Marks the animator state that hides a cell, which counts as hidden when the state is left.</summary>
public sealed class CellHideStateMachineBehaviour : StateBehaviour
{
    public event Action? OnCellHidden;

    public override void WhenExited(AnimatorState state) => OnCellHidden?.Invoke();
}
