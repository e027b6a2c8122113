using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Game.Flow.Tutorials.Elements;

/// <summary>Shows and hides a scene object.</summary>
public sealed class SimpleTutorialUiElement : TutorialUiElementBase
{
    public required string Alias { get; init; }

    public required SceneObject Target { get; init; }

    public override string UiElementAlias => Alias;

    public override void Show() => Target.IsActive = true;

    public override void Hide() => Target.IsActive = false;
}

/// <summary>Fades a group in or out; a hidden one lets the pointer through to what lies beneath.</summary>
public class CanvasGroupTutorialUiElement : TutorialUiElementBase
{
    public required string Alias { get; init; }

    public required CanvasGroup Target { get; init; }

    public override string UiElementAlias => Alias;

    public override void Show() => (Target.Alpha, Target.IsInteractable, Target.BlocksPointer) = (1, true, true);

    public override void Hide() => (Target.Alpha, Target.IsInteractable, Target.BlocksPointer) = (0, false, false);
}

/// <summary>A faded group over a control that is held rather than pressed, such as a stick.</summary>
/// <remarks>The control switches its trigger off while it is out of use, and showing it does not switch it back on.</remarks>
public sealed class TriggerTutorialUiElement : CanvasGroupTutorialUiElement
{
    private bool isTriggerHeldOff;

    public required PointerTrigger Trigger { get; init; }

    public override void Show()
    {
        if (isTriggerHeldOff)
            Trigger.IsEnabled = true;
        isTriggerHeldOff = false;
        base.Show();
    }

    /// <summary>A control that is held as it goes is let go first, or it would never hear the finger lift.</summary>
    public override void Hide()
    {
        if (Trigger.IsEnabled)
        {
            Trigger.Release(default);
            (Trigger.IsEnabled, isTriggerHeldOff) = (false, true);
        }
        base.Hide();
    }
}

/// <summary>
/// An element of a menu screen. It stands under the control it marks, and gives that control a canvas of its own if
/// it has none, so that the control can be raised above the lock wall.
/// </summary>
public sealed class UiTutorialUiElement : TutorialUiElementBase
{
    private SceneObject? target;
    private Canvas? addedCanvas;

    public required string Alias { get; init; }

    public override string UiElementAlias => Alias;

    /// <summary>The choices for <see cref="Alias"/>.</summary>
    public static IReadOnlyList<string> AllElementAliases => UiTutorialElementAliases.AllConstantValues;

    public SceneObject? Target => target;

    public override void Show()
    {
        if (target is not null)
            target.IsActive = true;
    }

    public override void Hide()
    {
        if (target is not null)
            target.IsActive = false;
    }

    public override void Initialize()
    {
        if (SceneObject.Parent is not { } parent)
            return;
        target = parent;
        var canvas = parent.Find<Canvas>();
        if (canvas is null)
            canvas = addedCanvas = parent.Add(new Canvas());
        if (LockableElement is ICanvasMutable mutable)
            mutable.SetCanvas(canvas);
    }

    public override void Deinitialize()
    {
        if (addedCanvas is null)
            return;
        if (addedCanvas.SceneObject.IsAlive)
            addedCanvas.DestroyComponent();
        addedCanvas = null;
    }
}
