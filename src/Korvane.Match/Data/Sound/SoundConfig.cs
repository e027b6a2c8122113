using Korvane.Engine.Assets;
using Korvane.Engine.Audio;

namespace Korvane.Game.Data.Sound;

/// <summary>Which of the player's two switches governs a sound.</summary>
public enum SoundType
{
    None,
    Common,
    Music,
}

/// <summary>A clip and the way to play it.</summary>
public interface ISoundConfig
{
    int Id { get; }
    AudioClip? Clip { get; }
    AudioGroup? OutputGroup { get; }
    bool Loop { get; }
    string Name { get; }

    /// <summary>From 0 to 256. When too many sounds play, the one with the lowest number is stopped.</summary>
    int Priority { get; }
    float Volume { get; }
    float Pitch { get; }
    float StereoPan { get; }
    float SpatialBlend { get; }
    float DopplerLevel { get; }
    int Spread { get; }
    RolloffMode RolloffMode { get; }
    float MinDistance { get; }
    float MaxDistance { get; }
    SoundType TypeOfSound { get; }
}

/// <inheritdoc cref="ISoundConfig"/>
public sealed class SoundConfig : DataAsset, ISoundConfig
{
    public int Id => InstanceId;
    public AudioClip? Clip { get; init; }
    public SoundType TypeOfSound { get; init; } = SoundType.Common;
    public AudioGroup? OutputGroup { get; init; }
    public bool Loop { get; init; }
    public int Priority { get; init; } = 128;
    public float Volume { get; init; } = 1;
    public float Pitch { get; init; } = 1;
    public float StereoPan { get; init; }
    public float SpatialBlend { get; init; }
    public float DopplerLevel { get; init; } = 1;
    public int Spread { get; init; }
    public RolloffMode RolloffMode { get; init; }
    public float MinDistance { get; init; } = 1;
    public float MaxDistance { get; init; } = 500;
}

/// <summary>A sound that cannot be played as it was asked for.</summary>
public sealed class SoundException(string message) : Exception(message);
