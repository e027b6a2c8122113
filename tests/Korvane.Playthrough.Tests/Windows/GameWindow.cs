using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Korvane.Playthrough.Tests.Windows;

/// <summary>The window of a running game. Positions are pixels from its bottom left corner, as in the engine.</summary>
public sealed class GameWindow
{
    private readonly VirtualDisplay display;
    private readonly GameProcess game;
    private string id = "";

    /// <summary>Waits for the window to open, and gives it the focus, as a window manager would.</summary>
    public GameWindow(VirtualDisplay display, GameProcess game)
    {
        (this.display, this.game) = (display, game);
        WaitUntil(() => (id = display.Do("search", "--onlyvisible", "--name", "^Korvane$")) != "");
        display.Do("windowmove", id, 0, 0, "windowfocus", id);
    }

    private SKRectI Area
    {
        get
        {
            var geometry = display
                .Do("getwindowgeometry", "--shell", id)
                .Split('\n')
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }
    }

    public Picture Capture() => display.Capture(Area);

    public void Click(Vector2 position) =>
        display.Do("mousemove", "--window", id, (int)position.X, Area.Height - 1 - (int)position.Y, "click", 1);

    /// <summary>Presses and releases a key, named as X names it ("F1").</summary>
    public void Press(string key) => display.Do("key", "--window", id, key);

    public void Resize(int width, int height) => display.Do("windowsize", "--sync", id, width, height);

    /// <summary>Repeats a check on the window's pixels until it passes, and passes on its last failure.</summary>
    public void ExpectSoon(Action<Picture> check)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < GameProcess.Patience && !game.HasExited)
        {
            if (Record.Exception(() => check(Capture())) is null)
                return;
            Thread.Sleep(50);
        }
        FailIfExited();
        check(Capture());
    }

    private void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            FailIfExited();
            Assert.True(clock.Elapsed < GameProcess.Patience, $"Still waiting for {description}");
        }
    }

    private void FailIfExited()
    {
        if (game.HasExited)
            Assert.Fail($"The game exited: {game.WaitForExit()}");
    }
}
