using Korvane.Content;
using Korvane.Game.Battle;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Data.Levels;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.Graph;
using Korvane.Game.Flow.States;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Weapons.Catalogue;
using Korvane.Host;

namespace Korvane.Testing;

/// <summary>Who fights where. What is left open is drawn as in the game.</summary>
public sealed record BattleSetup
{
    public int Seed { get; init; }
    public string? Terrain { get; init; } = "Meadow";
    public string? ColorScheme { get; init; }
    public string Left { get; init; } = "abrams";
    public string Right { get; init; } = "abrams";
    public int LeftLevel { get; init; } = 1;
    public int RightLevel { get; init; } = 1;

    /// <summary>A side without a difficulty is played by the test.</summary>
    public int? LeftAi { get; init; }

    /// <inheritdoc cref="LeftAi"/>
    public int? RightAi { get; init; }

    /// <summary>Through the developer overrides, which hold for every battle from now on.</summary>
    public void Apply()
    {
        DeveloperOverrides.PreAssembledTerrainId = Terrain;
        DeveloperOverrides.ColorSchemeId = ColorScheme;
        DeveloperOverrides.LeftTankId = Left;
        DeveloperOverrides.RightTankId = Right;
        DeveloperOverrides.LeftTankUpgradesLevel = LeftLevel;
        DeveloperOverrides.RightTankUpgradesLevel = RightLevel;
        DeveloperOverrides.isPlayerControlledLeftTank = LeftAi is null;
        DeveloperOverrides.isPlayerControlledRightTank = RightAi is null;
        DeveloperOverrides.LeftAiDifficulty = LeftAi;
        DeveloperOverrides.RightAiDifficulty = RightAi;
    }
}

/// <summary>Real battles over all the real services, without the game's screens. Use it inside <see cref="Isolated"/>.</summary>
public sealed class TestBattle : IDisposable
{
    private readonly TestGame game;

    /// <summary>Boots the services and creates the first battle, which stands at its intro.</summary>
    /// <param name="setup">The first battle's.</param>
    /// <param name="isDevelopmentBuild">Whether the game writes its own log, as in <see cref="TestGame"/>.</param>
    public TestBattle(BattleSetup? setup = null, bool isDevelopmentBuild = true)
    {
        setup ??= new BattleSetup();
        game = new TestGame(
            new LaunchOptions
            {
                Seed = setup.Seed,
                UsesThrowAwaySave = true,
                Scene = BootScenes.Boot("Scenes/ServicesOnly", () => new ServicesOnly()),
            },
            isDevelopmentBuild: isDevelopmentBuild
        );
        game.WaitForState("ready");
        CachedServices.CrossFade.FadeOutForced();
        CachedServices.LevelManager.OnLevelFinished += (_, result) => Result = result;
        Begin(setup);
    }

    public TestWorld World => game.World;

    public Finger Finger => game.Finger;

    public CommonLevel Level => CachedServices.LevelManager.CurrentLevel.Required();

    public BattleManagers Managers => Level.Content.Managers;

    public TankController Left => Level.TeamManager.LeftTankEntity.TankController;

    public TankController Right => Level.TeamManager.RightTankEntity.TankController;

    public TankController Acting => Level.TeamManager.ActingTankEntity.TankController;

    /// <summary>The alias of the turn flow's current state.</summary>
    public string? State => Level.TurnFlow.CurrentState?.StateAlias;

    /// <summary>None while the battle goes on.</summary>
    public LevelResultType? Result { get; private set; }

    /// <summary>Creates a battle, in place of the last one. That takes milliseconds, so sweeps should use it.</summary>
    public void Begin(BattleSetup setup)
    {
        End();
        setup.Apply();

        // A side that the test plays carries only the weapons that the player owns.
        if (setup.LeftAi is null)
            CachedServices.Tanks.TryUnlockTank(setup.Left);
        if (setup.RightAi is null)
            CachedServices.Tanks.TryUnlockTank(setup.Right);

        Result = null;
        World.Finish(CachedServices.LevelManager.CreateLevel());
    }

    /// <summary>Tears the battle down as the game flow does.</summary>
    public void End()
    {
        if (CachedServices.LevelManager.CurrentLevel is null)
            return;
        World.Finish(CachedServices.LevelManager.DestroyCurrentLevel());
        // The flow's clearing state, while the curtain covers the screen: the pool emptied and the garbage collected.
        PoolHolder.GameplayPool.Clear(clearWorkList: true);
        GC.Collect();
        World.Step();
    }

    /// <summary>Runs until a side may act, or the battle is over.</summary>
    public void WaitForTurn(float timeout = 60) =>
        World.RunUntil(() => State is "player_action" or "final", timeout, $"a turn, from '{State}'");

    /// <summary>Hands the acting tank any weapon, as a crate would, and selects it.</summary>
    public void Arm(string weaponId, int level = 1)
    {
        var config = CachedServices.Weapons.GetConfig(weaponId);
        var assets = ContentFiles.Catalog.Load<WeaponAssets>(RosterPaths.WeaponAssets(weaponId)).Required();
        var icon = ContentFiles.Catalog.Load<WeaponGuiAssets>(RosterPaths.WeaponIcon(weaponId)).Required();
        assets.GameplayWeaponTemplate.Prototype.Configure(CachedServices.ExternalGameSettingsService);

        var weapon = new InventoryWeapon(
            new WeaponData(config, assets, icon) { CurrentLevel = level },
            isBoxWeapon: true
        );
        Acting.WeaponsInventory.AddBoxWeapon([weapon]);
        Acting.WeaponsInventory.SelectWeapon(weapon);
    }

    /// <summary>Does what the fire button does.</summary>
    /// <param name="aim">In the world; its length, up to 1, is the power.</param>
    public void Fire(Vector2 aim)
    {
        Acting.SetAim(aim);
        Level.LevelFlowEvents.PrepareToCompletePlayerAction();
        Acting.RequestShot();
        Level.LevelFlowEvents.CompletePlayerAction();
    }

    /// <summary>For a battle that the computer plays on both sides.</summary>
    public LevelResultType PlayOut(float timeout = 1200)
    {
        World.RunUntil(() => Result is not null, timeout, "the end of the battle");
        return Result!.Value;
    }

    public void Dispose() => game.Dispose();

    private sealed class ServicesOnly : BaseFlowCreator
    {
        public override IGameFlowBuilder CreateGameFlowBuilder() => new Builder();

        private sealed class Builder : FlowBuilderBase
        {
            protected override void BuildAfterLauncher(ISequencer flow, CustomLoaderScreen loaderScreen) =>
                _ = new StateChain(
                    LauncherState,
                    flow.CreateState("hide_loader", new LoaderHideState(loaderScreen)),
                    flow.CreateState("ready")
                );
        }
    }
}
