/*
 * Each method here describes a property of a scene object as a getter, a setter and keys, and adds
 * it to a clip as a track. Moves, turns and scales pass through Offset or Factor, which make
 * relative keys absolute, and then through Placement; fades, tints and switches take their keys as
 * they are. The target and the property name together form the channel by which a ClipPlayer tells
 * whether the next clip takes a property over or lets it go back to rest, so a name must stay the
 * same wherever the same property is meant. Spin adds a step for each frame instead of a track,
 * and so has no channel and no rest value.
 */
using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Engine.Animation;

/// <summary>
/// The everyday tracks of a clip. Keys of a placement are relative to the rest placement: moves and turns add to it,
/// and scales multiply it.
/// </summary>
public static class ClipTracks
{
    extension(Clip clip)
    {
        // X and y are separate channels. The setter reads the place anew and replaces one
        // coordinate, so that a track for the other axis keeps its effect.
        public Clip MoveX(SceneObject target, params Keyframe[] keys) =>
            clip.Offset(target, "x", at => PlaceOf(at).X, (at, x) => Place(at, PlaceOf(at).WithX(x)), keys);

        public Clip MoveY(SceneObject target, params Keyframe[] keys) =>
            clip.Offset(target, "y", at => PlaceOf(at).Y, (at, y) => Place(at, PlaceOf(at).WithY(y)), keys);

        // Degrees are added without wrapping: from a rest of 30, a key of 360 means 390, a full
        // turn, and not 30 again.
        public Clip Rotate(SceneObject target, params Keyframe[] keys) =>
            clip.Offset(target, "rotation", at => at.LocalRotation, (at, degrees) => at.LocalRotation = degrees, keys);

        /// <summary>Turns steadily from wherever it stands, and stays there when the clip ends: for wheels and rays.</summary>
        public Clip Spin(SceneObject target, float degreesPerSecond) =>
            clip.EachFrame(deltaTime =>
                target.Transform.LocalRotation = (target.Transform.LocalRotation + degreesPerSecond * deltaTime) % 360
            );

        // Both axes get the same keys but stay two channels, so a later clip may take over just
        // one of them.
        public Clip Scale(SceneObject target, params Keyframe[] keys) => clip.ScaleX(target, keys).ScaleY(target, keys);

        public Clip ScaleX(SceneObject target, params Keyframe[] keys) =>
            clip.Factor(
                target,
                "scale x",
                at => at.LocalScale.X,
                (at, x) => at.LocalScale = at.LocalScale.WithX(x),
                keys
            );

        public Clip ScaleY(SceneObject target, params Keyframe[] keys) =>
            clip.Factor(
                target,
                "scale y",
                at => at.LocalScale.Y,
                (at, y) => at.LocalScale = at.LocalScale.WithY(y),
                keys
            );

        // Clamped because an ease that overshoots, such as OutBack, can carry the value outside 0
        // to 1.
        public Clip Fade(IFadeable target, params Keyframe[] keys) =>
            clip.Property(target, "alpha", () => target.Alpha, alpha => target.Alpha = Mathf.Clamp01(alpha), keys);

        // Colours are absolute, not relative to the rest colour. The alpha goes through Fade and
        // so shares its channel: a later clip that only fades the target takes over the alpha,
        // while red, green and blue go back to rest.
        public Clip Tint(ITintable target, params (float Time, Color Color)[] keys)
        {
            return clip.Property(
                    target,
                    "red",
                    () => target.Color.R,
                    r => target.Color = target.Color with { R = r },
                    Of(c => c.R)
                )
                .Property(
                    target,
                    "green",
                    () => target.Color.G,
                    g => target.Color = target.Color with { G = g },
                    Of(c => c.G)
                )
                .Property(
                    target,
                    "blue",
                    () => target.Color.B,
                    b => target.Color = target.Color with { B = b },
                    Of(c => c.B)
                )
                .Fade(target, Of(c => c.A));

            Keyframe[] Of(Func<Color, float> channel) =>
                [.. keys.Select(key => new Keyframe(key.Time, channel(key.Color)))];
        }

        /// <summary>Switches an object on and off at the keys' times.</summary>
        public Clip Active(SceneObject target, params (float Time, bool IsActive)[] keys)
        {
            // Two keys at one time make a step: the old value up to it, the new one from it.
            var steps = keys.SelectMany(
                (key, i) =>
                    new[] { keys[Math.Max(i - 1, 0)].IsActive, key.IsActive }.Select(isOn => new Keyframe(
                        key.Time,
                        isOn ? 1 : 0
                    ))
            );
            // Keys (0, on) and (0.5, off) become the values 1, 1 at time 0 and 1, 0 at time 0.5;
            // the first key stands in for its own predecessor. A value in between, as a blend can
            // give, counts as on only above a half.
            return clip.Property(
                target,
                "active",
                () => target.IsActive ? 1 : 0,
                on => target.IsActive = on > 0.5f,
                [.. steps]
            );
        }

        // The rest value is read while the clip is being written, not when it plays, so the object
        // must already stand in its rest placement. With a rest x of 100, keys of 0 and 20 become
        // 100 and 120.
        private Clip Offset(
            SceneObject target,
            string name,
            Func<Transform, float> get,
            Action<Transform, float> set,
            Keyframe[] keys
        ) =>
            clip.Placement(
                target.Transform,
                name,
                get,
                set,
                keys.Select(key => key with { Value = get(target.Transform) + key.Value })
            );

        // Read at the same moment as in Offset, but multiplied: a rest scale of 2 and a key of 0.6
        // give 1.2. A rest scale of 0 stays 0 whatever the keys say.
        private Clip Factor(
            SceneObject target,
            string name,
            Func<Transform, float> get,
            Action<Transform, float> set,
            Keyframe[] keys
        ) =>
            clip.Placement(
                target.Transform,
                name,
                get,
                set,
                keys.Select(key => key with { Value = get(target.Transform) * key.Value })
            );

        // Spreading the keys into an array runs the callers' lazy Select here, which fixes the
        // rest value they are based on. The channel belongs to the Transform, not to the
        // SceneObject.
        private Clip Placement(
            Transform at,
            string name,
            Func<Transform, float> get,
            Action<Transform, float> set,
            IEnumerable<Keyframe> keys
        ) => clip.Property(at, name, () => get(at), value => set(at, value), [.. keys]);
    }

    /// <summary>An interface rectangle moves from its anchors, so that the clip still fits after the window is resized.</summary>
    private static Vector2 PlaceOf(Transform at) =>
        at.SceneObject.Find<RectNode>()?.AnchoredPosition ?? at.LocalPosition;

    /// <summary>
    /// Must choose between the rectangle and the transform just as PlaceOf does, or a value read
    /// from one would be written to the other.
    /// </summary>
    private static void Place(Transform at, Vector2 place)
    {
        if (at.SceneObject.Find<RectNode>() is { } rect)
            rect.AnchoredPosition = place;
        else
            at.LocalPosition = place;
    }
}
