using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Battle.Terrain.Craters;

/// <summary>A round indent. The ground has no caves, so a crater takes all above its lower arc with it.</summary>
public abstract class BaseCircleIndent : BaseIndent
{
    protected sealed override void InitializeByUpgrade(UpgradeData? upgradeData) =>
        Radius = MathF.Max(0, GetRadiusByUpgrade(upgradeData));

    public abstract float GetRadiusByUpgrade(UpgradeData? upgradeData);

    protected sealed override bool ContainsPoint(Vector2 offset, bool raise)
    {
        var facesArc = raise ? offset.Y > 0 : offset.Y < 0;
        return facesArc ? offset.LengthSquared() < Radius * Radius : MathF.Abs(offset.X) < Radius;
    }

    protected sealed override float ChangeVerticalPosition(Vector2 offset, bool raise) =>
        (raise ? 1 : -1) * MathF.Sqrt(Radius * Radius - offset.X * offset.X);
}

/// <summary>A round indent of a fixed size.</summary>
public sealed class CircleIndentInternalSettings(float radius) : BaseCircleIndent
{
    public override float GetRadiusByUpgrade(UpgradeData? upgradeData) => radius;
}

/// <summary>A round indent that grows with its weapon's level. Without a level or a table it changes nothing.</summary>
public sealed class CircleIndentExternalSettings : BaseCircleIndent, IExternalSettingsReceiver
{
    private ValueByLevel<float>? radiusByLevel;

    public void SetExternalSettings(ExternalWeaponSettings settings) => radiusByLevel = new(settings.CutoutRadius);

    public override float GetRadiusByUpgrade(UpgradeData? upgradeData) =>
        upgradeData is not null && radiusByLevel is { IsEmpty: false } ? radiusByLevel.GetValueByLevel(upgradeData) : 0;
}
