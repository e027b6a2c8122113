using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Spread;

/// <summary>Makes the aims of a volley's children differ.</summary>
public abstract class BaseSpreadRegulator : Component
{
    public abstract Vector2 GetAimVector(int count, int currentIndex, Vector2 baseAimVector);
}

/// <summary>An even fan around the aim.</summary>
public sealed class NormalSpreadRegulator : BaseSpreadRegulator, IExternalSettingsReceiver
{
    private float angleSpread;

    public void SetExternalSettings(ExternalWeaponSettings settings) => angleSpread = settings.AngleSpread;

    public override Vector2 GetAimVector(int count, int currentIndex, Vector2 baseAimVector) =>
        baseAimVector.Rotated(2 * angleSpread / count * (currentIndex - (count - 1) / 2f));
}

/// <summary>Scatters both the direction and the power.</summary>
public sealed class RandomSpreadRegulator : BaseSpreadRegulator, IExternalSettingsReceiver
{
    private float angleSpread;
    private float strengthSpreadMultiplier;

    public void SetExternalSettings(ExternalWeaponSettings settings) =>
        (angleSpread, strengthSpreadMultiplier) = (settings.AngleSpread, settings.StrengthSpread);

    public override Vector2 GetAimVector(int count, int currentIndex, Vector2 baseAimVector) =>
        baseAimVector.Rotated(Rng.Range(-angleSpread, angleSpread))
        * (1 - Rng.Range(-strengthSpreadMultiplier, strengthSpreadMultiplier));
}

/// <summary>Sweeps to and fro between two angles.</summary>
public sealed class OrderedSpreadRegulator : BaseSpreadRegulator
{
    /// <summary>The directions in one sweep, both ends included. With fewer than two, all take the first angle.</summary>
    public required int LinesCount { get; init; }
    public required MinMaxFloat FromToAngle { get; init; }

    public override Vector2 GetAimVector(int count, int currentIndex, Vector2 baseAimVector)
    {
        var steps = LinesCount - 1;
        var t = steps > 0 ? Mathf.PingPong(currentIndex, steps) / steps : 0;
        return baseAimVector.Rotated(Mathf.Lerp(FromToAngle.MinValue, FromToAngle.MaxValue, t));
    }
}

/// <summary>Takes more power from each child than from the one before.</summary>
public sealed class OrderedBySpeedSpreadRegulator : BaseSpreadRegulator
{
    /// <summary>The share that is taken, or added when negative. The last child stops one step short of the maximum.</summary>
    public required MinMaxFloat FromToSpreadSpeedMultiplier { get; init; }

    public override Vector2 GetAimVector(int count, int currentIndex, Vector2 baseAimVector)
    {
        var (from, to) = (FromToSpreadSpeedMultiplier.MinValue, FromToSpreadSpeedMultiplier.MaxValue);
        return baseAimVector * (1 - Mathf.Lerp(from, to, (float)currentIndex / count));
    }
}
