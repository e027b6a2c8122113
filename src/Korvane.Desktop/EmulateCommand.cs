/*
 * Builds the emulate command, in which the computer plays both tanks. Create registers the
 * options; its action turns them into a BattleEmulatorConfig, runs an Emulation either headless or
 * in a window, and then reports on it. Number and Choice make options that check their own values,
 * and Side groups the three options of one tank. Progress, summary and memory readings go to
 * standard error, leaving standard output to the log's path.
 */
using System.CommandLine;
using Korvane.Game.Data.Levels;
using Korvane.Game.Flow.Emulation;
using Korvane.Host;

namespace Korvane.Desktop;

/// <summary><c>korvane emulate</c>: the computer against itself, on a save that is thrown away.</summary>
internal static class EmulateCommand
{
    /// <summary>
    /// Must stay above the options: static fields are set in the order they are written, and those
    /// below read its values at once.
    /// </summary>
    private static readonly BattleEmulatorConfig Defaults = new();

    private static readonly Option<int> Battles = Number(
        "--battles",
        "How many battles to play",
        Defaults.BattlesCount,
        1,
        1_000_000
    );
    private static readonly Option<int> Rounds = Number(
        "--rounds",
        "The turns after which a battle is a draw",
        Defaults.MaxRoundsInBattle,
        1,
        1000
    );
    private static readonly Option<float> TimeScale = Number(
        "--time-scale",
        "The speed of game time",
        Defaults.TimeScale,
        0.1f,
        100
    );
    private static readonly Option<string> Terrain = Choice(
        "--terrain",
        "The battlefield",
        Defaults.TerrainName,
        () => Emulation.AllTerrainIds
    );
    private static readonly Side Left = new(
        "left",
        Defaults.LeftTankId,
        Defaults.LeftAiDifficulty,
        Defaults.LeftTankUpgradesLevel
    );
    private static readonly Side Right = new(
        "right",
        Defaults.RightTankId,
        Defaults.RightAiDifficulty,
        Defaults.RightTankUpgradesLevel
    );
    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Play without a window, as fast as possible",
    };
    private static readonly Option<bool> Sweep = new("--sweep")
    {
        Description = "Draw each battle's tanks, levels, difficulties and terrain from the seed",
    };

    /// <summary>
    /// The window callback gets the parse result too, because the window's size is an option that
    /// CommandLine owns.
    /// </summary>
    public static Command Create(
        Func<ParseResult, LaunchOptions> readOptions,
        Action<ParseResult, LaunchOptions> playInWindow
    )
    {
        var command = new Command("emulate", "Let the computer play itself, and log how the tanks and weapons did")
        {
            Battles,
            Rounds,
            TimeScale,
            Terrain,
            Left.Tank,
            Left.Ai,
            Left.Level,
            Right.Tank,
            Right.Ai,
            Right.Level,
            Headless,
            Sweep,
        };
        command.SetAction(result =>
        {
            var config = ReadConfig(result);
            var emulation = new Emulation(
                result.GetValue(Sweep) ? Emulation.Sweep(config) : config,
                readOptions(result)
            );
            var manager = emulation.Manager;
            // Attached before either way of playing starts, so that the first battle is reported
            // as well.
            manager.OnBattleFinished += () =>
                Console.Error.WriteLine($"Battle {manager.BattleCounter} of {manager.Config.BattlesCount}");
            if (result.GetValue(Headless))
                emulation.RunHeadless();
            else
                playInWindow(result, emulation.Options);

            // Reached once the headless run or the window has returned. A window closed early
            // leaves fewer battles than were asked for, perhaps none.
            PrintSummary(manager);
            if (emulation.ErrorCount > 0)
                Console.Error.WriteLine(
                    $"korvane: {emulation.ErrorCount} error(s) were logged; see the log in '{emulation.Options.ProfileFolder}'."
                );
            foreach (var reading in emulation.Readings)
                Console.Error.WriteLine($"Memory {reading}");
            if (emulation.Trend is { } trend)
                Console.Error.WriteLine($"Memory {trend}");
            Console.WriteLine(manager.LogPath);
            return emulation.ErrorCount > 0 ? 1 : 0;
        });
        return command;
    }

    /// <summary>On standard error, so that the log's path stays the last line of the output.</summary>
    private static void PrintSummary(BattleEmulatorManager manager)
    {
        var battles = manager.Battles;
        // Without battles the median below would index an empty list and the shares would divide
        // by zero.
        if (battles.Count == 0)
            return;
        var turns = battles.Select(battle => battle.Turns).Order().ToList();
        // The two indexes meet in the middle of an odd count and straddle it for an even one: five
        // battles use index 2 twice, four use 1 and 2, so turns of 6, 8, 9 and 12 give 8.5.
        // Dividing by 2.0 keeps the half.
        var median = (turns[(turns.Count - 1) / 2] + turns[turns.Count / 2]) / 2.0;
        // Side is the local function below here, not the nested class.
        var (left, right) = (Side(battle => battle.LeftTankId), Side(battle => battle.RightTankId));
        // Results are told from the left tank's view: Success is its win, and Fail is the right
        // tank's.
        Console.Error.WriteLine(
            $"{left} (left) won {Share(LevelResultType.Success)}, {right} (right) {Share(LevelResultType.Fail)}, "
                + $"drawn {Share(LevelResultType.Draw)}, {battles.Count(battle => battle.ReachedRoundLimit)} of {battles.Count} at the round limit; "
                + $"median {median:0.#} turns"
        );

        // The cast keeps the fraction that a division of whole numbers would drop: 1 of 4 gives
        // 25%. Each share is rounded by itself, so three equal ones show 33% each and add up to
        // 99%.
        string Share(LevelResultType result) =>
            $"{battles.Count(battle => battle.Result == result) / (double)battles.Count:0%}";

        // A sweep puts many tanks on each side: they are named in the order in which they first fought.
        string Side(Func<EmulatedBattle, string> tank) => string.Join('/', battles.Select(tank).Distinct());
    }

    /// <summary>
    /// Options that were not given yield their defaults, so the whole configuration is set here. A
    /// sweep starts from this result.
    /// </summary>
    private static BattleEmulatorConfig ReadConfig(ParseResult result) =>
        new()
        {
            BattlesCount = result.GetValue(Battles),
            MaxRoundsInBattle = result.GetValue(Rounds),
            TimeScale = result.GetValue(TimeScale),
            TerrainName = result.GetRequiredValue(Terrain),
            LeftTankId = result.GetRequiredValue(Left.Tank),
            LeftAiDifficulty = result.GetValue(Left.Ai),
            LeftTankUpgradesLevel = result.GetValue(Left.Level),
            RightTankId = result.GetRequiredValue(Right.Tank),
            RightAiDifficulty = result.GetValue(Right.Ai),
            RightTankUpgradesLevel = result.GetValue(Right.Level),
        };

    private static Option<T> Number<T>(string name, string description, T fallback, T least, T most)
        where T : struct, INumber<T> =>
        new(name)
        {
            Description = description,
            HelpName = "N",
            DefaultValueFactory = _ => fallback,
            CustomParser = argument =>
            {
                // The range is written as a negated "inside" test because NaN fails each
                // comparison: it is rejected here, while a test for "below or above" would let it
                // pass.
                if (!T.TryParse(argument.Tokens[0].Value, null, out var value) || !(value >= least && value <= most))
                    argument.AddError($"{name} takes a number from {least} to {most}.");
                return value;
            },
        };

    /// <summary>The choices are fetched only for a value to check, so that an ordinary launch does not wait for the content.</summary>
    private static Option<string> Choice(
        string name,
        string description,
        string fallback,
        Func<IReadOnlyList<string>> choices
    ) =>
        new(name)
        {
            Description = description,
            HelpName = "ID",
            DefaultValueFactory = _ => fallback,
            CustomParser = argument =>
            {
                var value = argument.Tokens[0].Value;
                // The match is exact, including case. The fallback does not come through this
                // parser, so it is not checked against the choices.
                if (!choices().Contains(value))
                    argument.AddError($"{name} takes one of: {string.Join(", ", choices())}.");
                return value;
            },
        };

    /// <summary>
    /// One name makes three options: left gives --left, --left-ai and --left-level. The properties
    /// are set once at construction, so Create and ReadConfig use the same option objects, as
    /// reading a value requires.
    /// </summary>
    private sealed class Side(string name, string tank, int difficulty, int level)
    {
        /// <summary>
        /// The list of tanks is passed as a function, to be fetched only when a tank is named.
        /// </summary>
        public Option<string> Tank { get; } = Choice($"--{name}", $"The {name} tank", tank, () => Emulation.AllTankIds);

        public Option<int> Ai { get; } =
            Number($"--{name}-ai", "Its difficulty", difficulty, 1, Emulation.HighestAiDifficulty);

        public Option<int> Level { get; } =
            Number($"--{name}-level", "Its upgrade level", level, 1, Emulation.HighestTankLevel);
    }
}
