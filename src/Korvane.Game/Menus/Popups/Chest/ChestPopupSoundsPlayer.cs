using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;

namespace Korvane.Game.Menus.Popups.Chest;

/// <summary>The ids of the chest popup's sounds.</summary>
public sealed class ChestPopupSoundsIds : ConstantsContainer<ChestPopupSoundsIds, string>
{
    public const string Show_Sound = "Show_Sound";
    public const string Idle_Sound = "Idle_Sound";
    public const string Open_Sound = "Open_Sound";
}

/// <summary>The sounds of one of <see cref="ChestPopupSoundsIds"/>.</summary>
public sealed record ChestPopupSounds(string Id, IReadOnlyList<SoundConfig> SoundConfigs);

/// <summary>Plays the chest popup's sounds by id.</summary>
public sealed class ChestPopupSoundsPlayer : SoundConfigsPlayer
{
    public required IReadOnlyList<ChestPopupSounds> ChestSounds { get; init; }

    public override void Initialize()
    {
        base.Initialize();
        SoundsDictionary = ChestSounds.ToDictionary(sound => sound.Id, sound => sound.SoundConfigs);
    }
}
