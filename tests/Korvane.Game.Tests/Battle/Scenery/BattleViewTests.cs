namespace Korvane.Game.Tests.Battle.Scenery;

public class BattleViewTests
{
    [Fact]
    public void The_first_turn_shows_both_tanks_clear_of_the_controls_on_every_terrain() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            foreach (var terrain in Content.Battlefields.Terrains.Common.Keys)
            {
                battle.Begin(new BattleSetup { Terrain = terrain });
                battle.WaitForTurn(timeout: 4);
                battle.World.Run(1);
                AssertShown(battle, battle.Left.Transform.Position);
                AssertShown(battle, battle.Right.Transform.Position);
            }
        });

    [Fact]
    public void The_view_follows_a_tank_that_drives_away_and_then_a_shot_and_returns_for_the_next_turn() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            battle.World.Run(1);
            battle.Finger.TurnWheelAt(new Vector2(640, 400), notches: 5);
            battle.Left.StartMove(-1);
            battle.World.RunUntil(() => battle.Left.CurrentFuelAmount <= 0);
            battle.World.Run(1);
            AssertShown(battle, battle.Left.Transform.Position);

            battle.Fire(0.8f * Vector2.FromAngle(50));
            battle.World.Run(1);
            var shell = Assert.Single(battle.Managers.WeaponsManager.ActiveWeapons);
            AssertShown(battle, shell.Transform.Position);

            battle.WaitForTurn();
            battle.World.Run(1.5f);
            AssertShown(battle, battle.Right.Transform.Position);
        });

    private static void AssertShown(TestBattle battle, Vector2 point)
    {
        var place = battle.Level.MainCamera.WorldToViewportPoint(point);
        Assert.True(
            place is { X: > 0.08f and < 0.92f, Y: > 0.27f and < 0.9f },
            $"On {battle.Level.TerrainId}, {point} is shown at {place}."
        );
    }
}
