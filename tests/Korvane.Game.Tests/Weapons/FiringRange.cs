/*
 * Builds a small world with flat ground, a weapons manager and two dummies at x = -60 and x = 60,
 * so that a test can launch a weapon and read what it did. The constructor wires terrain, cameras
 * and manager to event objects that the range owns or listens to, and counts completions and
 * craters from them. Shipped and Made give weapon templates, Solve and AimAt give aim vectors, and
 * Launch starts a shot and returns the live weapon. Fire goes on from Launch and runs the world
 * until that shot completes. The dummies record blows, pushes, recoils and drags for the
 * assertions.
 */
using Korvane.Content;
using Korvane.Content.Battlefields;
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Content.Weapons;
using Korvane.Engine.Physics;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Framework.Statistics;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Cameras;
using Korvane.Game.Weapons.Collisions;
using Korvane.Game.Weapons.Damage;
using Korvane.Game.Weapons.Shots;
using Korvane.Testing;

namespace Korvane.Game.Tests.Weapons;

/// <summary>The weapons manager over level ground, with dummies in place of tanks. Use it inside <see cref="Isolated"/>.</summary>
internal sealed class FiringRange : IDisposable
{
    private readonly TerrainController terrain;
    private readonly WeaponCameraController cameras;

    public FiringRange()
    {
        World = GameData.Start(queue =>
            queue
                .AddService<StatisticsManager>()
                .AddService(CommonEffects.Manager)
                .AddService(SoundServices.SoundManager)
                .AddService(SoundServices.TapticService)
        );
        var level = SceneObject.Create("Level");
        level.DepthLayers().Initialize();
        // An empty recipe and a default spawn config fill the scheme's slots, so the range adds no
        // scenery or inhabitants of its own.
        var (nothing, nobody) = (new Template("Nothing", _ => { }), new TerrainObjectSpawnConfig());
        var scheme = GroundStyle.Grass.Scheme("Bare", nothing, nothing, nobody, nobody);
        // One instance goes to both the terrain and the weapons manager and is also listened to
        // below. With separate instances, an explosion announced on one would not reach listeners
        // on the other.
        var terrainEvents = new TerrainEvents();
        terrain = TerrainRecipe.Through("Flat", [(160, 0)]).Instantiate(level);
        terrain.Initialize(scheme, Flow, terrainEvents);

        cameras = level.AddChild("Cameras").Add(new WeaponCameraController());
        cameras.Initialize(_ => { });
        Manager = BattleWeapons.AddWeaponsManager(level);
        Manager.Initialize(
            terrain.BoundsHolder.LevelBounds,
            cameras,
            Flow,
            new FeedbackEvents(),
            Events,
            Affects,
            terrainEvents,
            terrain.MotionResolver,
            CachedServices.ExternalGameSettingsService,
            scheme
        );

        // Handlers run in the order they subscribe, so these run after any that Manager.Initialize
        // has added to the same events.
        Flow.OnShootCompleted += () => Completions++;
        terrainEvents.OnExplosionCreated += explosion => Craters.Add(explosion.Transform.Position);
        (Shooter, Target) = (Dummy.At(-60), Dummy.At(60));
    }

    public TestWorld World { get; }
    public WeaponsManager Manager { get; }
    public LevelFlowEvents Flow { get; } = new();
    public WeaponEvents Events { get; } = new();
    public AffectEvents Affects { get; } = new();
    public Dummy Shooter { get; }
    public Dummy Target { get; }
    public List<Vector2> Craters { get; } = [];
    public int Completions { get; private set; }

    public TerrainSpline Ground => terrain.SplineModule.TerrainSpline;
    public IMotionResolver MotionResolver => terrain.MotionResolver;
    /// <summary>
    /// The top of the shooter's box, which spans y = 0 to 6 above its position. With the shooter at
    /// (-60, 0) the muzzle is at (-60, 6), so a shot starts at the edge of its own tank's collider.
    /// </summary>
    public Vector2 Muzzle => Shooter.Transform.Position + new Vector2(0, 6);

    /// <summary>
    /// Single throws unless exactly one set of assets has the name, so a mistyped id fails here and
    /// not later in the shot.
    /// </summary>
    public static Template<Weapon> Shipped(string id) =>
        Arsenal.Assets.Single(assets => assets.Name == RosterPaths.WeaponAssets(id)).GameplayWeaponTemplate;

    /// <summary>A weapon made for one test, which reads a shipped weapon's balance record.</summary>
    public static Template<Weapon> Made(Action<Weapon> recipe, string settingsId = "shell") =>
        Template.Of(
            "Test weapon",
            root =>
            {
                root.Layer = Layers.Shell;
                var weapon = root.Add(
                    new Weapon
                    {
                        ComponentsHolder = root.Add(new WeaponComponentsHolder()),
                        ExternalSettingsId = settingsId,
                    }
                );
                // Runs once the weapon is on its root, so a recipe can add parts through
                // weapon.SceneObject and override the fields set above.
                recipe(weapon);
                return weapon;
            }
        );

