using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Flow.Tutorials.Elements;

namespace Korvane.Content.Tutorials;

/// <summary>Marks the controls that lessons hide, show and raise above the lock wall.</summary>
public static class TutorialMarks
{
    extension<T>(T control)
        where T : Component
    {
        /// <summary>The control fades out when hidden, and has a canvas of its own to rise by.</summary>
        public T Teachable(string alias)
        {
            var (group, lockable) = Prepare(control.SceneObject);
            control.SceneObject.Add(
                new CanvasGroupTutorialUiElement
                {
                    Alias = alias,
                    Target = group,
                    LockableElement = lockable,
                }
            );
            return control;
        }

        /// <summary>The control is taken away when hidden, whatever its screen's entrance does to its fading.</summary>
        public T Removable(string alias)
        {
            control.SceneObject.Add(new SimpleTutorialUiElement { Alias = alias, Target = control.SceneObject });
            return control;
        }

        /// <summary>As <see cref="Teachable"/>, for a control that is held: hiding it lets go of it.</summary>
        public T Teachable(string alias, PointerTrigger trigger)
        {
            var (group, lockable) = Prepare(control.SceneObject);
            control.SceneObject.Add(
                new TriggerTutorialUiElement
                {
                    Alias = alias,
                    Target = group,
                    Trigger = trigger,
                    LockableElement = lockable,
                }
            );
            return control;
        }
    }

    extension<T>(T control)
        where T : Component
    {
        /// <summary>Lets the walks through the menus point at the control, and raise it above the lock wall.</summary>
        public T Guided(string alias)
        {
            var mark = control.SceneObject.AddChild("TutorialElement");
            mark.RectNode.Fill();
            mark.Add(new LayoutHint { IsIgnored = true });
            Guide(mark, alias);
            return control;
        }
    }

    /// <summary>Makes a hint that a screen puts on its control into the walks' element for that control.</summary>
    public static UiTutorialUiElement Guide(SceneObject hint, string alias) =>
        hint.Add(
            new UiTutorialUiElement
            {
                Alias = alias,
                LockableElement = hint.Add(new TutorialLockableElementWithMutableCanvas()),
            }
        );

    private static (CanvasGroup, AbstractTutorialLockableElement) Prepare(SceneObject target)
    {
        var group = target.Find<CanvasGroup>() ?? target.Add(new CanvasGroup());
        target.Add(new Canvas());
        return (group, target.Add(new TutorialLockableElementWithAutoCanvas()));
    }
}
