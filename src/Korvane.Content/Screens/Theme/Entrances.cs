using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Content.Screens.Theme;

/// <summary>Ways for a part to arrive, as tracks of a clip. Until its time has come, the part cannot be seen.</summary>
public static class Entrances
{
    extension(Clip clip)
    {
        /// <summary>Springs up from nothing.</summary>
        public Clip PopIn(Component part, float at = 0) =>
            clip.Scale(part.SceneObject, (at, 0), (at + Metrics.TransitionTime, 1, Ease.OutBack));

        /// <summary>Fades in while it slides to its place. Not for the children of a row or a column.</summary>
        public Clip SlideIn(Component part, float fromY, float at = 0) =>
            clip.SlideY(part.SceneObject.RectNode, (at, fromY), (at + Metrics.TransitionTime, 0, Ease.OutBack))
                .Fade(GroupOf(part), (at, 0), (at + Metrics.QuickTime, 1));

        /// <summary>Comes down on the screen from close to the eye, like a rubber stamp.</summary>
        public Clip Stamp(Component part, float at = 0) =>
            clip.Scale(
                    part.SceneObject,
                    (at, 2.4f),
                    (at + Metrics.QuickTime, 0.92f, Ease.InQuad),
                    (at + Metrics.TransitionTime, 1, Ease.OutBack)
                )
                .Fade(GroupOf(part), (at, 0), (at + Metrics.QuickTime, 1));
    }

    private static CanvasGroup GroupOf(Component part) =>
        part.SceneObject.Find<CanvasGroup>() ?? part.Add(new CanvasGroup());
}
