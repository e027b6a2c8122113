/*
 * Produces the creation data for each configured side of a battle. Initialize must run first,
 * since it builds the context that supplies the player's record, the tanks and the player's
 * generator. GetMatchmakingData then takes the sides one by one: the developer overrides are read,
 * the actor type is settled, a generator makes the data, the remaining overrides are laid over it,
 * and the spawn place is set last. The context and the logger are shared by all sides.
 */
using Korvane.Game.Battle;
using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Opponent.Matchmaking.Generators;

namespace Korvane.Game.Opponent.Matchmaking;

/// <summary>Who plays one side of a battle.</summary>
public sealed record ActorByTeam(ActingTeam Team, TankActorType ActorType);

/// <summary>Decides, as a battle starts, what each side fights with.</summary>
public sealed class MatchmakingManager : Component
{
    private readonly MatchmakingLogger logger = new();

    public required MatchmakingConfig MatchmakingConfig { get; init; }
    /// <summary>
    /// Each team may appear only once, because the result is keyed by team and ToDictionary throws
    /// on a duplicate.
    /// </summary>
    public required IReadOnlyList<ActorByTeam> ActorsByTeam { get; init; }

    /// <summary>
    /// Null until Initialize has run, as is LevelConfig, so matchmaking data can't be asked for
    /// earlier.
    /// </summary>
    private MatchmakingContext Context
    {
        get => field.Required();
        set;
    }
    private LevelConfig LevelConfig
    {
        get => field.Required();
        set;
    }

    /// <summary>
    /// The rank is read here and handed on as a plain number, so a rank gained later counts only
    /// after another call. Calling again replaces the whole context.
    /// </summary>
    public void Initialize(
        IExternalGameSettingsService externalSettingsService,
        IPlayerRank progressionService,
        IPowerService powerService,
        ITanksService tanksService,
        IBattleStatisticPrefs battleStatisticPrefs,
        IWeaponsService weaponsService,
        LevelConfig levelConfig
    )
    {
        LevelConfig = levelConfig;
        Context = new MatchmakingContext(
            MatchmakingConfig,
            externalSettingsService,
            tanksService,
            new PlayerTankCreationDataGenerator(tanksService, weaponsService, powerService),
            battleStatisticPrefs,
            progressionService.Rank,
            logger
        );
    }

    public IReadOnlyDictionary<ActingTeam, ITankCreationData> GetMatchmakingData()
    {
        var record = Context.Statistics;
        logger.LogPlayerStats(Context.CurrentRank, record.WinRate, record.WinStreak, record.LoseStreak);
        // ToDictionary runs GenerateData for each side at once, in list order, so the finished
        // data can be logged and returned without being generated twice.
        var sides = ActorsByTeam.ToDictionary(side => side.Team, GenerateData);
        logger.LogMatchmakingData(sides);
        return sides;
    }

    private ITankCreationData GenerateData(ActorByTeam side)
    {
        logger.LogMessage($"Generating {side.ActorType} data for team {side.Team}");
        // Read once, so the actor type and the later overrides come from the same values. This
        // also throws for any team but Left and Right, which lets the spawn choice below treat
        // whatever isn't Left as Right.
        var cheats = SideCheats.Of(side.Team);
        var data = GetTankDataGenerator(GetActorType(side, cheats)).GenerateData();
        // Must follow generation, since it replaces values the generator has just filled in.
        OverrideCreationData(data, side.Team, cheats);
        (data.SpawnSplinePosition, data.SpawnDirection) =
            side.Team == ActingTeam.Left
                ? (LevelConfig.LeftTankPosition, TankDirection.Right)
                : (LevelConfig.RightTankPosition, TankDirection.Left);
        return data;
    }

