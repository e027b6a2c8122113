/*
 * Keeps at most one active track, held as a pair of sounds of which one is muted. Startup indexes
 * the listed tracks by id, and a change of track stops the old pair, looks up the new entry and
 * applies the current version to it. The version flag lives apart from the track, so stopping or
 * changing music leaves it alone.
 */
using Korvane.Game.Data.Sound;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Music;

/// <summary>
/// Plays both versions of a track at once and mutes one, so that a switch never loses the beat. The version chosen last
/// is kept for the next track, even when it was chosen while no track played.
/// </summary>
[InitQueueService(24, typeof(IMusicManager))]
public sealed class MusicManager : Component, IMusicManager, IInitializableService
{
    public const string MuteReason = "music_manager_music_version_switching";

    /// <summary>
    /// Empty until InitializeService has run, so before that each change to a new track throws.
    /// </summary>
    private Dictionary<string, MusicEntry> musicDictionary = [];
    private ActiveTrack? activeMusicEntry;
    private bool isRadioVersion;

    public required IReadOnlyList<MusicEntry> MusicList { get; init; }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // Ids must be unique: a duplicate throws here, before completion is reported.
        musicDictionary = MusicList.ToDictionary(entry => entry.Id);
        onCompleteCallback();
    }

    public void ChangeMusicTrack(string id)
    {
        // Asking for the track already active changes nothing, so it is not restarted.
        if (activeMusicEntry?.Id == id)
            return;
        // Stopping comes before the lookup, so an unknown id ends the old track as well and leaves
        // none active when the exception is thrown.
        StopActiveMusicTrack();
        if (!musicDictionary.TryGetValue(id, out var entry))
            throw new MusicException($"Couldn't find music with id {id}");

        activeMusicEntry = new ActiveTrack(
            id,
            new HeldSound(entry.NormalVersionConfig),
            new HeldSound(entry.RadioVersionConfig)
        );
        SwitchVersion(isRadioVersion);
    }

    public void StopActiveMusicTrack()
    {
        activeMusicEntry?.NormalVersionWrapper.Stop();
        activeMusicEntry?.RadioVersionWrapper.Stop();
        // Clearing the field lets the same id start again later; otherwise ChangeMusicTrack would
        // take it for still playing and return.
        activeMusicEntry = null;
    }

    public void SwitchToRadioVersion() => SwitchVersion(toRadio: true);

    public void SwitchToNormalVersion() => SwitchVersion(toRadio: false);

    private void SwitchVersion(bool toRadio)
    {
        isRadioVersion = toRadio;
        // The two flags are opposites, so one version is audible: with toRadio true the normal one
        // is muted and the radio one unmuted. Both calls give the same reason, for muting and
        // unmuting alike.
        activeMusicEntry?.NormalVersionWrapper.SetMuted(toRadio, MuteReason);
        activeMusicEntry?.RadioVersionWrapper.SetMuted(!toRadio, MuteReason);
    }

    private sealed record ActiveTrack(string Id, HeldSound NormalVersionWrapper, HeldSound RadioVersionWrapper);
}
