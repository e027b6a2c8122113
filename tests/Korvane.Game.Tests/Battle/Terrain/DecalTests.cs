/*
 * Checks how marks on the ground (stains, soot and drilled trails) appear, last and vanish. Each
 * test builds a TestGround inside an isolated world, raises events on it, lets time pass where a
 * mark has to settle or fade, and then reads the outcome. That outcome is either the components
 * that Live finds under the decal controller, or the pixels and vertices of a drawn frame. Removal
 * takes running time, so a test that expects a mark to be gone must run the world between the
 * event and the check.
 */
using Korvane.Content.Battlefields;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain.Decals;

namespace Korvane.Game.Tests.Battle.Terrain;

public sealed class DecalTests
{
    [Fact]
    public void Marks_fade_when_covered_when_their_time_is_up_when_stranded_and_when_too_many() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            void Stain(float x, float y = 0, float? delay = null) =>
                ground.Events.CreateDecal(new DecalData(Marks.Stain, new(x, y, 0), 0, delay));
            // The world runs as soon as this is called, since the body has no yield; only reading
            // the positions waits until the assertion enumerates them.
            IEnumerable<float> After(float seconds)
            {
                ground.Test.Run(seconds);
                return Live<Decal>(ground).Select(decal => decal.Transform.Position.X);
            }

            Stain(-150);
            Stain(-147);
            Stain(-146);
            Stain(-130, delay: 2);
            Stain(-120, y: 20);
            // The marks at -150 and -147 have given way to neighbours 3 or 4 units away at most,
            // while the delayed one at -130 is still there after 2.9 seconds.
            Assert.Equal([-146, -130, -120], After(2.9f));
            // Adds to the time already run, 3.1 seconds in total, so the mark with the delay of 2
            // has to vanish between the two checks.
            Assert.Equal([-146, -120], After(0.2f));

