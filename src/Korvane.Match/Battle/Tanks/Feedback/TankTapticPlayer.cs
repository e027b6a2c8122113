using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Battle.Tanks.Feedback;

/// <summary>A vibration that a tank may play.</summary>
/// <param name="MinPlaybackInterval">The least seconds between two plays.</param>
public sealed record TankTapticEntry(string Type, float MinPlaybackInterval = 0);

/// <summary>Plays a tank's vibrations, if its presentation has any.</summary>
public sealed class TankTapticPlayer : Component, IUpdatable
{
    private readonly Dictionary<string, DateTime> silentUntil = [];
    private readonly HashSet<string> started = [];
    private Dictionary<string, TankTapticEntry> entries = [];
    private bool isTapticsEnabled;

    public required IReadOnlyList<TankTapticEntry> Taptics { get; init; }

    public void Initialize(TankPresentationSettings presentationSettings)
    {
        isTapticsEnabled = presentationSettings.IsTapticsEnabled;
        entries = Taptics.ToDictionary(entry => entry.Type);
        MatchServices.Updater.Register(this);
    }

    public void Deinitialize()
    {
        MatchServices.Updater.Unregister(this);
        silentUntil.Clear();
        started.Clear();
    }

    public void PlayTaptic(string type)
    {
        if (!isTapticsEnabled || Time.UtcNow < silentUntil.GetValueOrDefault(type))
            return;
        silentUntil[type] = Time.UtcNow.AddSeconds(EntryOf(type).MinPlaybackInterval);
        MatchServices.TapticService.Play(type);
    }

    /// <summary>Repeats the vibration as often as its interval allows, until it is stopped.</summary>
    public void StartTaptic(string type) => started.Add(EntryOf(type).Type);

    public void StopTaptic(string type) => started.Remove(EntryOf(type).Type);

    public void CustomUpdate(float deltaTime)
    {
        foreach (var type in started)
            PlayTaptic(type);
    }

    private TankTapticEntry EntryOf(string type) =>
        entries.GetValueOrDefault(type) ?? throw new TapticException($"{type} was not set in tank taptics");
}

/// <summary>A tank was asked for a vibration that it does not have.</summary>
public sealed class TapticException(string message) : Exception(message);
