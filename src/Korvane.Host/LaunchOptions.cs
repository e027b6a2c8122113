namespace Korvane.Host;

/// <summary>What the player chose for one run of the game.</summary>
public sealed record LaunchOptions
{
    public string ProfileFolder { get; init; } = Profile.DefaultFolder;

    public HostSettings Settings { get; init; } = HostSettings.None;

    /// <summary>Without one, every run is different.</summary>
    public int? Seed { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>A scene to run in place of the game.</summary>
    public SceneAsset? Scene { get; init; }
}
