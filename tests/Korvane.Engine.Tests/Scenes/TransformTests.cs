/*
 * Checks with random placements that moving an object to another parent leaves it where it was in
 * the world. Each sample builds three objects in a world of its own: two parents, and a child that
 * goes from the first to the second.
 */
using CsCheck;

namespace Korvane.Engine.Tests.Scenes;

public sealed class TransformTests
{
    /// <summary>
    /// Both axes get the same size, from 0.5 to 2, because uneven scales under rotation would shear
    /// the child, which no local rotation and scale can undo. A mirrored 6 gives (-1.5, 1.5).
    /// </summary>
    private static readonly Gen<(Vector3 Position, float Rotation, Vector2 Scale)> Placements = Gen.Select(
        Gen.Int[-100, 100].Array[3],
        Gen.Int[-360, 360],
        Gen.Int[2, 8],
        Gen.Bool,
        (at, angle, quarters, isMirrored) =>
            (new Vector3(at[0], at[1], at[2]), (float)angle, new Vector2(isMirrored ? -1 : 1, 1) * quarters / 4)
    );

    [Fact]
    public void Re_parenting_keeps_every_point_where_it_was_also_through_mirrors() =>
        Placements
            .Array[3]
            .Sample(placements =>
            {
                using var world = new TestWorld();
                var objects = placements.Select(Place).ToArray();
                var (child, point) = (objects[2].Transform, new Vector2(3, 1));
                // The child's random placement is taken as local to the first parent here, so the
                // starting point already passes through that parent's rotation and mirror.
                objects[2].SetParent(objects[0], keepWorldPlacement: false);
                var (before, depth) = (child.TransformPoint(point), child.Z);

                objects[2].SetParent(objects[1]);

                Assert.InRange(Vector2.Distance(before, child.TransformPoint(point)), 0, 0.01f);
                // The inverse is checked from the old world point, so an error in either direction
                // of the mapping shows.
                Assert.InRange(Vector2.Distance(point, child.InverseTransformPoint(before)), 0, 0.01f);
                Assert.Equal(depth, child.Z);
            });

    private static SceneObject Place((Vector3 Position, float Rotation, Vector2 Scale) placement)
    {
        var transform = SceneObject.Create("object").Transform;
        (transform.LocalPosition3, transform.LocalRotation, transform.LocalScale) = placement;
        return transform.SceneObject;
    }
}
