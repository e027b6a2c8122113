using Korvane.Content;
using Korvane.Content.Screens;
using Korvane.Desktop;
using Korvane.Host;
using Newtonsoft.Json;

// The content's recipes and drawings take longer to read than anything else before the first frame, and the game, the
// emulator and the career all need them: they are read while the command line is parsed and the window opens.
_ = Task.Run(() => ContentFiles.Catalog);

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
    // The drawing libraries take as long to load as the window takes to open, and the splash's drawings are parsed
    // with them, so that the first frame has only to paint them.
    Task.Run(() =>
    {
        foreach (var picture in LoadingScreens.LoaderPictures)
            picture.Prepare();
    });
    // So does the serialiser's first use, which would come in the first frame: the launch's first analytics wait in the
    // save, as JSON, for their processor.
    Task.Run(() =>
        JsonConvert.SerializeObject(new[] { new { Name = "", Parameters = new Dictionary<string, string>() } })
    );

    using var signals = new QuitSignals();
    Sdl.RequireDisplay();
    using var profile = Profile.Open(options.ProfileFolder);
    var start = HostStart.Begin(profile, options, size, Sdl.RefreshRate);
    using var window = Open(size, signals, start);
    var (host, openSpeakers) = start.Join();
    using var speakers = openSpeakers;
    using (host)
        window.Play(host, speakers);
    EndWithin(TimeSpan.FromSeconds(5));
}

static DesktopGame Open(WindowSize size, QuitSignals signals, HostStart start)
{
    try
    {
        return DesktopGame.Open(size, signals);
    }
    catch (StartupException)
    {
        start.Abandon();
        throw;
    }
}

// The game has stopped and saved. What is left closes the sound device and the window, which has been seen to hang on a
// busy machine; a player who closed the game should not find it still running.
static void EndWithin(TimeSpan time) =>
    new Thread(() =>
    {
        Thread.Sleep(time);
        Console.Error.WriteLine("korvane: the sound device or the window did not close in time; ending without them.");
        Environment.Exit(0);
    })
    {
        IsBackground = true,
    }.Start();
