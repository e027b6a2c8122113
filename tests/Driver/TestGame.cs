using Korvane.Engine.Platform;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Host;

namespace Korvane.Testing;

/// <summary>
/// The real game without a window, played as a player plays it: by controls, through the pointer routing, waiting in
/// game time. Any logged error fails the test. Use it inside <see cref="Isolated"/>.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly TemporaryFolder? ownFolder;
    private readonly Profile profile;
    private readonly GameHost host;

    /// <param name="options">Without a profile folder of its own, the game gets a temporary one.</param>
    /// <param name="beforeBoot">Prepares the world, for instance with <see cref="SeasonedSave.Write"/>.</param>
    /// <param name="isDevelopmentBuild">
    /// A development build writes the game's own log, so that its errors fail the test; the build that players run
    /// writes only the engine's.
    /// </param>
    public TestGame(LaunchOptions? options = null, Action? beforeBoot = null, bool isDevelopmentBuild = true)
    {
        options ??= new LaunchOptions();
        ownFolder = options.ProfileFolder == Profile.DefaultFolder ? new TemporaryFolder() : null;
        profile = Profile.Open(ownFolder?.Path ?? options.ProfileFolder);
        host = new GameHost(
            profile,
            options with
            {
                Seed = options.Seed ?? 0,
                IsDevelopmentBuild = isDevelopmentBuild,
                WallClock = options.WallClock as SimulatedClock ?? new SimulatedClock(),
                // The system's browser is kept out; a browser of the test's own is not.
                Browser = options.Browser == LinkOpener.SystemBrowser ? null : options.Browser,
            }
        );
        World = TestWorld.Over(host.World);
        Finger = new Finger(World);
        beforeBoot?.Invoke();
        host.Start();
        Flow = host.World.Scenes.Find<ApplicationManager>().Required().GameFlow;
    }

    public TestWorld World { get; }

    public Finger Finger { get; }

    public FlowSequencer Flow { get; }

    public string ProfileFolder => profile.Folder;

    /// <summary>The alias of the game flow's current state.</summary>
    public string? State => Flow.CurrentState?.StateAlias;

    /// <summary>The game of a player who is past consent and the tutorials.</summary>
    public static TestGame Seasoned(int seed = 0) => new(new LaunchOptions { Seed = seed }, SeasonedSave.Write);

    public void WaitForState(string alias, float timeout = 30) =>
        WaitUntil(() => State == alias, $"the state '{alias}'", timeout);

    public void WaitFor(string control, float timeout = 30) =>
        WaitUntil(() => Finger.CanPress(control), $"the control '{control}'", timeout);

    /// <summary>Waits until the control can be pressed, and taps it.</summary>
    public void Tap(string control)
    {
        WaitFor(control);
        Finger.Tap(control);
    }

    /// <summary>Answers the two consent dialogs that a new player is shown: the terms, then personalised ads.</summary>
    public void AnswerConsent(bool isAccepted = true)
    {
        Tap("SystemDialog/ACCEPT");
        Tap(isAccepted ? "SystemDialog/ACCEPT" : "SystemDialog/Deny");
    }

    public void WaitUntil(Func<bool> condition, string description, float timeout = 30) =>
        World.RunUntil(condition, timeout, $"{description}, from the state '{State}'");

    /// <summary>Saves a picture into the folder that KORVANE_SCREENSHOTS names, if it names one.</summary>
    public void Show(string name)
    {
        if (Environment.GetEnvironmentVariable("KORVANE_SCREENSHOTS") is { Length: > 0 } folder)
            World.Screenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
    }

    public void Dispose()
    {
        host.Dispose();
        profile.Dispose();
        ownFolder?.Dispose();
        World.Dispose();
    }
}