    /// <summary>The aim that the weapon's own motion finds for a point.</summary>
    public Vector2? Solve(string id, Vector2 point, Vector2? tankNormal = null, float? minAngle = null)
    {
        // The prototype is not launched, so it is configured by hand here before its motion is
        // asked. The result is null when the motion finds no aim for the point, and AimAt then
        // throws on reading Value.
        var weapon = Shipped(id).Prototype;
        weapon.Configure(CachedServices.ExternalGameSettingsService);
        return weapon.MainMotion!.TryGetAimVector(
            Shooter,
            tankNormal ?? Vector2.Up,
            Muzzle,
            point,
            Ground,
            minAngle,
            out var aim,
            out _
        )
            ? aim
            : null;
    }

    /// <summary>At the height of a tank's middle: the solver refuses an arc that grazes the ground.</summary>
    public Vector2 AimAt(float x) => Solve("shell", new Vector2(x, 3.5f))!.Value;

    /// <summary>Starts a shot, and gives its weapon.</summary>
    public Weapon Launch(
        Template<Weapon> template,
        Vector2 aim,
        string id = "shell",
        int level = 1,
        float? multiplier = null
    )
    {
        // A finished weapon whose camera is still lent is kept out of the pool. Giving the cameras
        // back first lets this launch reuse it, which the tests of reused weapons depend on.
        cameras.ReturnAllCameras();
        Flow.StartShot(
            new ShotData(
                Shooter,
                template,
                id,
                level,
                multiplier,
                Muzzle,
                aim,
                1,
                WeaponCameraController.BaseWeaponCameraPriority
            )
        );
        // Relies on StartShot creating the weapon before it returns and putting it at the end of
        // the list. A refused template throws before this line is reached.
        return Manager.ActiveWeapons[^1];
    }

    /// <summary>Plays a shot of a shipped weapon to its end.</summary>
    public void Fire(string id, Vector2 aim, int level = 1, float? multiplier = null)
    {
        // Completions grows over the life of the range, so the wait compares with the count before
        // the launch. Waiting for a fixed count of 1 would end a second Fire at once.
        var before = Completions;
        Launch(Shipped(id), aim, id, level, multiplier);
        World.RunUntil(() => Completions > before, timeout: 12, $"the shot of {id}");
        // Runs a little past the completion, so that a second completion or a late effect within
        // that time still shows in the records.
        World.Run(0.1f);
    }

    /// <summary>No listener on the range asks whose turn it is.</summary>
    public void StartTurn() => Flow.StartTurn(null!);

    /// <summary>
    /// Takes a function from a point's x to its new height. The moves are gathered in one record
    /// and the terrain is refreshed once at the end; until then it has not been told of them.
    /// </summary>
    public void Sculpt(Func<float, float> height)
    {
        var record = new TerrainRefreshData(Ground.SplinePointsCount, SourceType.Other);
        for (var i = 0; i < Ground.SplinePointsCount; i++)
            Ground.MovePoint(i, height(Ground[i].X), record);
        terrain.Refresh(record);
    }

    public void Dispose() => World.Dispose();
}

/// <summary>A block of a tank's size that never moves by itself, and keeps a record of all that is done to it.</summary>
internal sealed class Dummy : Component, IShooter, IMineTrigger, ITankDamageReceiver, IPushReceiver, IForcedMovable
{
    public Collider Collider => SceneObject.Get<Collider>();
    public float MaxHealthPoints => 100_000;
    /// <summary>
    /// Settable, so that a test can start from a weakened tank.
    /// </summary>
    public float CurrentHealthPoints { get; set; } = 100_000;
    public bool IsEmptyHealthPoints => CurrentHealthPoints <= 0;

    public List<TankDamageData> Blows { get; } = [];
    public int Pushes { get; private set; }
    public int Recoils { get; private set; }
    /// <summary>
    /// Null while nothing drags the dummy. The destination is only recorded, and the dummy stays
    /// where it is.
    /// </summary>
    public Transform? DraggedTo { get; private set; }

    /// <summary>
    /// The position is the middle of the base: the box is 12 wide and 6 high and raised by 3. A
    /// dummy at x = 60 therefore covers x = 54 to 66 and y = 0 to 6.
    /// </summary>
    public static Dummy At(float x)
    {
        var node = SceneObject.Create("Dummy");
        node.Transform.Position = new Vector2(x, 0);
        node.Add(new BoxCollider { Size = new Vector2(12, 6), Offset = new Vector2(0, 3) });
        var dummy = node.Add(new Dummy());
        // Added last because it needs the dummy as its target.
        node.Add(new CollisionReporter2D { Target = dummy });
        return dummy;
    }

    public void PlayShootAnimation() => Recoils++;

    /// <summary>
    /// Health falls by the clamped damage, not the full one. With 30 points left, a blow of 80
    /// clamped to 30 leaves exactly 0.
    /// </summary>
    public void ApplyTankDamage(TankDamageData damageData)
    {
        Blows.Add(damageData);
        CurrentHealthPoints -= damageData.ClampedDamage;
    }

    public void ApplyDamage(Vector2 damagePosition) => Assert.Fail("A tank must be told the whole blow.");

    /// <summary>
    /// Empties the health without adding to Blows, so a test that counts blows does not see this
    /// kind of death.
    /// </summary>
    public void ApplyFatalDamage() => CurrentHealthPoints = 0;

    /// <summary>
    /// Counts the request and applies no force, so distances to the dummy stay the same from shot
    /// to shot.
    /// </summary>
    public void RequestPush(float pushForce, Vector2 hitPoint, float pushForceFraction) => Pushes++;

    public void StartForcedMove(Transform destination) => DraggedTo = destination;

    public void FinishForcedMove() => DraggedTo = null;
}
