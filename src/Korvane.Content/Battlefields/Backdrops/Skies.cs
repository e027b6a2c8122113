/*
 * Paints the sky and what floats in it, as extension methods of Backdrop that Vistas calls from
 * far to near. Sky opens the first plane itself; the others hang their nodes on the plane opened
 * last, in front of what it already holds, so a plane must exist before they run. Random places
 * and brightness come from the backdrop's one seeded Chance, so adding or reordering draws changes
 * what later calls get.
 */
using Korvane.Content.Effects;
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Backgrounds;
using Korvane.Game.Foundation.Colors;

namespace Korvane.Content.Battlefields.Backdrops;

/// <summary>All that a background has above its land.</summary>
internal static class Skies
{
    /// <summary>
    /// One unit past the window's top edge at 54, so that the sky covers that edge.
    /// </summary>
    private const float Top = BattleCameras.UsualSize + 1;

    /// <summary>The farthest land hides all that is lower.</summary>
    private const float Bottom = -26;

    extension(Backdrop backdrop)
    {
        /// <summary>The first plane, in even steps of colour from the top of the window to the horizon.</summary>
        public void Sky(params string[] colors)
        {
            // A share of the band's height, not a place in the view: the band runs from -26 to 55,
            // so 0.16 of its 81 units puts the horizon at about -13.
            const float horizon = 0.16f;
            // Colours are given from the top down but stops run upwards, hence the reversal. Five
            // colours land at 0.16, 0.37, 0.58, 0.79 and 1, and the last one also fills everything
            // below 0.16. At least two are needed, as one would make the share 0 / 0.
            var stops = Enumerable
                .Reverse(colors)
                .Select((color, i) => (Mathf.Lerp(horizon, 1, i / (colors.Length - 1f)), Color.Hex(color)));
            backdrop.Plane(nearness: 0);
            var band = backdrop.Band(Bottom, Top, new Gradient([(0, Color.Hex(colors[^1])), .. stops]));
            // Footage for promotion may ask for a sky of another colour, which tints this one.
            var tint = band.SceneObject.Add(new ColorChanger { RendererTargets = [new(band)] });
            band.SceneObject.Add(new SampleColorChangeListener { ColorChanger = tint });
        }

        /// <summary>The sun or the moon, in its glow.</summary>
        public void Luminary(Sprite disc, Vector2 position, float width, string color, string glow)
        {
            // The glow goes first so that it lies behind the disc. Dividing by its sprite's own
            // width makes it 2.8 times as wide as the disc: 70 for a sun of 25.
            backdrop.Show(EffectSprites.Glow, Color.Hex(glow), position, 2.8f * width / EffectSprites.Glow.Size.X);
            backdrop.Show(disc, Color.Hex(color), position, width);
        }

        /// <summary>Things that sail by between two heights. The larger look nearer, and so they move faster.</summary>
        public void Drifting(Sprite sprite, string color, int count, float low, float high, float speed = 0.9f)
        {
            for (var i = 0; i < count; i++)
            {
                // Each thing gets an equal slot of the reach and starts in the first 60% of it, so
                // they are uneven but never bunched: 8 clouds have slots of 60 and start at least
                // 24 apart.
                var x = ((i + backdrop.Chance.Range(0, 0.6f)) / count * 2 - 1) * Backdrop.Reach;
                // Cycles through 0.6, 0.9 and 1.2. The speed is multiplied by it too, so the
                // largest sail twice as fast as the smallest.
                var scale = 0.6f + 0.3f * (i % 3);
                var drifting = backdrop.Show(
                    sprite,
                    Color.Hex(color),
                    new Vector2(x, backdrop.Chance.Range(low, high)),
                    scale
                );
                drifting.SnapsToPixels = true;
                drifting.SceneObject.Add(new Drifter(speed * scale, Backdrop.Reach));
            }
        }

        /// <summary>They pale towards the horizon.</summary>
        public void Stars(int count, float lowest)
        {
            for (var i = 0; i < count; i++)
            {
                var place = new Vector2(backdrop.Chance.Range(-150f, 150), backdrop.Chance.Range(lowest, Top));
                var (sprite, width) = i % 7 == 0 ? (EffectSprites.Sparkle, 1.7f) : (EffectSprites.Disc, 0.4f);
                // Zero at the lowest height and 0.5 to 1 at the top, so the field has no hard
                // lower edge.
                var light = Mathf.InverseLerp(lowest, Top, place.Y) * backdrop.Chance.Range(0.5f, 1);
                backdrop.Show(sprite, Color.White.WithAlpha(light), place, width / sprite.Size.X);
            }
        }

        /// <summary>A curtain of light with a bright, waving hem.</summary>
        public void Aurora(float left, float right, float height, string hemColor, string topColor)
        {
            const int columns = 72;
            var (hem, top, phase) = (Color.Hex(hemColor), Color.Hex(topColor), backdrop.Chance.Range(0, MathF.Tau));
            // Kept as an array because both veils read it: a lazy query would draw the random
            // light anew for each, and their shared hem would not match.
            var folds = Enumerable
                .Range(0, columns)
                .Select(i =>
                {
                    var (along, x) = (i / (columns - 1f), Mathf.Lerp(left, right, i / (columns - 1f)));
                    var foot = new Vector2(x, height + 5 * MathF.Sin(x / 19 + phase) + 1.6f * MathF.Sin(x / 6));
                    // Fades the curtain out at both ends. In floats the sine at the last column
                    // falls just below zero, and without Abs its root would be NaN.
                    var light = MathF.Sqrt(MathF.Abs(MathF.Sin(along * MathF.PI))) * backdrop.Chance.Range(0.8f, 1);
                    return (Foot: foot, Color: hem.WithAlpha(hem.A * light));
                })
                .ToArray();
            // Two strips leave the same hem, one rising 19 with a slight lean and one dropping
            // 1.5, and both end transparent, so the light is strongest along the hem.
            Veil(new Vector2(3, 19), top.WithAlpha(0));
            Veil(new Vector2(0, -1.5f), hem.WithAlpha(0));

            void Veil(Vector2 reach, Color end)
            {
                var mesh = new Mesh
                {
                    Vertices = [.. folds.SelectMany(fold => new[] { fold.Foot, fold.Foot + reach })],
                    Colors = [.. folds.SelectMany(fold => new[] { fold.Color, end })],
                    Triangles = Mesh.StripTriangles(columns),
                };
                backdrop.Node("Aurora").Add(new MeshRenderer { Mesh = mesh });
            }
        }

        /// <summary>Snow, embers or fireflies, all over the view from the first frame on.</summary>
        public ParticleSystem Specks(string color, int count, float direction, float speed)
        {
            // The longest life, which also sets the rate: a count of 150 starts with 75 and adds
            // 25 a second, and lives of 3.6 to 6 then keep 90 to 150 in the air.
            const float life = 6;
            return backdrop
                .Node("Specks", new Vector2(0, 10))
                .Particles("specks", EffectSprites.Disc, Color.Hex(color))
                .Burst(count / 2)
                .Steadily(count / life)
                .Living((0.6f * life, life))
                .Sized((0.35f, 0.8f))
                .FromArea(300, 100)
                .Thrown(new FloatRange(0.6f, 1.2f) * speed, arc: 25, direction)
                .Wandering(1.2f, 0.3f)
                .Tinted(EffectStyle.FadeInAndOut)
                .Attached()
                .AsScenery();
        }
    }
}
