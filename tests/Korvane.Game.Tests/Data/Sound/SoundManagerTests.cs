/*
 * Drives the sound, music and vibration services together in a small test world and checks what
 * would be heard or felt. Start builds the world and queues the services, which the tests then
 * reach through CachedServices. Silence supplies clips that have a length but no samples, so time
 * has to be moved on with Run or Step before a sound ends or its callback arrives. Audible reads
 * the unmuted playing sources back from the scene, while RecordingMotor stands in for the device
 * and logs the patterns it is handed.
 */
using Korvane.Content.Sounds;
using Korvane.Content.Sounds.Music;
using Korvane.Engine.Audio;
using Korvane.Engine.Platform;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Music;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Statistics;

namespace Korvane.Game.Tests.Data.Sound;

public sealed class SoundManagerTests
{
    private static ISoundManager Sounds => CachedServices.SoundManager;

    [Fact]
    public void Overlapping_sounds_of_one_config_each_stop_once_and_an_early_repeat_starts_over() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var (config, finished) = (Silence(2), 0);
            var first = Sounds.Play(config, _ => finished++);
            world.Run(1);
            // A second has passed since the first play, so this one overlaps it and both have
            // handles of their own. The third play follows with no time in between and restarts
            // the second, which is why the second handle can no longer be stopped.
            var second = Sounds.Play(config, _ => finished++);

            Assert.True(Sounds.Stop(first));
            Assert.False(Sounds.Stop(first));
            var third = Sounds.Play(config, _ => finished++);
            Assert.False(Sounds.Stop(second));
            Assert.True(Sounds.Stop(third));

