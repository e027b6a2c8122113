/*
 * Covers the animals that roam the battlefield: where they may stroll, what they flee from and
 * what kills them. The first two tests feed plain positions to AnimalMotionHelper through the At
 * record. The others place a real animal in a battle with AnimalAt, bring a danger near it and let
 * the world run before looking at the outcome.
 */
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.Animals;

namespace Korvane.Game.Tests.Opponent;

public sealed class AnimalTests
{
    /// <summary>
    /// The tanks are passed in descending order, so the helper cannot rely on sorted input. An
    /// animal level with the tank at 40 counts as left of it, and one at 150, off the field, still
    /// gets the last gap, 80 to 100.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 40)]
    [InlineData(60, 40, 80)]
    [InlineData(40, 0, 40)]
    [InlineData(150, 80, 100)]
    public void An_animal_keeps_to_its_side_of_each_tank(float position, float left, float right) =>
        Assert.Equal(
            (left, right),
            new AnimalMotionHelper(new At(position)).GetAvailableMotionInterval([new At(80), new At(40)], 0, 100)
        );

    /// <summary>
    /// The stroll covers exactly 0.75 of the whole interval, measured from the end it leaves: 75
    /// going right, 25 going left. At 50 the tie goes right. With both ways barred at 60 it turns
    /// from the hazard on its left. At 90 the point 75 lies behind it, so it stays at 90.
    /// </summary>
    [Theory]
    [InlineData(50, true, true, 0, 75)]
    [InlineData(51, true, true, 0, 25)]
    [InlineData(40, true, false, 1, 25)]
    [InlineData(60, false, false, -1, 75)]
    [InlineData(90, false, true, -1, 90)]
    public void A_stroll_heads_for_the_far_end_unless_a_hazard_lies_that_way(
        float position,
        bool canGoLeft,
        bool canGoRight,
        float nearestHazard,
        float expected
    )
    {
        using var world = new TestWorld();
        var helper = new AnimalMotionHelper(new At(position));
        Assert.Equal(
            expected,
            helper.GetRandomWaypoint(0, 100, MinMaxFloat.Exactly(0.75f), (canGoLeft, canGoRight), nearestHazard)
        );
    }

    [Theory]
    [InlineData("tank", 1)]
    [InlineData("fire", -1)]
    [InlineData("shove", 1)]
    public void It_runs_from_danger(string danger, int side) =>
        Isolated.Run(
            (danger, side),
            static it =>
            {
                using var battle = new TestBattle();
                var animal = AnimalAt(battle, 0);
                // The danger sits at the rim of the perception zone, on the side given by the
                // sign.
                var x = animal.PerceptionZone.ZoneCollider.Radius * it.side;
                if (it.danger == "tank")
                    battle.Place(battle.Right, x);
                else if (it.danger == "fire")
                    battle.Kindle(x - 3, x + 3);
                else
                    animal.PushReceiver.RequestPush(10, new Vector2(x, 0), 0.5f);

                battle.World.RunUntil(() => animal.SkeletonAnimation.Current?.Name == "run", timeout: 1.2f);
                battle.World.Run(1);
                // Multiplying by the side folds both directions into one check: the animal must
                // end more than 8 units away from the middle, opposite the danger.
                Assert.True(animal.X * it.side < -8);
            }
        );

    [Theory]
    [InlineData("tank")]
    [InlineData("fire")]
    [InlineData("blast")]
    public void It_dies_of_any_harm(string harm) =>
        Isolated.Run(
            harm,
            static harm =>
            {
                using var battle = new TestBattle();
                var animal = AnimalAt(battle, 0);
                if (harm == "tank")
                    battle.Place(battle.Right, 0);
                else if (harm == "fire")
                    battle.Kindle(-6, 6);
                else
                    battle.Bombard(4);

                // Has the affects act now instead of waiting for the battle to reach that point,
                // so that the fire can do its harm.
                battle.Level.AffectEvents.ActAffects();
                battle.World.Run(0.5f);
                Assert.False(animal.IsAlive);
            }
        );

    [Fact]
    public void The_nearest_hazard_is_the_nearest_to_the_animal_not_to_the_middle_of_the_field() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            var senses = AnimalAt(battle, 30).PerceptionZone;
            // Seen from the animal at 30 the tank is 12 away and the fire at least 17, so the
            // answer is right, 1. Measured from the middle, the fire at 7 would win and give -1.
            battle.Place(battle.Right, 42);
            battle.Kindle(7, 13);
            battle.World.Run(0.25f);
            Assert.Equal((false, false), senses.DirectionsWithoutHazards);
            Assert.Equal(1, senses.NearestHazardColliderDirection);
        });

    /// <summary>
    /// The battle must hold at least one animal, as the first is taken. Motion works in spline
    /// positions, so x is converted before the animal is moved.
    /// </summary>
    private static AnimalTerrainObject AnimalAt(TestBattle battle, float x)
    {
        var animal = battle.Objects<AnimalTerrainObject>()[0];
        animal.Motion.SplinePathMotion.SetPosition(battle.Ground.GetSplinePositionFromPositionX(x));
        return animal;
    }

    private sealed record At(float SplinePosition, float Speed = 0) : ITerrainMotion;
}
