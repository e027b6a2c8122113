/*
 * Builds the field that the tank tests share: a TestGround, a TeamManager and two tanks made from
 * real configs. The constructor first starts the ground with its services, then runs the caller's
 * preparation, and only then creates the teams, so saved settings can still affect the tanks. The
 * static helpers deal damage, push a tank or make a weapon slot, and need those services to be
 * running. Disposing the field disposes the ground.
 */
using Korvane.Content.Effects;
using Korvane.Content.Opponents;
using Korvane.Content.Sounds;
using Korvane.Content.Tanks;
using Korvane.Engine.Platform;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Framework.Statistics;
using Korvane.Game.Opponent.Matchmaking;
using Korvane.Game.Tests.Battle.Terrain;
using Korvane.Game.Weapons.Catalogue;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Tests.Battle.Tanks;

/// <summary>Two real tanks on flat ground, with no turns and no weapons to disturb them. Use it inside <see cref="Isolated"/>.</summary>
public sealed class TestTanks : IDisposable
{
    /// <param name="prepare">Runs once the services have started, before the tanks are made.</param>
    /// <param name="vibrator">The phone's motor, if the test listens to what vibrates.</param>
    public TestTanks(string tankId = "abrams", Action? prepare = null, IVibrator? vibrator = null)
    {
        Ground = new(addServices: AddServices, vibrator: vibrator);
        prepare?.Invoke();
        var level = SceneObject.Create("Tanks");
        // Left is a fixed player's abrams at level 1, and tankId changes only the right-hand tank.
        // Right is run by the computer at level 2 with multipliers on top, so tests can tell the
        // two sides' figures apart.
        var sides = new Dictionary<ActingTeam, ITankCreationData>
        {
            [ActingTeam.Left] = new TankCreationData
            {
                ActorType = TankActorType.Player,
                TankId = "abrams",
                TankSkinId = "abrams",
                TankLevel = 1,
                WeaponLevels = [1, 2, 3, 4, 5],
                SpawnSplinePosition = 0.3f,
                SpawnDirection = TankDirection.Right,
            },
            [ActingTeam.Right] = new AiTankCreationData
            {
                ActorType = TankActorType.Ai,
                TankId = tankId,
                TankSkinId = tankId,
                TankLevel = 2,
                TankLevelMultiplier = 2,
                WeaponLevels = [1, 1, 1, 1, 1],
                WeaponLevelMultipliers = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f],
                SpawnSplinePosition = 0.7f,
                SpawnDirection = TankDirection.Left,
            },
        };
        var resolver = Ground.Terrain.MotionResolver;
        Teams = level.AddTeamManager();
        // The teams get the ground's own flow and events, so shots and terrain changes reach
        // listeners on Ground. No acting side is chosen here; a test that needs one calls
        // SetFirstActingTeam.
        Teams.Initialize(
            level,
            new TanksCommonData(resolver.Bounds, resolver, level),
            level.AddAiManager(),
            Ground.Flow,
            new FeedbackEvents(),
            Ground.Events,
            Ground.Scheme,
            sides,
            CachedServices.Tanks,
            CachedServices.Weapons,
            CachedServices.ExternalGameSettingsService
        );
        Ground.Flow.OnShotStarted += Shots.Add;
    }

    public TestGround Ground { get; }
    public TeamManager Teams { get; }
    /// <summary>
    /// Shots started since the constructor ended, oldest first. The list is never emptied here.
    /// </summary>
    public List<ShotData> Shots { get; } = [];

    public TestWorld Test => Ground.Test;
    public TankController Left => Teams.LeftTankEntity.TankController;
    public TankController Right => Teams.RightTankEntity.TankController;

    /// <summary>
    /// Queues the services that tanks need beyond those of the bare ground, with the data services
    /// first.
    /// </summary>
    public static void AddServices(InitializationQueue queue) =>
        queue
            .AddDataServices()
            .AddService<StatisticsManager>()
            .AddService(SoundServices.SoundManager)
            .AddService(SoundServices.TapticService)
            .AddService(CommonEffects.Manager);

    /// <summary>
    /// Goes straight to the receiver with no weapon involved and gives the same amount for both
    /// damage figures. Health therefore falls by exactly that amount: hitting for HealthPoints - 1
    /// leaves 1.
    /// </summary>
    public static void Hit(TankController tank, float damage) =>
        tank.DamageReceiver.ApplyTankDamage(
            new TankDamageData(null, "test", damage, damage, 1, 1, 1, tank.MaxHealthPoints)
        );

    /// <summary>Throws the tank to the right, for about a second.</summary>
    public static void Shove(TankController tank) =>
        tank.PushReceiver.RequestPush(40, tank.Transform.Position + Vector2.Left, 1);

    /// <summary>
    /// Makes a new slot at level 1 on each call, and no inventory holds it until it is added. Two
    /// calls with one id give two different slots, so a slot made here cannot stand in for one
    /// already held.
    /// </summary>
    public static InventoryWeapon Slot(string weaponId, bool isBox = false)
    {
        var config = CachedServices.Weapons.GetConfig(weaponId);
        return new(
            new(config, config.AssetsLink.GetAsset<WeaponAssets>(), config.GuiAssetsLink.GetAsset<WeaponGuiAssets>())
            {
                CurrentLevel = 1,
            },
            isBox
        );
    }

    public void Dispose() => Ground.Dispose();
}
