/*
 * Overwrites one axis or the whole placement of a transform, relative to its parent or in the
 * world. The single-axis setters read the whole position, replace one coordinate and assign it
 * back, so the other keeps its value. CopyLocalValuesFrom and ResetValues return the transform
 * they changed, so calls can be chained. GlobalReset ends with SetGlobalScale, which works back
 * from the world scale to a local one.
 */
using Korvane.Game.Foundation.Numbers;

namespace Korvane.Game.Foundation.Hierarchy;

/// <summary>Changes to one part of a placement.</summary>
public static class TransformExtensions
{
    extension(Transform transform)
    {
        public void SetLocalPositionX(float x) => transform.LocalPosition = transform.LocalPosition.WithX(x);

        public void SetLocalPositionY(float y) => transform.LocalPosition = transform.LocalPosition.WithY(y);

        public void SetGlobalPositionX(float x) => transform.Position = transform.Position.WithX(x);

        public void SetGlobalPositionY(float y) => transform.Position = transform.Position.WithY(y);

        public Transform CopyLocalValuesFrom(Transform from)
        {
            transform.LocalPosition3 = from.LocalPosition3;
            transform.LocalRotation = from.LocalRotation;
            transform.LocalScale = from.LocalScale;
            return transform;
        }

        /// <summary>Back to the parent's origin, unturned and at its own size.</summary>
        public Transform ResetValues()
        {
            transform.ResetLocal();
            return transform;
        }

        public void LocalReset(float z = 0)
        {
            transform.ResetLocal();
            transform.LocalZ = z;
        }

        public void GlobalReset(float z = 0)
        {
            transform.Position3 = new Vector3(0, 0, z);
            transform.Rotation = 0;
            transform.SetGlobalScale(Vector2.One);
        }

        public void SetGlobalScale(Vector2 scale)
        {
            // With the local scale at one, WorldScale holds only what the ancestors contribute,
            // and the division below cancels it. Under a parent scaled by 2, asking for 3 gives 3
            // / 2 = 1.5. Without this step the old local scale would be divided in too.
            transform.LocalScale = Vector2.One;
            transform.LocalScale =
                scale / new Vector2(NonZero(transform.WorldScale.X), NonZero(transform.WorldScale.Y));
        }

        /// <summary>The names from the root down, as in /Root/Child.</summary>
        public string FullTransformName() =>
            $"{transform.SceneObject.Parent?.Transform.FullTransformName()}/{transform.SceneObject.Name}";
    }

    private static float NonZero(float value) => value.IsEqual(0) ? float.Epsilon : value;
}
