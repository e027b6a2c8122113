/*
 * Defines the command line: the root command plays the game, and the emulate and career commands
 * run beside it. Run builds the commands, parses the arguments, turns the first parse error into a
 * StartupException, and otherwise invokes the chosen action and returns its exit code. The actions
 * get their LaunchOptions from ReadOptions, or from ReadThrowAwayOptions for the two subcommands.
 * Options marked Recursive are also accepted after a subcommand's name; --settings and --scene
 * belong to the root command alone.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Korvane.Host;
using Korvane.Host.Demos;

namespace Korvane.Desktop;

internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>
    /// Writes the form that ParseSize reads.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>The options of the executable.</summary>
internal static class CommandLine
{
    private const int ShortestSide = 160;
    private const int LongestSide = 8192;

    private static readonly Option<string> ProfileFolder = new("--profile")
    {
        Recursive = true,
        Description = "The folder of the saved game and the log",
        HelpName = "DIR",
        DefaultValueFactory = _ => Profile.DefaultFolder,
        Validators = { RequireFolderName },
    };

    private static readonly Option<string> SettingsFile = new("--settings")
    {
        Description = "A JSON file of server addresses and keys; without one the game stays offline",
        HelpName = "FILE",
    };

    private static readonly Option<WindowSize> Size = new("--size")
    {
        Recursive = true,
        Description = "The size of the window",
        HelpName = "WxH",
        DefaultValueFactory = _ => new WindowSize(1280, 720),
        CustomParser = ParseSize,
    };

    /// <summary>
    /// Nullable without a default, so that a missing seed stays apart from a seed of 0.
    /// </summary>
    private static readonly Option<int?> Seed = new("--seed")
    {
        Recursive = true,
        Description = "Fixes the game's chance",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    private static readonly Option<bool> Dev = new("--dev")
    {
        Recursive = true,
        Description = "Behave as a development build, with the log on standard output and the cheat menu on F1",
    };

    private static readonly Option<string> Scene = new("--scene")
    {
        Description = $"Run a demo in place of the game: {SceneNames}; in dev-example, F1 opens the menu",
        HelpName = "NAME",
    };

    private static string SceneNames => string.Join(", ", DemoScenes.ByName.Keys);

    /// <summary>Plays, emulates, or prints the help or the version, and gives the exit code.</summary>
    /// <exception cref="StartupException">An option is wrong.</exception>
    public static int Run(string[] arguments, Action<LaunchOptions, WindowSize> play)
    {
        var command = new RootCommand("Korvane, a turn-based tank artillery duel")
        {
            ProfileFolder,
            SettingsFile,
            Size,
            Seed,
            Dev,
            Scene,
        };
        command.SetAction(result => play(ReadOptions(result), result.GetValue(Size)));
        command.Add(
            EmulateCommand.Create(ReadThrowAwayOptions, (result, options) => play(options, result.GetValue(Size)))
        );
        command.Add(CareerCommand.Create(ReadThrowAwayOptions));

        var parsed = command.Parse(arguments);
        // Checked before Invoke, so that no action runs on bad input and the caller gets an
        // exception to report. Only the first error is told.
        if (parsed.Errors is [var error, ..])
            throw new StartupException($"{error.Message} See --help.");
        // With the library's handler off, an exception thrown by an action, such as the
        // StartupException for an unknown scene, reaches the caller of Run.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Runs inside an action, after parsing has succeeded, so a wrong scene name is found only here
    /// and thrown. The table holds functions that make scenes, and only the named one is called.
    /// --dev alone sets three options: the development build, the cheat menu and the log listener.
    /// </summary>
    private static LaunchOptions ReadOptions(ParseResult result) =>
        new()
        {
            ProfileFolder = result.GetRequiredValue(ProfileFolder),
            Settings = result.GetValue(SettingsFile) is { } path ? HostSettings.Load(path) : HostSettings.None,
            Seed = result.GetValue(Seed),
            IsDevelopmentBuild = result.GetValue(Dev),
            HasCheatMenu = result.GetValue(Dev),
            LogListener = result.GetValue(Dev) ? entry => Console.WriteLine(entry) : null,
            Scene = result.GetValue(Scene) switch
            {
                null => null,
                var name when DemoScenes.ByName.TryGetValue(name, out var scene) => scene(),
                var name => throw new StartupException($"There is no scene '{name}'. The scenes are: {SceneNames}."),
            },
        };

    private static void RequireFolderName(OptionResult option)
    {
        // The default folder comes without a token, so only a name that was typed is checked.
        if (option.Tokens is [{ Value: var folder }] && string.IsNullOrWhiteSpace(folder))
            option.AddError("--profile takes the name of a folder.");
    }

    /// <summary>
    /// For a command that plays on a throw-away save: unless a profile is named, a new temporary folder takes the lock,
    /// the log and the analytics in place of the player's profile, and its path is told.
    /// </summary>
    private static LaunchOptions ReadThrowAwayOptions(ParseResult result)
    {
        var options = ReadOptions(result);
        // The library gives a result for the option even when its default was used, and marks it
        // Implicit, so a test for null would not do. Typing the default folder's own path counts
        // as naming a profile.
        if (result.GetResult(ProfileFolder) is { Implicit: false })
            return options;
        var folder = Profile.CreateTemporaryFolder(result.CommandResult.Command.Name);
        Console.Error.WriteLine($"korvane: playing in the temporary profile folder '{folder}'.");
        return options with { ProfileFolder = folder };
    }

    private static int? ParseSeed(ArgumentResult argument)
    {
        // A failed parse leaves 0 in seed, but the added error makes Run throw before that value
        // is read.
        if (!int.TryParse(argument.Tokens[0].Value, out var seed))
            argument.AddError("--seed takes a whole number.");
        return seed;
    }

    private static WindowSize ParseSize(ArgumentResult argument)
    {
        // Both sides must be present and in range: 1280x720 gives two numbers, while 1280x,
        // 100x720 and 1x2x3 fail the pattern. The separator is a small x only.
        if (argument.Tokens[0].Value.Split('x').Select(ParseSide).ToArray() is [{ } width, { } height])
            return new WindowSize(width, height);
        argument.AddError($"--size takes two numbers from {ShortestSide} to {LongestSide}, such as 1280x720.");
        return default;
    }

    /// <summary>
    /// Null marks text that is no number as well as a number outside the limits, so ParseSize needs
    /// one check for both.
    /// </summary>
    private static int? ParseSide(string text) =>
        int.TryParse(text, out var side) && side is >= ShortestSide and <= LongestSide ? side : null;
}
