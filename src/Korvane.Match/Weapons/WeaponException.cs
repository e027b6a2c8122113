using System.Diagnostics.CodeAnalysis;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons;

/// <summary>A weapon's template is wrong, or the weapon was used out of turn.</summary>
public sealed class WeaponException(string message) : Exception(message)
{
    [DoesNotReturn]
    public static void ThrowExternalSettingsKeyNotFound(WeaponComponentData context) =>
        throw new WeaponException(
            $"The dictionary does not contain a given key {context.UpgradeData.CurrentLevel},(id : {context.UpgradeData.Id})."
        );
}
