using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Ui.Items;

namespace Korvane.Content.Screens.Theme;

/// <summary>The display-sized body of a screen or popup, which holds all its content, and the animator that brings it on.</summary>
public sealed class Shell : UiComponent
{
    private const string ShowTrigger = UiItem<UiItemSettings>.ShowTriggerId;
    private const string HideTrigger = UiItem<UiItemSettings>.HideTriggerId;

    /// <param name="root">The item's object.</param>
    /// <param name="hidesAtOnce">Leaves out the hide animation, so that the alias is free as soon as it is closed.</param>
    internal Shell(SceneObject root, bool hidesAtOnce)
    {
        Root = root.Add(new Canvas()).RectNode;
        root.Add(new CanvasGroup());
        Animator = root.Add(new Animator());

        var hidden = Animator.State("hidden");
        var showing = Animator.State("show", ShowClip).With(new UiItemShowStateMachineBehaviour());
        Shown = Animator.State("shown");
        Hiding = Animator.State("hide", HideClip).Then(hidden);
        if (!hidesAtOnce)
            Hiding.With(new UiItemHideStateMachineBehaviour());
        hidden.On(ShowTrigger, showing);
        showing.On(HideTrigger, Hiding, blend: Metrics.PressTime).Then(Shown);
        Shown.On(HideTrigger, Hiding);
    }

    /// <summary>The item's own rectangle, which does not fade with the body.</summary>
    public RectNode Root { get; }

    /// <summary>A screen may add tracks and calls of its own to the two clips.</summary>
    public Clip ShowClip { get; } = new();

    public Clip HideClip { get; } = new();

    /// <summary>A screen may add states after <see cref="Shown"/>; each needs a way to <see cref="Hiding"/>.</summary>
    public Animator Animator { get; }

    public AnimatorState Shown { get; }

    public AnimatorState Hiding { get; }

    /// <summary>
    /// A layer behind the body that covers the display and stops the pointer. It does not fade, so nothing flashes
    /// through while one screen gives way to the next; and so, as its picture has no clear parts, it needs no blending.
    /// </summary>
    public Image Backdrop()
    {
        var backdrop = Root.Node("Backdrop")
            .Add(new Image { Sprite = UiShapes.Backdrop, Blend = BlendMode.Opaque })
            .Fill();
        backdrop.SceneObject.SiblingIndex = SceneObject.SiblingIndex;
        return backdrop;
    }

    /// <summary>An invisible button behind the body, for a popup that a tap beside its window dismisses.</summary>
    public Button Outside()
    {
        var outside = Root.HitArea("Outside").Fill();
        outside.SceneObject.SiblingIndex = SceneObject.SiblingIndex;
        return outside.Add(new Button());
    }

    /// <summary>A panel in the middle, with a title across its top edge as its <c>Caption</c>.</summary>
    public Image Window(string title, float width, float height)
    {
        var window = this.Panel(width, height).Named("Window");
        var banner = window.Plate(Swatch.Secondary, Math.Min(width - 300, 820), 132).CenteredOn(Anchor.Top, 0, -8);
        banner.Face.TextBox(title, TextStyles.Heading).Fill(new Insets(Metrics.Gap, 0));
        return window;
    }
}