            // These stand 6 apart, from -100 to 74, far enough that none covers its neighbour.
            var thirty = Enumerable.Range(0, 30).Select(i => 6f * i - 100).ToList();
            thirty.ForEach(x => Stain(x));
            // Passing null works only while no listener on this ground reads the argument. The run
            // of 1.1 seconds that follows leaves time for the fade, after which both older marks
            // must be gone and the thirty remain.
            ground.Flow.StartTurn(null!);
            Assert.Equal(thirty, After(1.1f));
            // Other marks have faded out by now, so this catches a sprite that keeps a lowered
            // alpha from an earlier fade.
            Assert.All(Live<SpriteRenderer>(ground), reused => Assert.Equal(1, reused.Color.A));
        });

    [Fact]
    public void A_trail_follows_until_it_is_ended_and_no_mark_covers_it() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            var drill = SceneObject.Create("Drill").Transform;
            ground.Events.StartLineDecal(new LineDecalStartData(Marks.Tunnel, default, Id: 7, drill));
            for (var depth = 1; depth <= 9; depth++)
            {
                // The end is raised before the drill moves to -8, so the trail must stop at -7,
                // where the drill stood after the step before.
                if (depth == 8)
                    ground.Events.EndLineDecal(new LineDecalEndData(7));
                drill.Position = new(0, -depth);
                ground.Test.Step();
            }
            // The crater's circle crosses the trail's top at x = 0, so a rule that lets new marks
            // replace old ones would show here.
            ground.Blast(new(1, 0), radius: 2);
            ground.Test.Run(2);

            // Points come 2 units apart, and the last one, only 1 further on, is the drill's place
            // at the end. Single also fails if the trail was removed.
            Assert.Equal([0, -2, -4, -6, -7], Live<LineRenderer>(ground).Single().Points.Select(point => point.Y));
        });

    [Fact]
    public void A_tunnel_that_a_blast_laid_bare_fades_at_the_next_turn_and_one_still_in_the_ground_stays() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            LineDecal Dig(int id, float depth)
            {
                var drill = SceneObject.Create("Drill").Transform;
                drill.Position = new(-10, depth);
                ground.Events.StartLineDecal(new LineDecalStartData(Marks.Tunnel, drill.Position3, id, drill));
                for (var x = -10; x <= 10; x++)
                {
                    drill.Position = new(x, depth);
                    ground.Test.Step();
                }
                ground.Events.EndLineDecal(new LineDecalEndData(id));
                // Relies on the newest trail being the last one found under the controller.
                return Live<LineDecal>(ground).Last();
            }

            var bared = Dig(1, depth: -3);
            var buried = Dig(2, depth: -12);
            // Takes the ground above the middle of the upper tunnel, whose ends stay in the ground on either side.
            ground.Blast(new(0, -3), radius: 4);
            // The crater reaches down to y = -7, which leaves the lower tunnel 5 units beneath it.
            // Nothing is expected to go until a turn starts, and the run after it covers the fade.
            ground.Flow.StartTurn(null!);
            ground.Test.Run(1.1f);

            Assert.Equal([buried], Live<LineDecal>(ground));
            Assert.DoesNotContain(bared, Live<LineDecal>(ground));
        });

    [Fact]
    public void Soot_darkens_the_wall_of_its_crater_but_not_the_air_in_it() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            var camera = SceneObject
                .Create("Camera")
                .Add(new Camera { OrthographicSize = 30, ClearColor = Color.White });
            ground.Blast(default, radius: 12);

            var picture = ground.Test.Capture();
            // The world origin lies at the centre of the picture and y grows upwards, so a world
            // position only needs scaling and shifting.
            Color At(float x, float y) => picture[640 + x * camera.PixelsPerUnit, 360 + y * camera.PixelsPerUnit];
            // The first two points lie about 11 units from the centre of a crater of radius 12,
            // the third just above untouched ground; soot drawn over air would tint them.
            Assert.All([At(0, -11), At(11, -2), At(14, 1)], air => Assert.Equal(Color.White, air));
            Assert.InRange(At(0, -12.5f).G, 0, 0.25f);
            // Plain ground 30 units away serves as the comparison: it must be clearly lighter than
            // the crater wall half a unit below the bottom.
            Assert.InRange(At(30, -0.5f).G, 0.75f, 0.9f);
        });

    [Fact]
    public void A_mark_on_rolling_ground_keeps_to_it_with_a_column_only_where_the_ground_bends() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            ground.Sculpt(x => 2 * MathF.Sin(x / 3));
            var camera = SceneObject
                .Create("Camera")
                .Add(new Camera { OrthographicSize = 10, ClearColor = Color.White });
            // Counted with the camera in place but before the mark exists, so that the later
            // difference is the mark alone.
            var bare = ground.Test.World.Graphics.DrawFrame().Indices.Length;
            ground.Events.CreateDecal(new DecalData(Marks.Stain, new(0, ground.HeightAt(0), 0), 0, null));
            ground.Test.Run(0.1f);

            var picture = ground.Test.Capture();
            // The offset is taken from the ground's own height: at x = 3 the ground is at 2 sin 1,
            // about 1.68, so an offset of 0.5 samples y = 2.18.
            Color At(float x, float dy) =>
                picture[640 + x * camera.PixelsPerUnit, 360 + (ground.HeightAt(x) + dy) * camera.PixelsPerUnit];
            float[] xs = [-2.5f, -1, 0, 1.5f, 3];
            Assert.All(xs, x => Assert.Equal(Color.White, At(x, 0.5f)));
            Assert.All(xs, x => Assert.True(At(x, -0.3f).G < 0.9f, $"no mark under the ground at {x}"));

            // Across the splash lie 36 points of ground; a column at each turn of a few degrees took 48 triangles.
            var triangles = (ground.Test.World.Graphics.DrawFrame().Indices.Length - bare) / 3;
            // The lower limit rejects a mark too coarse to follow the bends, the upper one a mark
            // split at too many of them.
            Assert.InRange(triangles, 8, 40);
        });

    /// <summary>Flat ground rolls under the mark, or the camera zooms far out over rolling ground.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mark_is_drawn_alike_after_the_ground_or_the_zoom_changes_whether_or_not_it_was_drawn_before(
        bool zooms
    )
    {
        // Returns the vertex positions of the frame after the change. Comparing a run that drew a
        // frame beforehand with one that did not reveals geometry kept from that earlier frame.
        // The list goes in as an argument because the static lambda cannot capture it.
        static Vector2[] Drawn(bool zooms, bool drawnBefore)
        {
            List<Vector2> drawn = [];
            Isolated.Run(
                (zooms, drawnBefore, drawn),
                static it =>
                {
                    var (zooms, drawnBefore, drawn) = it;
                    using var ground = new TestGround();
                    void Roll() => ground.Sculpt(x => 2 * MathF.Sin(x / 3));
                    if (zooms)
                        Roll();
                    var camera = SceneObject
                        .Create("Camera")
                        .Add(new Camera { OrthographicSize = 10, ClearColor = Color.White });
                    void Change()
                    {
                        if (zooms)
                            camera.OrthographicSize = 40;
                        else
                            Roll();
                    }
                    ground.Events.CreateDecal(new DecalData(Marks.Stain, new(0, ground.HeightAt(0), 0), 0, null));
                    ground.Test.Run(0.1f);
                    if (drawnBefore)
                        ground.Test.World.Graphics.DrawFrame();
                    Change();
                    // Copied here, while the world still exists, because the ground is disposed
                    // when the lambda ends.
                    drawn.AddRange(
                        ground.Test.World.Graphics.DrawFrame().Vertices.ToArray().Select(vertex => vertex.Position)
                    );
                }
            );
            return [.. drawn];
        }

        Assert.Equal(Drawn(zooms, drawnBefore: false), Drawn(zooms, drawnBefore: true));
    }

    /// <summary>
    /// Searching only below the decal controller keeps renderers elsewhere in the scene out of the
    /// results.
    /// </summary>
    private static List<T> Live<T>(TestGround ground)
        where T : class => ground.Terrain.DecalController.SceneObject.FindAllInChildren<T>();
}
