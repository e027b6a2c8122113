using Korvane.Engine.Input;
using Korvane.Engine.Platform;
using Korvane.Engine.Ui;

namespace Korvane.Testing;

/// <summary>
/// Plays a <see cref="TestGame"/> by chance, as a careless player would: taps on buttons and anywhere else, drags, double
/// taps, Escapes, the wheel, new window sizes and minimising, at frame times from 4 to 100 ms. A seed repeats a run.
/// Every logged error fails, naming the seed and the last things done.
/// </summary>
public sealed class RandomPlayer(TestGame game, int seed)
{
    private const float ShortestFrame = 0.004f;
    private const float LongestFrame = 0.1f;

    /// <summary>Game seconds that <see cref="ReachBattle"/> may take, through however many screens.</summary>
    private const float WayToBattle = 180;

    /// <summary>The controls that lead on from a screen that is not the main one, tried in this order.</summary>
    private static readonly string[] WaysOn =
    [
        "PlayButton",
        "ACCEPT",
        "NEXT",
        "CollectButton",
        "OpenChestButton",
        "CloseButton",
        "ExitButton",
        "CloseAd",
        "Close",
        "Back",
    ];

    private readonly Random chance = new(seed);
    private readonly Queue<string> recent = [];
    private readonly HashSet<string> visited = [];
    private readonly HashSet<Vector2> seenControls = [];
    private TestWorld World => game.World;
    private Display Display => World.World.Display;

    /// <summary>Game seconds played so far.</summary>
    public double Played { get; private set; }

    /// <summary>The states of the game flow that the play has been through.</summary>
    public IReadOnlySet<string> Visited => visited;

    /// <summary>Whether it changes the display's size; at a fixed size, <see cref="SeenControls"/> stay where they were seen.</summary>
    public bool Resizes { get; init; } = true;

    /// <summary>The middles of the buttons that it has found on show, in pixels.</summary>
    public IReadOnlySet<Vector2> SeenControls => seenControls;

    /// <summary>Plays until that much game time has passed, or the player has quit the game.</summary>
    public void Play(double seconds)
    {
        var end = Played + seconds;
        while (Played < end && !World.World.Lifecycle.IsQuitRequested)
            Act();
    }

    /// <summary>Finds the way from wherever the game stands to a battle, by its controls alone.</summary>
    public void ReachBattle()
    {
        Note($"reach a battle from '{game.State}'");
        var started = Played;
        while (game.State != "gameplay")
        {
            if (Played - started > WayToBattle)
                Fail(
                    $"No way to a battle was found in {WayToBattle} s, from the state '{game.State}'; on show: {string.Join(", ", Pressable().Select(Name))}"
                );
            if (
                WaysOn
                    .Select(way => Pressable().FirstOrDefault(control => control.Name == way))
                    .FirstOrDefault(found => found is not null) is
                { } next
            )
            {
                Note($"tap {Name(next)}");
                game.Finger.Tap(next);
            }
            Frames(0.5f);
            Check();
        }
    }

    private void Act()
    {
        var roll = chance.NextDouble();
        if (roll < 0.45 && Pressable().ToList() is { Count: > 0 } controls)
        {
            foreach (var seen in controls)
                seenControls.Add(game.Finger.MiddleOf(seen));
            var control = controls[chance.Next(controls.Count)];
            Note($"tap {Name(control)}");
            game.Finger.Tap(control);
        }
        else if (roll < 0.65)
            Tap(AnyPoint());
        else if (roll < 0.75)
            Drag();
        else if (roll < 0.8)
            DoubleTap(AnyPoint());
        else if (roll < 0.83)
        {
            Note("wheel");
            game.Finger.TurnWheelAt(AnyPoint(), chance.Next(-3, 4));
        }
        else if (roll < 0.85)
        {
            // Now and then twice, which quits.
            var presses = chance.Next(4) == 0 ? 2 : 1;
            Note(presses == 1 ? "Escape" : "Escape twice");
            for (var press = 0; press < presses; press++)
            {
                World.World.Input.Queue.PressKey(Key.Escape);
                Frame();
                World.World.Input.Queue.ReleaseKey(Key.Escape);
                Frame();
            }
        }
        else if (roll < 0.87 && Resizes)
            Resize();
        else if (roll < 0.88)
            Minimise();
        Frames((float)chance.NextDouble() * 3);
        Check();
    }

    private void Tap(Vector2 point)
    {
        Note($"tap at {point}");
        game.Finger.PressAt(point);
        Frame();
        game.Finger.Release();
    }

    private void DoubleTap(Vector2 point)
    {
        Note($"double tap at {point}");
        for (var i = 0; i < 2; i++)
        {
            World.World.Input.Queue.PressPointer(point);
            Frame();
            World.World.Input.Queue.ReleasePointer(point);
            Frame();
        }
    }

    private void Drag()
    {
        var from = AnyPoint();
        var by = new Vector2(chance.Next(-400, 401), chance.Next(-300, 301));
        Note($"drag from {from} by {by}");
        World.World.Input.Queue.PressPointer(from);
        Frame();
        var frames = chance.Next(1, 30);
        for (var i = 1; i <= frames; i++)
        {
            World.World.Input.Queue.MovePointer(from + by * i / frames);
            Frame();
        }
        World.World.Input.Queue.ReleasePointer(from + by);
        Frame();
    }

    private void Resize()
    {
        var (width, height) = (chance.Next(160, 2561), chance.Next(160, 1441));
        Note($"resize to {width}x{height}");
        Display.Resize(width, height);
    }

    /// <summary>As the window does: a minimised game loses its focus and pauses, and gets no frames until it is back.</summary>
    private void Minimise()
    {
        var away = TimeSpan.FromSeconds(chance.Next(1, 600));
        Note($"minimise for {away}");
        var lifecycle = World.World.Lifecycle;
        lifecycle.NotifyFocus(false);
        lifecycle.NotifyPause(true);
        (World.World.Platform.WallClock as SimulatedClock)?.Advance(away);
        lifecycle.NotifyPause(false);
        lifecycle.NotifyFocus(true);
    }

    private Vector2 AnyPoint() => new(chance.Next(Display.Width), chance.Next(Display.Height));

    private void Frames(float seconds)
    {
        for (var waited = 0f; waited < seconds && !World.World.Lifecycle.IsQuitRequested; )
            waited += Frame();
    }

    private float Frame()
    {
        var frameTime = ShortestFrame + (float)chance.NextDouble() * (LongestFrame - ShortestFrame);
        World.Step(1, frameTime);
        Played += frameTime;
        if (game.State is { } state)
            visited.Add(state);
        return frameTime;
    }

    private IEnumerable<SceneObject> Pressable() =>
        World
            .World.Scenes.AllObjects.Where(node =>
                node.IsActiveInHierarchy
                && node.Find<Button>() is { CanBeClicked: true }
                && node.Find<RectNode>() is not null
            )
            .Where(game.Finger.CanPress)
            .ToList();

    private void Check()
    {
        if (World.TakeErrors() is { Count: > 0 } errors)
            Fail($"{errors.Count} error(s) were logged:\n{string.Join('\n', errors.Take(5))}");
    }

    private void Note(string action)
    {
        recent.Enqueue($"{Played:F1} s: {action}");
        if (recent.Count > 30)
            recent.Dequeue();
    }

    private void Fail(string what) =>
        Assert.Fail(
            $"Seed {seed}, after {Played:F0} s of play: {what}\nThe last things done:\n{string.Join('\n', recent)}"
        );

    private static string Name(SceneObject control) => $"{control.Parent?.Name}/{control.Name}";
}
