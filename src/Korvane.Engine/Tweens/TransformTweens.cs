/*
 * Builds tweens that write a transform's position, scale or rotation over time. Each method pairs
 * a closure that reads the start with one that writes the value, and making the tween already
 * registers it with the world's runner, so no further call is needed to start it. The start is
 * read once, when the first value is shown after the delay, so options can still be chained and
 * the motion begins from wherever the transform stands by then. A new tween does not replace one
 * already running on the same property: both go on writing.
 */
using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Tweens;

/// <summary>Tweens of a placement. Each has the transform as its target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public ValueTween MoveTo(Vector2 position, float duration) =>
            Tween.Value(() => transform.Position, position, duration, value => transform.Position = value, transform);

        // Adds to the start and not to the current position, so frames do not accumulate. Under
        // LoopStyle.Onward progress passes 1: an offset of 3 ends the second round at start + 6.
        public ValueTween MoveBy(Vector2 offset, float duration) =>
            ValueTween.From(
                () => transform.Position,
                duration,
                (start, t) => transform.Position = start + offset * t,
                transform
            );

        public ValueTween MoveLocalTo(Vector2 position, float duration) =>
            Tween.Value(
                () => transform.LocalPosition,
                position,
                duration,
                value => transform.LocalPosition = value,
                transform
            );

        public ValueTween ScaleTo(Vector2 scale, float duration) =>
            Tween.Value(() => transform.LocalScale, scale, duration, value => transform.LocalScale = value, transform);

        public ValueTween ScaleTo(float scale, float duration) => transform.ScaleTo(new Vector2(scale), duration);

        // Reads the scale again at each write and replaces only Y, so X can change meanwhile.
        public ValueTween ScaleYTo(float scale, float duration) =>
            Tween.Value(
                () => transform.LocalScale.Y,
                scale,
                duration,
                value => transform.LocalScale = transform.LocalScale.WithY(value),
                transform
            );

        /// <summary>Takes the shortest way.</summary>
        public ValueTween RotateTo(float degrees, float duration) =>
            ValueTween.From(
                () => transform.Rotation,
                duration,
                (start, t) => transform.Rotation = Turn(start, degrees, t),
                transform
            );

        /// <summary>Takes the shortest way.</summary>
        public ValueTween RotateLocalTo(float degrees, float duration) =>
            ValueTween.From(
                () => transform.LocalRotation,
                duration,
                (start, t) => transform.LocalRotation = Turn(start, degrees, t),
                transform
            );

        /// <summary>May make more than one turn.</summary>
        public ValueTween RotateLocalBy(float degrees, float duration) =>
            ValueTween.From(
                () => transform.LocalRotation,
                duration,
                (start, t) => transform.LocalRotation = start + degrees * t,
                transform
            );

        /// <summary>One parabolic hop, <paramref name="height"/> above the straight way.</summary>
        public ValueTween JumpLocalTo(Vector2 position, float height, float duration) =>
            ValueTween
                .From(
                    () => transform.LocalPosition,
                    duration,
                    (start, t) =>
                        transform.LocalPosition =
                            start * (1 - t) + position * t + Vector2.Up * (4 * height * t * (1 - t)),
                    transform
                )
                .Eased(Ease.Linear);

        /// <summary>Darts from side to side of the local position and ends where it began.</summary>
        /// <param name="strength">The reach along each axis.</param>
        /// <param name="vibrato">Darts a second.</param>
        /// <param name="randomness">By how many degrees a dart may miss the side opposite the last one.</param>
        public ValueTween Shake(
            Vector2 strength,
            float duration,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        )
        {
            // Cut to whole darts, so 10 a second for 0.35 s gives 3. With fewer than two, no
            // offset between the ends would be filled and nothing would move.
            var darts = Math.Max(2, (int)(vibrato * duration));
            // The first and last entries stay zero, which makes the path leave from the start and
            // return to it.
            var offsets = new Vector2[darts + 1];
            var random = World.Current.VisualRandom;
            var angle = random.Range(0f, 360f);
            for (var i = 1; i < darts; i++)
            {
                angle += 180 + random.Range(-randomness, randomness);
                // With five darts, fading gives the four offsets 1, 0.8, 0.6 and 0.4 of the
                // strength.
                offsets[i] = Vector2.FromAngle(angle) * strength * (fadeOut ? 1 - (i - 1f) / darts : 1);
            }
            return ValueTween.From(() => transform.LocalPosition, duration, Place, transform).Eased(Ease.Linear);

            void Place(Vector2 start, float t)
            {
                // At t = 1 the product equals darts, so the clamp keeps dart + 1 inside the array
                // and the remainder of 1 lands on the final zero.
                var dart = Math.Clamp((int)(t * darts), 0, darts - 1);
                transform.LocalPosition = start + offsets[dart].LerpTo(offsets[dart + 1], t * darts - dart);
            }
        }
    }

    /// <summary>
    /// Counts back from the target, so t = 1 gives exactly that angle. From 350 to 10 the
    /// difference is 20, and the result runs from -10 to 10.
    /// </summary>
    private static float Turn(float from, float to, float t) => to - Mathf.DeltaAngle(from, to) * (1 - t);
}
