using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Tanks.Skins.Effects;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Ui.Hangar.Skins;

/// <summary>The effects of a hangar skin.</summary>
public sealed class TankUiSkinEffectsIds : ConstantsContainer<TankUiSkinEffectsIds, string>
{
    public const string Smoke_Effect = "Smoke_Effect";
    public const string Shoot_Effect = "Shoot_Effect";
    public const string Dust_Effect = "Dust_Effect";
}

/// <summary>An effect that stays where it was spawned while the figure moves on.</summary>
public sealed class TankUiSkinAnchorEffect : TankSkinBaseEffect
{
    private SceneObject? defaultEffectAnchor;

    public required SceneObject EffectAnchor { get; init; }

    public override void Initialize(SceneObject? uiEffectAnchor) => defaultEffectAnchor = uiEffectAnchor;

    public override void Spawn(ColorScheme? colorScheme)
    {
        var effect =
            Hold(EffectAnchor, PoolHolder.MainMenuPool) ?? throw new TankUiSkinException("Effect can not be spawn");
        effect.SceneObject.SetParent(defaultEffectAnchor);
        effect.Play();
    }
}

/// <summary>An effect that moves with a part of the figure.</summary>
public sealed class TankUiSkinRootEffect : TankSkinBaseEffect
{
    public required SceneObject EffectRoot { get; init; }

    public override void Spawn(ColorScheme? colorScheme)
    {
        var effect =
            Hold(EffectRoot, PoolHolder.MainMenuPool) ?? throw new TankUiSkinException("Effect can not be spawn");
        effect.Play();
    }
}
