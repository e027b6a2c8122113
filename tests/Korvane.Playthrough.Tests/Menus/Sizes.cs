namespace Korvane.Playthrough.Tests.Menus;

/// <summary>The window sizes that every menu is looked at in: the usual, a square one and a wide one.</summary>
internal static class Sizes
{
    public static readonly (int Width, int Height)[] All = [(1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>A picture at each size, when pictures are asked for; the game goes on at the usual size.</summary>
    public static void Shoot(TestGame game, string name)
    {
        if (Environment.GetEnvironmentVariable("KORVANE_SCREENSHOTS") is not { Length: > 0 })
            return;
        foreach (var (width, height) in All)
        {
            game.World.World.Display.Resize(width, height);
            game.World.Run(0.6f);
            game.Show($"{name}_{width}x{height}");
        }
        game.World.World.Display.Resize(1280, 720);
        game.World.Run(0.2f);
    }
}
