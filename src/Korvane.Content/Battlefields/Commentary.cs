/*
 * Adds the two commentators to a level, each as a component on a new child object, and returns it
 * for the caller to wire up. The announcer gets its whole table of sounds here, while the observer
 * gets a configuration shared by all that are added this way.
 */
using Korvane.Content.Sounds;
using Korvane.Game.Battle.Announcer;
using Korvane.Game.Battle.Perfects;
using Ids = Korvane.Game.Battle.Announcer.AudioAnnouncerSoundIds;

namespace Korvane.Content.Battlefields;

/// <summary>The two that comment on a battle: the announcer in sound, the observer of feats in banners.</summary>
public static class Commentary
{
    /// <summary>
    /// Only the name is set, so every other setting keeps the default of its class.
    /// </summary>
    public static readonly PerfectObserverConfig Feats = new() { Name = "Battlefields/PerfectObserverConfig" };

    public static PerfectObserver AddPerfectObserver(this SceneObject level) =>
        level.AddChild("Perfects").Add(new PerfectObserver { ObserverConfig = Feats });

    /// <summary>
    /// Pairs each sound id with a list, here of one call. An id left out of this table has no sound
    /// from here.
    /// </summary>
    public static AudioAnnouncer AddAudioAnnouncer(this SceneObject level) =>
        level
            .AddChild("Announcer")
            .Add(
                new AudioAnnouncer
                {
                    Sounds =
                    [
                        new(Ids.Defeat, [AnnouncerCalls.Defeat]),
                        new(Ids.FireAnnouncer, [AnnouncerCalls.Fire]),
                        new(Ids.FireShells, [AnnouncerCalls.FireShells]),
                        new(Ids.FireMissile, [AnnouncerCalls.FireMissile]),
                        new(Ids.FireMissiles, [AnnouncerCalls.FireMissiles]),
                        new(Ids.Hit, [AnnouncerCalls.Hit]),
                        new(Ids.Miss, [AnnouncerCalls.Miss]),
                        new(Ids.NoFuel, [AnnouncerCalls.NoFuel]),
                        new(Ids.Victory, [AnnouncerCalls.Victory]),
                        new(Ids.DamageBell, [AnnouncerCalls.DamageBell]),
                    ],
                }
            );
}
