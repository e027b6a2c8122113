using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;

namespace Korvane.Game.Opponent.Graves;

/// <summary>Plays the sounds that a grave's clip names.</summary>
public sealed class FatalitySoundPlayer : Component
{
    private Dictionary<string, IReadOnlyList<SoundConfig>> variantsById = [];

    public required IReadOnlyList<FatalitySoundPair> FatalitySounds { get; init; }

    public void Initialize() => variantsById = FatalitySounds.ToDictionary(pair => pair.Id, pair => pair.SoundConfig);

    public void Play(string sound) =>
        MatchServices.SoundManager.Play(
            variantsById.GetValueOrDefault(sound)?.AnyVariant()
                ?? throw new GraveException($"Sound with key {sound} was not set in FatalitySoundPlayer")
        );
}

/// <summary>The variants of one of a grave's sounds.</summary>
public sealed record FatalitySoundPair(string Id, params IReadOnlyList<SoundConfig> SoundConfig);

/// <summary>Plays the vibrations that a grave's clip names.</summary>
public sealed class FatalityTapticPlayer : Component
{
    private Dictionary<string, string> tapticIds = [];

    public required IReadOnlyList<FatalityTapticPair> FatalityTaptics { get; init; }

    public void Initialize() => tapticIds = FatalityTaptics.ToDictionary(pair => pair.Id, pair => pair.TapticId);

    public void Play(string taptic) =>
        MatchServices.TapticService.Play(
            tapticIds.GetValueOrDefault(taptic)
                ?? throw new GraveException($"Taptic with key {taptic} was not set in FatalityTapticPlayer")
        );
}

/// <summary>A clip's name for one of the game's vibrations.</summary>
public sealed record FatalityTapticPair(string Id, string TapticId);
