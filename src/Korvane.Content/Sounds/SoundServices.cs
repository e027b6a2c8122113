/*
 * Describes how each audio and vibration service is put together, as templates whose builder adds
 * configured components to a root. The sound manager gets the player template for its sources, and
 * the music manager gets the tunes, so this is where content meets the services that play it.
 */
using Korvane.Content.Sounds.Music;
using Korvane.Engine.Audio;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Music;
using Korvane.Game.Data.Sound;

namespace Korvane.Content.Sounds;

/// <summary>The templates of the services for sound, music and vibration.</summary>
public static class SoundServices
{
    /// <summary>
    /// The inner Add runs first, so the AudioSource is already on the root when the wrapper that
    /// refers to it is added. SoundManager reads this field, so it stays above it.
    /// </summary>
    public static readonly Template<AudioSourceWrapper> Player = Template.Of(
        "Services/SoundPlayer",
        root => root.Add(new AudioSourceWrapper { Source = root.Add(new AudioSource()) })
    );

    public static readonly Template<SoundManager> SoundManager = Template.Of(
        "Services/SoundManager",
        root =>
            root.Add(
                new SoundManager
                {
                    AudioSourceWrapperTemplate = Player,
                    MaxSoundsCount = 20,
                    SameSoundIgnoreThreshold = 0.04f,
                }
            )
    );

    public static readonly Template<DummySoundManager> DummySoundManager = Template.Of(
        "Services/DummySoundManager",
        root => root.Add(new DummySoundManager())
    );

    /// <summary>
    /// Each entry gives the full version first and the radio version second. Both are SoundConfigs,
    /// so swapping them would still compile.
    /// </summary>
    public static readonly Template<MusicManager> MusicManager = Template.Of(
        "Services/MusicManager",
        root =>
            root.Add(
                new MusicManager
                {
                    MusicList =
                    [
                        new(MusicIds.MainMenu, Tunes.Menu, Tunes.MenuRadio),
                        new(MusicIds.InGame, Tunes.Battle, Tunes.BattleRadio),
                    ],
                }
            )
    );

    /// <summary>
    /// Strengths and events are set apart: the first list tunes how each strength feels, the second
    /// picks a haptic type for each event. The iOS values follow the plain numbers, the first
    /// divided by 1000 and the second by 100, so 40 and 130 become 0.04 and 1.3. Change them
    /// together to keep the platforms alike.
    /// </summary>
    public static readonly Template<TapticService> TapticService = Template.Of(
        "Services/TapticService",
        root =>
            root.Add(
                new TapticService
                {
                    DelayBetweenTaptics = 0.08f,
                    HapticSettings = new HapticSettings
                    {
                        HapticConfigs =
                        [
                            new(HapticStrength.Light, 20, 60, DurationIos: 0.02f, AmplitudeIos: 0.6f),
                            new(HapticStrength.Medium, 40, 130, DurationIos: 0.04f, AmplitudeIos: 1.3f),
                            new(HapticStrength.Heavy, 80, 255, DurationIos: 0.08f, AmplitudeIos: 2.55f),
                        ],
                    },
                    Taptics =
                    [
                        new(TapticIds.ItemClick, HapticType.Selection),
                        new(TapticIds.TankPlayerStartTurn, HapticType.Success),
                        new(TapticIds.TankMove, HapticType.LightImpact),
                        new(TapticIds.TankAim, HapticType.Selection),
                        new(TapticIds.TankExplosion, HapticType.Failure),
                        new(TapticIds.GraveLand, HapticType.MediumImpact),
                        new(TapticIds.WeaponShot, HapticType.MediumImpact),
                        new(TapticIds.WeaponMediumExplosion, HapticType.MediumImpact),
                        new(TapticIds.WeaponStrongExplosion, HapticType.HeavyImpact),
                    ],
                }
            )
    );
}
