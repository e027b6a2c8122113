using Korvane.Engine.Animation;

namespace Korvane.Game.Ui.Items;

/// <summary>Marks the animator state that shows an item. The state must be left, or the show never ends.</summary>
public sealed class UiItemShowStateMachineBehaviour : StateBehaviour
{
    public event Action? OnUiItemShow;

    public event Action? OnUiItemShown;

    public override void WhenEntered(AnimatorState state) => OnUiItemShow?.Invoke();

    public override void WhenExited(AnimatorState state) => OnUiItemShown?.Invoke();
}

/// <summary>Marks the animator state that hides an item. The state must be left, or the item is never destroyed.</summary>
public sealed class UiItemHideStateMachineBehaviour : StateBehaviour
{
    public event Action? OnUiItemHide;

    public event Action? OnUiItemHidden;

    public override void WhenEntered(AnimatorState state) => OnUiItemHide?.Invoke();

    public override void WhenExited(AnimatorState state) => OnUiItemHidden?.Invoke();
}
