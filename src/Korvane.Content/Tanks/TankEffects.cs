/*
 * Defines the particle templates for a tank's dust, damage, wreck and freezing, along with the
 * exhaust, which is tinted by the TankLook it is given. Each template holds a callback that adds
 * its particle systems to a scene object. The dust effects also add colour changers, and the ice
 * wraps its systems in a FreezeOverlay. TankDeaths uses Wrecking for its blast.
 */
using Korvane.Content.Effects;
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Tanks.Skins;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Content.Tanks;

/// <summary>The dust, smoke, fire and ice that all tanks share.</summary>
public static class TankEffects
{
    public static readonly Sprite IceBlock = Art.File("Tanks/Drawings/ice.svg");
    public static readonly Sprite LooseWheel = Art.File("Tanks/Drawings/loose_wheel.svg");

    public static readonly Template<ParticleSystemWrapper> DustTrail = Effect.Of(
        "Effects/tank_dust_trail",
        fx =>
        {
            // Two systems come back, and each needs a changer of its own kind, since dust and
            // rocks are coloured separately.
            var (dust, rocks) = fx.DustTrail(2.4f);
            fx.Add(new DustColorChanger(dust));
            fx.Add(new RockColorChanger(rocks));
            fx.Add(new ColorSchemeChangersController());
        }
    );

    /// <summary>Left behind where a tank sets off.</summary>
    public static readonly Template<ParticleSystemWrapper> DustKick = Effect.Of(
        "Effects/tank_dust_kick",
        fx =>
        {
            // DustCloud gives one system and no rocks, so a single changer is enough here.
            fx.Add(new DustColorChanger(fx.DustCloud(3)));
            fx.Add(new ColorSchemeChangersController());
        }
    );

    public static readonly Template<ParticleSystemWrapper> Smoking = Effect.Of(
        "Effects/tank_smoking",
        fx => fx.Smoke(3.2f, FireColors.Fire.Smoke.Lighter(0.15f), perSecond: 7).Rising(6)
    );

    public static readonly Template<ParticleSystemWrapper> Burning = Effect.Of(
        "Effects/tank_burning",
        fx =>
        {
            // Thicker and darker than Smoking, at 8 puffs a second against 7 and darkened by 0.3
            // where the other is lightened by 0.15, so the two stages of damage can be told apart.
            fx.Smoke(3.4f, FireColors.Fire.Smoke.Darker(0.3f), perSecond: 8).Rising(7).Offset(0, 1.5f);
            fx.Flames(3.3f);
        }
    );

    public static readonly Template<ParticleSystemWrapper> Wrecking = Effect.Of(
        "Effects/tank_wrecking",
        fx =>
        {
            fx.Blast(13);
            fx.Shards(5, Color.Hex("#7d7899"));
            // The wheels go in one burst of five. Life, size and throw are given as ranges, so the
            // five don't fly and vanish as one.
            fx.Particles("wheels", LooseWheel, Color.White)
                .Tumbling(500)
                .Burst(5)
                .Living((1, 1.4f))
                .Sized((1.8f, 2.6f), EffectStyle.Shrink)
                .Thrown((30, 55), arc: 110)
                .Falling();
        }
    );

    public static readonly Template<FreezeOverlay> Ice = new(
        "Effects/tank_ice",
        root =>
        {
            // Carries the block out of the callback: AddEffect returns the effect as a whole, but
            // the overlay needs this one system by itself.
            List<ParticleSystem> block = [];
            var vfx = root.AddEffect(
                fx =>
                {
                    // With a lifetime of float.MaxValue the block doesn't run out by age, so it
                    // has to be in the list that the overlay clears on stop. The shards, mist and
                    // glints stay out of that list.
                    block.Add(
                        fx.Particles("block", IceBlock, Color.White)
                            .Burst()
                            .Living(float.MaxValue)
                            .Sized(16)
                            .Offset(0, 4.6f)
                            .Attached()
                    );
                    fx.Shards(3, FireColors.Ice.Inner).Offset(0, 5);
                    fx.Mist(4, FireColors.Ice.Inner.WithAlpha(0.6f)).FromArea(13);
                    fx.Motes("glints", EffectSprites.Sparkle, Color.White, 12, size: 0.14f, perSecond: 4, climb: 0.05f)
                        .FromArea(12, 7)
                        .Offset(0, 4.5f);
                },
                waits: true
            );
            return root.Add(new FreezeOverlay { Vfx = vfx, ClearOnStopSystems = block });
        }
    );

    /// <summary>Small puffs from the pipe, for as long as the engine runs.</summary>
    public static ParticleSystem Fumes(this SceneObject fx, TankLook look) =>
        fx.Smoke(1.2f, look.Fumes.WithAlpha(0.8f), perSecond: 3.5f)
            .Thrown((1.8f, 2.8f), arc: 25, direction: 125)
            .AsScenery();
}
