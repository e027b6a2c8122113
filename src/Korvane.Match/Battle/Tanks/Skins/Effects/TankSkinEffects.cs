using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Battle.Tanks.Skins.Effects;

/// <summary>The effects of a skin in battle. The dust's sides are those of a tank that faces right.</summary>
public sealed class TankSkinEffectsIds : ConstantsContainer<TankSkinEffectsIds, string>
{
    public const string Burn_Effect = "Burn_Effect";
    public const string Smoke_Effect = "Smoke_Effect";
    public const string Dust_Left_Effect = "Dust_Left_Effect";
    public const string Dust_Right_Effect = "Dust_Right_Effect";
}

/// <summary>An effect that stays where it was spawned.</summary>
public sealed class TankSkinAnchorEffect : TankSkinBaseEffect
{
    public required SceneObject EffectAnchor { get; init; }
    public AnchorType AnchorType { get; init; } = AnchorType.UnderTerrain;

    public override void Spawn(ColorScheme? colorScheme)
    {
        EffectAnchor.Transform.SetGlobalPositionZ(AnchorType);
        var effect =
            Hold(EffectAnchor, PoolHolder.GameplayPool) ?? throw new TankSkinEffectException("Effect can not be spawn");
        TryApplyColorScheme(colorScheme);
        effect.SceneObject.SetParent(null);
        effect.Play();
    }
}

/// <summary>An effect that rides with the tank, and that no crowd of other effects can push out.</summary>
public sealed class TankSkinRootEffect : TankSkinBaseEffect
{
    public required SceneObject EffectRoot { get; init; }
    public AnchorType AnchorType { get; init; } = AnchorType.UnderTerrain;

    public override void Spawn(ColorScheme? colorScheme)
    {
        EffectRoot.Transform.SetGlobalPositionZ(AnchorType);
        var effect =
            Hold(EffectRoot, PoolHolder.GameplayPool, isImportant: true)
            ?? throw new TankSkinEffectException("Effect can not be spawn");
        TryApplyColorScheme(colorScheme);
        effect.Play();
    }
}
