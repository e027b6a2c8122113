/*
 * Checks the scenery behind a battle in three ways: how a parallax layer is placed and scaled,
 * whether a background covers the whole window, and which place is drawn for the next battle. The
 * coverage test works on captured pixels: it clears the camera to a marker colour and counts what
 * is left of it.
 */
using Korvane.Content.Battlefields;
using Korvane.Game.Battle.Backgrounds;
using Korvane.Game.DevTools;

namespace Korvane.Game.Tests.Battle.Scenery;

public class BackgroundTests
{
    /// <summary>
    /// The pan is (10, 4) and the multipliers are (0.5, 1). At size 35 the scale is 1 and X is half
    /// of 10, so 5; at size 70 the scale doubles and X comes to 0. Y, with multiplier 1, stays 4 in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(35, 5, 1)]
    [InlineData(70, 0, 2)]
    public void A_layer_follows_its_share_of_the_pan_and_the_zoom(float cameraSize, float x, float scale)
    {
        var layer = new Template("Layer", _ => { }).PrototypeObject.Transform;
        var parallax = new ParallaxManager { Layers = [new(layer) { SpeedMultiplier = new(0.5f, 1) }] };

        parallax.MoveLayers(new Vector2(10, 4), cameraSize);

        Assert.Equal((new Vector2(x, 4), new Vector2(scale)), (layer.Position, layer.LocalScale));
    }

    [Theory]
    [InlineData("dusk")]
    [InlineData("desert")]
    [InlineData("tundra")]
    [InlineData("jungle")]
    [InlineData("volcano")]
    public void A_background_leaves_no_gap_in_any_corner_at_any_zoom(string id) =>
        Isolated.Run(
            id,
            static id =>
            {
                // Magenta marks the pixels that no background covered. Single throws unless
                // exactly one place's name ends with the id.
                var (place, gap) = (
                    new[] { Places.Dusk, Places.Desert, Places.Tundra, Places.Jungle, Places.Volcano }.Single(it =>
                        it.Name.EndsWith(id, StringComparison.Ordinal)
                    ),
                    new Color(1, 0, 1)
                );
                using var field = new TestScenery(place);
                // The ground is hidden, as it would cover gaps in the lower part of the window.
                field.Ground.Terrain.SceneObject.IsActive = false;
                field.Cameras.MainCamera.ClearColor = gap;
                field.StartTurnAt(Vector2.Zero);

                // Two window shapes, both directions of the wheel and three targets make twelve
                // views; the huge values push the camera to its limits.
                foreach (var width in new[] { 160, 280 })
                foreach (var notches in new[] { -40, 40 })
                foreach (var corner in new Vector2[] { new(-999, -999), new(999, 999), new(0, 60) })
                {
                    field.Test.World.Display.Resize(width, 120);
                    field.Test.Step();
                    new Finger(field.Test).TurnWheelAt(new Vector2(50), notches);
                    field.Cameras.SetupTankViewpoint(corner);
                    field.Test.Run(0.3f);
                    Assert.True(field.Test.Capture().Count(gap) == 0, $"There is a gap in {field.View}.");
                }

                // The counter-check: without a background the full 280 by 120 window, the size
                // left by the loop, must be marker colour, so the zero counts above mean
                // something.
                OverrideDevContentProperties.EnableBackground = false;
                Assert.Equal(280 * 120, field.Test.Capture().Count(gap));
            }
        );

    [Fact]
    public void The_next_battle_is_anywhere_but_in_the_last_place_unless_a_developer_says_so() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var loader = SceneObject.Create("Level").AddColorSchemeLoader();
            // Sixty draws make it very unlikely that an even choice misses one of the four places,
            // while a single dusk would add a fifth entry.
            Assert.Equal(
                ["desert", "jungle", "tundra", "volcano"],
                Enumerable.Range(0, 60).Select(Next).Distinct().Order()
            );

            // From here the developer's setting decides, so asking for desert loads dusk.
            OverrideDevContentProperties.ColorSchemeId = "dusk";
            loader.LoadById("desert");
            Assert.Same(Places.Dusk, loader.CurrentColorScheme);

            string? Next(int _)
            {
                // Each draw starts from an unloaded loader; the index from Select is not used.
                loader.Unload();
                loader.LoadRandom(exceptColorSchemeId: "dusk");
                return loader.CurrentColorSchemeId;
            }
        });
}