            world.Step();
            // Three callbacks for three plays: the restarted sound reports its end too, and the
            // repeated stop of the first adds none.
            Assert.Equal((3, 0), (finished, world.World.Audio.PlayingCount));
        });

    [Fact]
    public void A_sound_that_ended_while_the_updater_stood_still_is_freed() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var isFinished = false;
            Sounds.Play(Silence(0.1f), _ => isFinished = true);

            // With the manager out of the updater, the 0.1 clip runs out unseen during Run(1). The
            // single step after registering again must still notice the end and call back.
            CachedServices.Updater.Unregister(Sounds);
            world.Run(1);
            CachedServices.Updater.Register(Sounds);
            world.Step();

            Assert.True(isFinished);
        });

    [Fact]
    public void At_the_limit_the_oldest_sound_of_the_lowest_priority_gives_way_and_the_music_plays_on() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            CachedServices.MusicManager.ChangeMusicTrack(MusicIds.InGame);
            var oldest = Sounds.Play(Silence(5));
            // The step sets this sound's start apart from those below, so that it is clearly the
            // oldest.
            world.Step();
            // The track holds two sources, one per version, and the oldest sound a third. Counting
            // from 2 adds MaxSoundsCount - 2 more, which makes one above the limit and forces one
            // eviction. Silence makes a new config on each call, so these plays don't restart one
            // another.
            for (var i = 2; i < SoundServices.SoundManager.Prototype.MaxSoundsCount; i++)
                Sounds.Play(Silence(5));

            // False means that the handle is already dead: the oldest effect was evicted to make
            // room.
            Assert.False(Sounds.Stop(oldest));
            world.Step();
            Assert.Contains(Tunes.Battle.Clip, Audible(world));
        });

    [Fact]
    public void Only_one_version_of_a_track_is_ever_heard_whatever_the_switches_do() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            CachedServices.MusicManager.ChangeMusicTrack(MusicIds.MainMenu);
            Assert.Equal([Tunes.Menu.Clip], Audible(world));

            CachedServices.MusicManager.SwitchToRadioVersion();
            // Each entry takes true to silence and false to restore, so IsMusicEnabled has to be
            // inverted. The radio version is chosen beforehand because restoring must bring back
            // that version alone, not the normal one and not both.
            Action<bool>[] silencers =
            [
                off => Sounds.IsMusicEnabled = !off,
                off => Sounds.IsMutedGlobally = off,
                off => Sounds.SetBlocked(off, "ad"),
            ];
            foreach (var silence in silencers)
            {
                silence(true);
                Assert.Empty(Audible(world));
                silence(false);
                Assert.Equal([Tunes.MenuRadio.Clip], Audible(world));
            }
        });

    [Fact]
    public void A_new_track_starts_in_the_version_last_chosen_even_before_any_track_played() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var music = CachedServices.MusicManager;
            // No track is active yet, so the choice has to be remembered by the service and
            // applied when the first track starts.
            music.SwitchToRadioVersion();
            music.ChangeMusicTrack(MusicIds.MainMenu);
            Assert.Equal([Tunes.MenuRadio.Clip], Audible(world));

            music.ChangeMusicTrack(MusicIds.InGame);
            // The step lets the sources of the replaced track go before the scene is read.
            world.Step();
            Assert.Equal([Tunes.BattleRadio.Clip], Audible(world));
            // The version is changed while a track plays, and that track is then stopped, so the
            // choice must outlive the track it was made on.
            music.SwitchToNormalVersion();
            music.StopActiveMusicTrack();
            music.ChangeMusicTrack(MusicIds.MainMenu);
            world.Step();
            Assert.Equal([Tunes.Menu.Clip], Audible(world));
        });

    [Fact]
    public void A_track_starts_once_and_an_unknown_one_leaves_silence() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var music = CachedServices.MusicManager;
            music.SwitchToRadioVersion();
            music.ChangeMusicTrack(MusicIds.MainMenu);
            music.ChangeMusicTrack(MusicIds.MainMenu);
            world.Step();
            // Two sources belong to one track, since both versions run and one of them is muted. A
            // second start of the same id would have made four.
            Assert.Equal(2, world.World.Audio.PlayingCount);

            Assert.Equal(
                "Couldn't find music with id credits",
                Assert.Throws<MusicException>(() => music.ChangeMusicTrack("credits")).Message
            );
            // The failed change has already given up the menu track, so after a step nothing
            // plays. The exception therefore doesn't leave the old music running, and the service
            // can still start a known track afterwards.
            world.Step();
            Assert.Equal(0, world.World.Audio.PlayingCount);
            music.SwitchToNormalVersion();
            music.ChangeMusicTrack(MusicIds.InGame);
            world.Step();
            Assert.Equal(2, world.World.Audio.PlayingCount);
            Assert.Equal([Tunes.Battle.Clip], Audible(world));
        });

    [Fact]
    public void Stopping_a_sound_that_has_ended_spares_the_one_that_took_over_its_source() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var held = new HeldSound(Silence(0.1f));
            // 0.2 is past the clip's 0.1, so the held sound is over and its source is free for the
            // successor. A stale Stop that went by source instead of by play would silence the
            // successor, and the last assertion would get false.
            world.Run(0.2f);
            var successor = Sounds.Play(Silence(5));

            held.Stop();

            Assert.True(Sounds.Stop(successor));
        });

    [Fact]
    public void Vibrations_are_spaced_out_and_built_from_the_configured_pulses() =>
        Isolated.Run(static () =>
        {
            var motor = new RecordingMotor();
            using var world = Start(new PlatformServices { Vibrator = motor });
            world.Run(1);

            CachedServices.TapticService.Play(TapticIds.TankPlayerStartTurn);
            CachedServices.TapticService.Play(TapticIds.WeaponShot);
            world.Run(1);
            CachedServices.TapticService.IsTapticEnabled = false;
            CachedServices.TapticService.Play(TapticIds.WeaponShot);

            // One pattern for three calls: the shot comes too soon after the turn, and the last
            // call is made with vibration off. Times and strengths pair up as off, on, off, on: no
            // wait, 20 at 60, a pause of 20, then 80 at 255.
            Assert.Equal(["0 20 20 80 / 0 60 0 255"], motor.Patterns);
        });

    [Fact]
    public void Every_event_that_vibrates_has_one_vibration_and_the_settings_tune_the_pulses_for_both_devices()
    {
        var taptics = SoundServices.TapticService.Prototype;
        // The comparison is ordered, so a missing, doubled or misplaced id fails.
        Assert.Equal(TapticHapticPair.AllIds, taptics.Taptics.Select(pair => pair.Id));
        Assert.DoesNotContain(taptics.Taptics, pair => pair.Haptic == HapticType.None);
        Assert.Equal(
            [HapticStrength.Light, HapticStrength.Medium, HapticStrength.Heavy],
            taptics.HapticSettings.HapticConfigs.Select(config => config.Strength)
        );
        Assert.All(
            taptics.HapticSettings.HapticConfigs,
            config =>
                Assert.True(config is { DurationIos: > 0 and <= 1, AmplitudeIos: > 0 and <= 2.55f }, config.ToString())
        );
    }

    [Fact]
    public void A_click_vibrates_once_in_its_pulse_and_a_switched_off_vibration_does_not_count_as_played() =>
        Isolated.Run(static () =>
        {
            var motor = new RecordingMotor();
            using var world = Start(new PlatformServices { Vibrator = motor });
            var taptics = CachedServices.TapticService;
            world.Run(1);

            taptics.Play(TapticIds.ItemClick);
            world.Run(0.05f);
            taptics.Play(TapticIds.ItemClick);
            world.Run(0.1f);
            taptics.Play(TapticIds.ItemClick);
            // The click at 0.05 is dropped and the one at 0.15 plays, hence two.
            Assert.Equal(2, motor.Patterns.Count);

            taptics.IsTapticEnabled = false;
            world.Run(0.1f);
            taptics.Play(HapticType.HeavyImpact);
            taptics.IsTapticEnabled = true;
            taptics.Play("nobody");
            // No time passes between the refused call and this one. It still plays, so neither a
            // call made while switched off nor an unknown id starts the spacing anew.
            taptics.Play(HapticType.HeavyImpact);
            Assert.Equal(["20 / 60", "20 / 60", "0 80 / 0 255"], motor.Patterns);
        });

    [Fact]
    public void A_pulse_of_no_strength_stops_the_settings_there() =>
        Isolated.Run(static () =>
        {
            var motor = new RecordingMotor();
            using var world = Start(new PlatformServices { Vibrator = motor });
            // The configs are applied one by one. Light becomes 30 at 70, None throws, and Medium
            // is not reached, so it keeps 40 at 130. Failure below shows both: medium, medium,
            // heavy and light pulses, with pauses of 30 taken from the light duration.
            Assert.Throws<ArgumentOutOfRangeException>(() =>
                HapticWrapper.InitializeHaptics([
                    new(HapticStrength.Light, 30, 70),
                    new(HapticStrength.None, 1, 1),
                    new(HapticStrength.Medium, 50, 100),
                ])
            );
            foreach (var type in new[] { HapticType.LightImpact, HapticType.MediumImpact, HapticType.Failure })
                HapticWrapper.Haptic(type);
            Assert.Equal(
                ["0 30 / 0 70", "0 40 / 0 130", "0 40 30 40 30 80 30 30 / 0 130 0 130 0 255 0 70"],
                motor.Patterns
            );
        });

    [Fact]
    public void A_pattern_is_built_when_a_pulse_it_uses_changes_and_what_was_handed_out_keeps_its_values() =>
        Isolated.Run(static () =>
        {
            var motor = new RecordingMotor();
            using var world = Start(new PlatformServices { Vibrator = motor });
            HapticWrapper.Haptic(HapticType.Success);
            HapticWrapper.Haptic(HapticType.Success);
            // The same list instance comes back, so a pattern isn't rebuilt for each play.
            Assert.Same(motor.Played[0].Durations, motor.Played[1].Durations);

            HapticWrapper.SetHapticConfig(new HapticConfig(HapticStrength.Light, 50, 100));
            foreach (var type in new[] { HapticType.Success, HapticType.Warning, HapticType.LightImpact })
                HapticWrapper.Haptic(type);
            Assert.Equal(
                [
                    "0 20 20 80 / 0 60 0 255",
                    "0 20 20 80 / 0 60 0 255",
                    "0 50 50 80 / 0 100 0 255",
                    "0 80 50 40 / 0 255 0 130",
                    "0 50 / 0 100",
                ],
                motor.Patterns
            );
            // The change to Light must build new lists instead of writing into the old ones,
            // because the motor may still hold what it was given.
            Assert.Equal("0 20 20 80", string.Join(' ', motor.Played[0].Durations));
            Assert.Throws<ArgumentOutOfRangeException>(() => HapticWrapper.UpdatePattern(HapticStrength.None));
        });

    private static TestWorld Start(PlatformServices? platform = null)
    {
        var world = new TestWorld(platform);
        world.StartServices(queue =>
        {
            queue.AddService<StatisticsManager>();
            queue.AddService<SoundManager>(SoundServices.SoundManager);
            queue.AddService<MusicManager>(SoundServices.MusicManager);
            queue.AddService<TapticService>(SoundServices.TapticService);
        });
        return world;
    }

    private static SoundConfig Silence(float length) => new() { Clip = new AudioClip("silence", length, () => []) };

    /// <summary>
    /// Objects without an audio source give null, which the pattern drops along with stopped and
    /// muted sources; this is what makes the source! below hold.
    /// </summary>
    private static List<AudioClip?> Audible(TestWorld world) =>
        [
            .. world
                .World.Scenes.AllObjects.Select(it => it.Find<AudioSource>())
                .Where(source => source is { IsPlaying: true, IsMuted: false })
                .Select(source => source!.Clip),
        ];

    private sealed class RecordingMotor : IVibrator
    {
        /// <summary>As they were when they were played.</summary>
        public List<string> Patterns { get; } = [];

        /// <summary>What the motor was handed, which may have changed since.</summary>
        public List<(IReadOnlyList<long> Durations, IReadOnlyList<int> Amplitudes)> Played { get; } = [];

        public void Vibrate(IReadOnlyList<long> durations, IReadOnlyList<int> amplitudes)
        {
            Patterns.Add($"{string.Join(' ', durations)} / {string.Join(' ', amplitudes)}");
            Played.Add((durations, amplitudes));
        }
    }
}
