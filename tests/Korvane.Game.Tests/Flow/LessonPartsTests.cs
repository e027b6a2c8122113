/*
 * Checks two parts of a scripted lesson: the aim source, which limits and fixes the aim, and the
 * flow builder, which refuses to build without its dependencies.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Flow.Tutorials.Lessons;

namespace Korvane.Game.Tests.Flow;

public sealed class LessonPartsTests
{
    /// <summary>
    /// The aim (1.2, 1.6) has length 2 and is halved to (0.6, 0.8), keeping its direction; (0.3,
    /// 0.4) has length 0.5 and passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.6f, 0.6f, 0.8f)]
    [InlineData(0.3f, 0.4f, 0.3f, 0.4f)]
    public void A_lesson_aim_longer_than_full_power_is_cut_to_it(float x, float y, float cutX, float cutY)
    {
        using var test = new TestWorld();
        var tank = SceneObject.Create("Tank");
        tank.Transform.Position = new Vector2(10, 2);
        // The second vector is an offset from the tank: (10, 2) plus (1, 3) gives the start point
        // (11, 5).
        var aim = new TutorialAimSource(new(x, y), new(1, 3), tank.Transform, TankDirection.Right);

        Assert.Equal(cutX, aim.AimVector.X, 0.0001f);
        Assert.Equal(cutY, aim.AimVector.Y, 0.0001f);
        Assert.Equal(new Vector2(11, 5), aim.AimStartPoint);
        // The script owns the aim, so an update from outside must not move it.
        aim.UpdateAim(Vector2.One);
        Assert.Equal(cutX, aim.AimVector.X, 0.0001f);
    }

    [Fact]
    public void A_lesson_without_its_script_is_not_built()
    {
        var error = Assert.Throws<TutorialFlowDependenciesNotSetException>(() => new TutorialGameFlowBuilder().Build());
        Assert.Equal("Tutorial game flow dependencies not set.", error.Message);
    }
}
