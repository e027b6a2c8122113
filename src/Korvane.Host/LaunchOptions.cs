using Korvane.Engine.Platform;

namespace Korvane.Host;

/// <summary>What the player chose for one run of the game.</summary>
public sealed record LaunchOptions
{
    public string ProfileFolder { get; init; } = Profile.DefaultFolder;

    public HostSettings Settings { get; init; } = HostSettings.None;

    /// <summary>Without one, every run is different.</summary>
    public int? Seed { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>Installs the cheat menu once the game has started; F1 opens it.</summary>
    public bool HasCheatMenu { get; init; }

    /// <summary>Also hears every log entry, beside the profile's log file.</summary>
    public Action<LogEntry>? LogListener { get; init; }

    /// <summary>A simulated one makes timers and dates follow the game's frames.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Plays on a <see cref="SeasonedSave"/> that lives in memory, and leaves the profile's save alone.</summary>
    public bool UsesThrowAwaySave { get; init; }

    /// <summary>Shows a page, and says whether a browser started; none only goes through the motions.</summary>
    public Func<Uri, bool>? Browser { get; init; } = LinkOpener.SystemBrowser;

    /// <summary>A scene to run in place of the game.</summary>
    public SceneAsset? Scene { get; init; }
}
