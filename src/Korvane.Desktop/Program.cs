using Korvane.Desktop;
using Korvane.Engine.Rendering;
using Korvane.Host;

try
{
    return CommandLine.Run(args, Play);
}
catch (StartupException exception)
{
    Console.Error.WriteLine($"korvane: {exception.Message.ReplaceLineEndings(" ")}");
    return 1;
}

static void Play(LaunchOptions options, WindowSize size)
{
    // The drawing libraries take as long to load as the window takes to open.
    Task.Run(Sprite.WarmUp);

    using var signals = new QuitSignals();
    Sdl.RequireDisplay();
    using var profile = Profile.Open(options.ProfileFolder);
    using var window = DesktopGame.Open(size, signals);
    using var speakers = Speakers.TryOpen();
    using var host = new GameHost(profile, options, speakers?.Mixer);
    window.Play(host, speakers);
}