    /// <summary>
    /// Null keeps the configured type, while false is an override in its own right: a side
    /// configured as Player with the cheat set to false is generated as Ai.
    /// </summary>
    private TankActorType GetActorType(ActorByTeam side, SideCheats cheats)
    {
        if (cheats.IsPlayerControlled is not { } isPlayerControlled)
            return side.ActorType;
        logger.LogMessage(cheats.Names.IsPlayerControlled);
        return isPlayerControlled ? TankActorType.Player : TankActorType.Ai;
    }

    /// <summary>
    /// The player's generator is shared through the context, but it makes a new object on every
    /// call, so two player sides can be overridden and placed independently. An AI side gets a
    /// generator of its own.
    /// </summary>
    private ITankCreationDataGenerator GetTankDataGenerator(TankActorType actorType) =>
        actorType switch
        {
            TankActorType.Player => Context.Player,
            TankActorType.Ai => new AiTankCreationDataGenerator(Context),
            _ => throw new MatchmakingException($"Unexpected actor type passed {actorType}"),
        };

    private void OverrideCreationData(TankCreationData data, ActingTeam team, SideCheats cheats)
    {
        // An empty or invalid id leaves the generated tank alone. The skin is drawn again along
        // with the id, as the old one was chosen for another tank.
        if (cheats.TankId is { Length: > 0 } tankId && Context.Tanks.IsTankValid(tankId))
        {
            logger.LogMessage(cheats.Names.TankId);
            (data.TankId, data.TankSkinId) = (tankId, Context.Tanks.GetRandomTankSkinId(tankId));
        }
        // Any value but null counts, zero included. With a cheat level of 7, weapon levels 3, 0, 5
        // become 7, 0, 7.
        if (cheats.TankLevel is { } tankLevel)
        {
            logger.LogMessage(cheats.Names.TankLevel);
            data.TankLevel = tankLevel;

            // A tank at a level carries its weapons at that level, as a matched opponent does; a locked one stays locked.
            data.WeaponLevels = [.. data.WeaponLevels.Select(level => level > 0 ? tankLevel : 0)];
        }
        // Tests the data that was made, not the configured actor, so a side switched to AI by
        // cheat is covered. For a player's side the difficulty is ignored and nothing is logged.
        if (cheats.AiDifficulty is { } difficulty && data is AiTankCreationData aiData)
        {
            logger.LogMessage(cheats.Names.AiDifficulty);
            aiData.AiDifficulty = difficulty;
        }
    }

    /// <summary>What the log says when each of a side's cheats is applied.</summary>
    private sealed record CheatNames(string IsPlayerControlled, string TankLevel, string AiDifficulty, string TankId);

    /// <summary>
    /// A null value means that the cheat is off and the generated value stands.
    /// </summary>
    private sealed record SideCheats(
        bool? IsPlayerControlled,
        int? TankLevel,
        int? AiDifficulty,
        string? TankId,
        CheatNames Names
    )
    {
        public static SideCheats Of(ActingTeam team) =>
            team switch
            {
                ActingTeam.Left => new(
                    DeveloperOverrides.isPlayerControlledLeftTank,
                    DeveloperOverrides.LeftTankUpgradesLevel,
                    DeveloperOverrides.LeftAiDifficulty,
                    DeveloperOverrides.LeftTankId,
                    new(
                        "Cheat override isPlayerControlledLeftTank",
                        "Cheat override LeftTankUpgradesLevel",
                        "Cheat override LeftAiDifficulty",
                        "Cheat override LeftTankId"
                    )
                ),
                ActingTeam.Right => new(
                    DeveloperOverrides.isPlayerControlledRightTank,
                    DeveloperOverrides.RightTankUpgradesLevel,
                    DeveloperOverrides.RightAiDifficulty,
                    DeveloperOverrides.RightTankId,
                    new(
                        "Cheat override isPlayerControlledRightTank",
                        "Cheat override RightTankUpgradesLevel",
                        "Cheat override RightAiDifficulty",
                        "Cheat override RightTankId"
                    )
                ),
                _ => throw new ArgumentOutOfRangeException($"Unknown team value: {team}"),
            };
    }
}
