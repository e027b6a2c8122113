/*
 * Checks that blasts reshape the ground correctly and that all built on it keeps up: the spline,
 * the soil and surface meshes, the colliders and the pebbles. Tests dig or raise through
 * TestGround.Blast and read the result back from the terrain. The long runs use a fixed seed, so a
 * failure can be repeated. Expected meshes come from generators run on the whole spline and are
 * compared with the meshes in use, which Shown fetches after their drawing hook has run.
 */
using Korvane.Content.Battlefields;
using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Battle.Terrain.Pebbles;
using Korvane.Game.Battle.Terrain.Smoothing;
using Korvane.Game.Battle.Terrain.Surface;

namespace Korvane.Game.Tests.Battle.Terrain;

public sealed class CraterTests
{
    /// <summary>
    /// The ground is flat at 0, and the last two columns are its height at the middle and 1.75
    /// aside. Radius 2 at height -1 digs to -3 in the middle and to -1 - sqrt(4 - 1.75²) = -1.968
    /// aside. At height 1 the arc aside ends at 0.032, above the ground, so nothing is dug there.
    /// Radius 5 at -28 would reach -33 but stops at the floor of -30. A raising circle wholly below
    /// the ground, or a digging one wholly above it, changes nothing.
    /// </summary>
    [Fact]
    public void A_circle_digs_its_lower_arc_and_all_above_it_or_raises_its_upper_arc() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            (float Y, float Radius, bool Raise, float Middle, float Aside)[] cases =
            [
                (1, 2, false, -1, 0),
                (-1, 2, false, -3, -1.968f),
                (-28, 5, false, -30, -30),
                (0, 2, true, 2, 0.968f),
                (-3, 2, true, 0, 0),
                (5, 2, false, 0, 0),
            ];
            foreach (var (i, (y, radius, raise, middle, aside)) in cases.Index())
            {
                // The middles lie 20 apart and the largest radius is 5, so no case touches the
                // ground of another.
                ground.Blast(new(20 * i, y), radius, raise);
                Assert.Equal(middle, ground.HeightAt(20 * i), 0.001f);
                Assert.Equal(aside, ground.HeightAt(20 * i + 1.75f), 0.001f);
            }
        });

    [Fact]
    public void An_explosion_needs_data_reports_after_the_refresh_and_is_released_once() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            // One list collects all three callbacks, which makes their order visible as well as
            // their number.
            var (node, calls) = (SceneObject.Create("Blast"), new List<string>());
            var explosion = node.Add(new Explosion { Indent = node.Add(new CircleIndentInternalSettings(3)) });
            explosion.OnExploded += _ => calls.Add("exploded");
            ground.Events.OnTerrainRefreshed += change => calls.Add($"{change.Source}");

            // Without data the explosion is refused before it does anything: no entry reaches the
            // list from this attempt.
            Assert.Throws<TerrainException>(() => ground.Events.CreateExplosion(explosion));
            explosion.Initialize(new ExplosionData(), () => calls.Add("released"));
            ground.Events.CreateExplosion(explosion);
            ground.Events.ExcludeExplosion(explosion);
            // The second exclusion must not release the explosion again.
            ground.Events.ExcludeExplosion(explosion);
            // A blast of radius 0 changes no ground, so it must not report a refresh.
            ground.Blast(new(50, 0), radius: 0);

            Assert.Equal(["Indent", "exploded", "released"], calls);
        });

    [Fact]
    public void After_thousands_of_craters_and_mounds_all_is_as_if_built_from_scratch() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround(Terrains.Crags);
            var (random, settings) = (new RandomSource(seed: 5), new TerrainSmoothSettings());
            // Blasts move points up and down only, so these x positions must still be the same at
            // the end.
            var xs = Positions(ground.Spline).Select(point => point.X).ToArray();
            // Made before the first blast because the depth is read from the mesh as it stands. It
            // works on the live spline, so generating later shows the ground as dug by then.
            var soil = SoilOf(ground.Terrain.MeshController, ground.Spline);

            for (var blast = 1; blast <= 3000; blast++)
            {
                var x = random.Range(-170f, 170f);
                // The cap keeps mounds from piling up without end: a centre lies at 36 at most and
                // a radius is at most 14, so a raise reaches about 50, within the 60 allowed
                // below.
                var height = MathF.Min(ground.HeightAt(x), 30);
                ground.Blast(
                    new(x, height + random.Range(-6f, 6f)),
                    random.Range(0.1f, 14f),
                    raise: random.Value() < 0.5f
                );
                // A landing 5 units beside the blast smooths the ground there, so smoothing is
                // mixed in with digging and raising.
                ground.Events.ProcessObjectLanding(ground.Spline.GetPositionOnSplineFromPositionX(x + 5), settings);
                // The full comparison is costly, so it runs on every hundredth blast, 30 times in
                // all.
                if (blast % 100 != 0)
                    continue;

                var points = Positions(ground.Spline);
                Assert.Equal(xs, points.Select(point => point.X));
                Assert.All(points, point => Assert.InRange(point.Y, -30.001f, 60));
                // A second spline is built from the present positions alone. The spare point 0.1
                // beyond the end does not become a spline point, since the comparison below
                // requires equal lengths too.
                var rebuilt = new TerrainSpline(
                    [.. points, points[^1] + new Vector2(0.1f, 0)],
                    ground.Spline.SegmentWidth
                );
                // Normals and distances are compared without tolerance, so updating a part of the
                // spline must give the very numbers that a full build gives.
                Assert.Equal(Measures(rebuilt), Measures(ground.Spline));

                var band = ground.Terrain.SplineMeshController;
                AssertShows(
                    band,
                    new SplineMeshGenerator(rebuilt, band.TopThickness, band.DownThickness).GenerateMesh()
                );
                AssertShows(ground.Terrain.MeshController, soil.GenerateMesh());
                var slices = ground.Terrain.SceneObject.FindAllInChildren<PolygonCollider>();
                // The last two points of a slice's path do not belong to the surface and are cut
                // off. Neighbouring slices share a border point, which Distinct reduces to one,
                // leaving the spline's points in order.
                Assert.Equal(points, slices.SelectMany(slice => slice.Path[..^2].ToArray()).Distinct());
                ground.Test.Run(1.1f);
            }
        });

    [Fact]
    public void The_surface_band_stays_in_the_ground_between_craters() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround(Terrains.Crags);
            var (random, settings) = (new RandomSource(seed: 5), new TerrainSmoothSettings());
            var band = ground.Terrain.SplineMeshController;
            // The band stands out of the ground by its top thickness, twice that at a sharp corner.
            var allowed = 2 * band.TopThickness + 0.2f;
            for (var blast = 1; blast <= 900; blast++)
            {
                var x = random.Range(-170f, 170f);
                var height = MathF.Min(ground.HeightAt(x), 30);
                ground.Blast(
                    new(x, height + random.Range(-6f, 6f)),
                    random.Range(0.1f, 14f),
                    raise: random.Value() < 0.5f
                );
                ground.Events.ProcessObjectLanding(ground.Spline.GetPositionOnSplineFromPositionX(x + 5), settings);
                // Checking each third blast gives 300 looks at the band. The lower limit always
                // holds, as the measured height starts from 0.
                if (blast % 3 == 0)
                    Assert.InRange(HighestOutOfGround(ground.Spline, Shown(band)), 0, allowed);
            }
        });

    /// <summary>How far the band reaches into the air, judged at the middles of its triangles and their edges.</summary>
    private static float HighestOutOfGround(TerrainSpline ground, Mesh band)
    {
        var (vertices, triangles, highest) = (band.Vertices, band.Triangles, 0f);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            // The corners are left out on purpose: a triangle stretched across a crater can have
            // its corners on the ground while its middle hangs in the air.
            foreach (var point in (ReadOnlySpan<Vector2>)[(a + b + c) / 3, (a + b) / 2, (b + c) / 2, (a + c) / 2])
            {
                // Being above the ground is judged straight down, but the amount is the shortest
                // distance. Beside a steep wall the drop may be long although the band lies close
                // to the wall.
                if (point.Y > ground.GetPositionOnSplineFromPositionX(point.X).Y)
                    highest = MathF.Max(highest, DistanceToGround(ground, point));
            }
        }
        return highest;
    }

    /// <summary>
    /// Takes the smallest distance from the point to the ground's segments within 8 units on either
    /// side, which spares a walk along the whole spline.
    /// </summary>
    private static float DistanceToGround(TerrainSpline ground, Vector2 point)
    {
        var nearest = float.MaxValue;
        var last = ground.GetPointIndexFromPositionX(point.X + 8);
        for (var i = ground.GetPointIndexFromPositionX(point.X - 8); i <= last; i++)
        {
            var (from, along) = (ground[i], ground[i + 1] - ground[i]);
            // The share of the segment at which the point's foot falls, held to the segment
            // itself. From (0, 0) along (2, 0), the point (1, 1) gives 2 / 4 = 0.5 and distance 1;
            // the point (3, 0) gives 1.5, held to 1, and is measured from the end.
            var t = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(point, from + along * t));
        }
        return nearest;
    }

    [Fact]
    public void A_mesh_is_generated_once_and_destroyed_once() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            var band = ground.Terrain.SplineMeshController;
            // The ground has made this mesh already, so asking again without destroying it first
            // is an error.
            Assert.Equal(
                "Mesh has already generated.",
                Assert.Throws<TerrainException>(() => band.GenerateMeshAlongSpline(ground.Spline)).Message
            );
            band.DestroyMesh();
            Assert.Null(band.MeshRenderer.Mesh);
            Assert.Equal("Mesh has already destroyed.", Assert.Throws<TerrainException>(band.DestroyMesh).Message);
            // After a destroy the band can be generated anew, so the two calls may alternate but
            // not repeat.
            band.GenerateMeshAlongSpline(ground.Spline);
            Assert.Equal("Spline_Mesh", band.MeshRenderer.Mesh!.Name);
        });

    [Fact]
    public void Pebbles_follow_a_dent_and_are_laid_anew_in_a_deep_crater() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            // The pebbles are looked up afresh on each call, because a deep crater replaces them.
            List<Vector2> Pebbles() =>
                [.. ground.Terrain.SceneObject.FindAllInChildren<Pebble>().Select(pebble => pebble.Transform.Position)];
            var before = Pebbles();

            // A circle at height 19 with radius 20 reaches down to -1, a dent of 1 below the flat
            // ground. The first pebble sinks by that much and keeps its place in the list.
            ground.Blast(new(before[0].X, 19), radius: 20);
            Assert.Equal(before[0].Y - 1, Pebbles()[0].Y, 0.01f);

            // This crater is 20 deep. Pebbles lying below -5 can only be in it, as the dent before
            // was 1 deep.
            ground.Blast(new(80, 0), radius: 20);
            var inCrater = Pebbles().FindAll(pebble => pebble.Y < -5);
            Assert.NotEmpty(inCrater);
            // No pebble in the crater shares an x position with an old one, which shows that they
            // were laid anew and not just lowered.
            Assert.All(inCrater, pebble => Assert.DoesNotContain(before, old => MathF.Abs(old.X - pebble.X) < 1e-4f));
            Assert.All(Pebbles(), pebble => Assert.Equal(ground.HeightAt(pebble.X), pebble.Y, 0.01f));
        });

    /// <summary>
    /// The points are copied, so a result taken before a blast still holds the old positions
    /// afterwards.
    /// </summary>
    private static Vector2[] Positions(TerrainSpline spline) =>
        [.. spline.SplinePoints.ToArray().Select(point => point.Position)];

    private static IEnumerable<(Vector2, float)> Measures(TerrainSpline spline) =>
        spline.SplinePoints.ToArray().Select(point => (point.Normal, point.Distance));

    /// <summary>The soil's bottom is fixed by the ground as it is now.</summary>
    private static TerrainMeshGenerator SoilOf(MeshController soil, TerrainSpline spline) =>
        new(spline, -soil.MeshRenderer.Mesh!.Bounds.YMin, soil.TileSizeUnits)
        {
            DeepShade = soil.DeepShade,
            LitHeight = soil.LitHeight,
        };

    /// <summary>The mesh as it is drawn.</summary>
    private static Mesh Shown(GroundMeshController controller)
    {
        // The hook is called by hand so that the mesh is up to date whether or not a frame has
        // been drawn. It may be unset, but the mesh must exist.
        controller.MeshRenderer.BeforeDraw?.Invoke();
        return controller.MeshRenderer.Mesh!;
    }

    private static void AssertShows(GroundMeshController controller, Mesh expected)
    {
        var shown = Shown(controller);
        // Checked separately because two NaN values count as equal in Equals, so a shared
        // calculation error could slip through the comparisons below.
        Assert.All(shown.Vertices, vertex => Assert.True(float.IsFinite(vertex.Length())));
        Assert.Equal(expected.Vertices, shown.Vertices);
        Assert.Equal(expected.Uvs, shown.Uvs);
        Assert.Equal(expected.Colors, shown.Colors);
    }
}
