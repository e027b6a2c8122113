using Korvane.Engine.Assets;
using Korvane.Engine.Audio;

namespace Korvane.Engine.Platform;

/// <summary>Everything a world takes from outside. The defaults touch nothing real and repeat exactly.</summary>
public sealed record PlatformServices
{
    public TimeProvider WallClock { get; init; } = new SimulatedClock();

    public int Seed { get; init; }

    public AssetCatalog Assets { get; init; } = new([]);

    public PreferenceStore Preferences { get; init; } = new();

    public Web Web { get; init; } = new();

    public LinkOpener Links { get; init; } = new();

    /// <summary>Server addresses, keys and salts by name. They are secrets: never log a value.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The device's own layer; without classes, every call into it fails.</summary>
    public HostLayer Host { get; init; } = new();

    /// <summary>The mixer that the host's sound device pulls from; none for a silent run.</summary>
    public AudioMixer? Speakers { get; init; }

    /// <summary>None on a device that cannot vibrate.</summary>
    public IVibrator? Vibrator { get; init; }

    /// <summary>Receives every log entry, on the thread that wrote it.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    public string ApplicationId { get; init; } = "";

    public string ApplicationVersion { get; init; } = "1.0.0";

    /// <summary>Where the game keeps its own files; none when the run may leave nothing on disk.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the game may keep files that can be lost at any time; none as for <see cref="DataFolder"/>.</summary>
    public string? CacheFolder { get; init; }
}
