using Korvane.Content;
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
    // So do the content's recipes and drawings, which nothing touches until the window is open.
    var content = Task.Run(() => ContentFiles.Catalog);

    using var signals = new QuitSignals();
    Sdl.RequireDisplay();
    using var profile = Profile.Open(options.ProfileFolder);
    using var window = DesktopGame.Open(size, signals);
    using var speakers = Speakers.TryOpen();
    content.GetAwaiter().GetResult();
    using var host = new GameHost(profile, options, speakers?.Mixer);
    window.Play(host, speakers);
}
