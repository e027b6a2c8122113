/*
 * Checks how a splash image is sized for a screen and how a box collider copies its rectangle. The
 * size tests call a static function with plain numbers and need no scene, while the collider test
 * builds an object in a TestWorld and steps it. The two subjects share no state.
 */
using Korvane.Engine.Physics;
using Korvane.Engine.Ui;
using Korvane.Game.Online.Splash;

namespace Korvane.Game.Tests.Online;

public sealed class SplashTests
{
    /// <summary>
    /// A 500 by 500 image on a 1000 by 2000 screen could grow by 2 across or by 4 down. Type 1
    /// takes the smaller factor, type 2 the larger, which overflows the width.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540, 960, 0, 540, 960)]
    [InlineData(1080, 1920, 540, 960, 1, 540, 960)]
    [InlineData(1080, 1920, 540, 960, 2, 540, 960)]
    [InlineData(500, 500, 1000, 2000, 0, 500, 500)]
    [InlineData(500, 500, 1000, 2000, 1, 1000, 1000)]
    [InlineData(500, 500, 1000, 2000, 2, 2000, 2000)]
    public void The_splash_keeps_its_size_fits_or_fills_the_screen(
        int width,
        int height,
        int screenWidth,
        int screenHeight,
        int type,
        int expectedWidth,
        int expectedHeight
    ) =>
        Assert.Equal(
            new Vector2(expectedWidth, expectedHeight),
            SplashHelperUtility.CalculateSplashSize(new(width, height), type, new(screenWidth, screenHeight))
        );

    [Fact]
    public void An_unknown_splash_type_is_refused_by_its_value() =>
        Assert.Equal(
            "Splash type with value 3 not implemented!",
            Assert
                .Throws<NotImplementedException>(() => SplashHelperUtility.CalculateSplashSize(new(1, 1), 3, new(1, 1)))
                .Message
        );

    [Fact]
    public void A_collider_takes_the_size_and_centre_of_its_rectangle()
    {
        using var world = new TestWorld();
        var holder = SceneObject.Create("Box");
        var rect = holder.RectNode;
        rect.SizeDelta = new Vector2(200, 100);
        rect.Pivot = new Vector2(0.45f, 0.5f);
        var collider = holder.Add(new BoxCollider { Size = Vector2.One });
        var scaler = holder.Add(new Box2dColliderScaler());

        scaler.Reset();
        world.Step();

        Assert.Equal((new Vector2(200, 100), rect.Rect.Center), (collider.Size, collider.Offset));
        // The centre lies (0.5 - 0.45) * 200 = 10 to the right of the pivot, so an offset left at
        // zero would fail here.
        Assert.Equal(new Vector2(10, 0), collider.Offset);
    }
}
