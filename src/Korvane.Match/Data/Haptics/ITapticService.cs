using Korvane.Game.Foundation;

namespace Korvane.Game.Data.Haptics;

/// <summary>Short vibrations for game events, on a device that can vibrate.</summary>
public interface ITapticService
{
    bool IsTapticEnabled { get; set; }

    /// <summary>Plays the vibration that goes with one of the <see cref="TapticIds"/>.</summary>
    void Play(string type);

    void Play(HapticType type);
}

/// <summary>The events that vibrate.</summary>
public sealed class TapticIds : ConstantsContainer<TapticIds, string>
{
    public const string ItemClick = "item_click";
    public const string TankPlayerStartTurn = "tank_player_start_turn";
    public const string TankMove = "tank_move";
    public const string TankAim = "tank_aim";
    public const string TankExplosion = "tank_explosion";
    public const string GraveLand = "grave_land";
    public const string WeaponShot = "weapon_shot";
    public const string WeaponMediumExplosion = "weapon_medium_explosion";
    public const string WeaponStrongExplosion = "weapon_strong_explosion";
}

/// <summary>The vibration of one event.</summary>
public sealed record TapticHapticPair(string Id = TapticIds.ItemClick, HapticType Haptic = HapticType.Selection)
{
    /// <summary>The ids that a pair may name.</summary>
    public static IReadOnlyList<string> AllIds => TapticIds.AllConstantValues;
}

/// <summary>Vibrates when an event or an animation asks.</summary>
public sealed class TapticPlayer : Component
{
    public string Id { get; init; } = TapticIds.ItemClick;

    public void PlayTaptic() => MatchServices.TapticService.Play(Id);
}
