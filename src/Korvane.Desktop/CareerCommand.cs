/*
 * Builds the career command, which plays through a player's economy without battles and prints how
 * it went. Create registers the options and an action; once the command is invoked, the action
 * lays the parsed values over the default configuration, runs a Career to its end and hands the
 * simulator's report to Print. The options are static fields because the instance added to the
 * command must also be the one used to read its value. The figures go to standard output, the note
 * on logged errors to standard error, and such errors make the exit code 1.
 */
using System.CommandLine;
using Korvane.Game.Flow.Emulation;
using Korvane.Host;

namespace Korvane.Desktop;

/// <summary><c>korvane career</c>: a player's career through the real economy, on a save that is thrown away.</summary>
internal static class CareerCommand
{
    /// <summary>The figures are judged over the first so many battles.</summary>
    private const int EarlyBattles = 50;

    private static readonly CareerConfig Defaults = new();

    private static readonly Option<int> Battles = new("--battles")
    {
        Description = "How many battles to play",
        HelpName = "N",
        DefaultValueFactory = _ => Defaults.Battles,
        Validators = { result => Require(result, result.GetValueOrDefault<int>() is >= 1 and <= 10_000, "1 to 10000") },
    };

    /// <summary>
    /// NaN parses as a double but fails both comparisons, so the range check turns it away as well.
    /// </summary>
    private static readonly Option<double> WinShare = new("--win-share")
    {
        Description = "The chance of winning each battle",
        HelpName = "P",
        DefaultValueFactory = _ => Defaults.WinShare,
        Validators = { result => Require(result, result.GetValueOrDefault<double>() is >= 0 and <= 1, "0 to 1") },
    };

    private static readonly Option<double> Minutes = new("--minutes")
    {
        Description = "The minutes that a battle and the menus after it take, for the chests' cooldown",
        HelpName = "N",
        DefaultValueFactory = _ => Defaults.BattleLength.TotalMinutes,
        Validators =
        {
            result => Require(result, result.GetValueOrDefault<double>() is > 0 and <= 1440, "above 0, up to 1440"),
        },
    };

    private static readonly Option<bool> RandomResults = new("--random-results")
    {
        Description = "Draw each result at the share, from the seed, in place of spreading the wins evenly",
    };

    /// <summary>
    /// The reader is called only when the command is invoked. CommandLine builds this command at
    /// each launch and passes a reader that can create a folder, which must not happen when another
    /// command runs.
    /// </summary>
    public static Command Create(Func<ParseResult, LaunchOptions> readOptions)
    {
        var command = new Command("career", "Play a career's economy without the battles, and tell how it went")
        {
            Battles,
            WinShare,
            Minutes,
            RandomResults,
        };
        command.SetAction(result =>
        {
            var options = readOptions(result);
            // Runs without --seed all start from 1. The career and the drawn results take the same
            // number.
            var seed = options.Seed ?? 1;
            // ResultsSeed stays null unless --random-results is given, and Print tells from that
            // null that the wins were spread evenly.
            var config = Defaults with
            {
                Battles = result.GetValue(Battles),
                WinShare = result.GetValue(WinShare),
                BattleLength = TimeSpan.FromMinutes(result.GetValue(Minutes)),
                ResultsSeed = result.GetValue(RandomResults) ? seed : null,
            };
            var career = new Career(config, options with { Seed = seed });
            career.Run();
            Print(career.Simulator.Report, config);
            if (career.ErrorCount > 0)
                Console.Error.WriteLine(
                    $"korvane: {career.ErrorCount} error(s) were logged; see the log in '{options.ProfileFolder}'."
                );
            return career.ErrorCount > 0 ? 1 : 0;
        });
        return command;
    }

    private static void Print(CareerReport report, CareerConfig config)
    {
        var battles = report.Battles;
        var results = config.ResultsSeed is { } seed ? $"drawn from seed {seed}" : "spread evenly";
        Console.WriteLine(
            $"A player who wins {config.WinShare:0%}, results {results}: {battles.Count} battles, {report.Wins} won"
        );
        Console.WriteLine("battle  tanks  upgrades bought so far");
        var bought = 0;
        foreach (var battle in battles)
        {
            // Added up before the row is chosen, so that a row also counts the upgrades bought in
            // the battles that get no row. For battles numbered 1 to 25, the rows are 10, 20 and
            // 25.
            bought += battle.Bought;
            if (battle.Number % 10 == 0 || battle.Number == battles.Count)
                Console.WriteLine($"{battle.Number, 6}  {battle.TanksOwned, 5}  {bought, 6}");
        }
        // A battle numbered 50 still counts, 51 does not. If none qualifies, the line below ends
        // without a number.
        var affordable = battles.Where(battle => battle.CouldAffordUpgrade && battle.Number <= EarlyBattles);
        Console.WriteLine(
            $"An upgrade was affordable after battles {string.Join(" ", affordable.Select(battle => battle.Number))}"
        );
        Console.WriteLine($"Second tank: {Battle(report.SecondTankBattle)}");
        Console.WriteLine(
            $"Longest wait for an affordable upgrade in the first {EarlyBattles}: {report.LongestWaitForUpgrade(EarlyBattles)} battles, affordable after {report.AffordableShare(EarlyBattles):0%} of them"
        );
        Console.WriteLine($"All {Roster} tanks: {Battle(report.WholeRosterBattle(Roster))}");
    }

    private static int Roster => Emulation.AllTankIds.Count;

    private static string Battle(int? number) => number is { } found ? $"battle {found}" : "not yet";

    /// <summary>
    /// Adds an error to the parse instead of throwing; CommandLine.Run finds it there and stops
    /// before the command's action starts.
    /// </summary>
    private static void Require(System.CommandLine.Parsing.OptionResult result, bool valid, string range)
    {
        if (!valid)
            result.AddError($"{result.Option.Name} takes a number from {range}.");
    }
}
