/*
 * Makes one grave template for each tank in the roster, and the dent that goes with a grave.
 * Pictures are drawn up from the roster, Graves turns each into a template, and Of finds one by
 * tank id. Assemble puts the motion along the ground on the root and the falling stone and its
 * dust on child nodes, so the animation never moves the grave itself. The clip sets the pace: at
 * the impact it calls the hooks and the dust, and at the end it calls Finish.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Content.Tanks;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Opponent.Graves;

namespace Korvane.Content.Battlefields.Graves;

/// <summary>Each tank's headstone, which drops out of the sky onto the place where it died.</summary>
public static class Headstones
{
    /// <summary>
    /// Joins the clip's calls to the sound and the haptic registered at the end of Assemble, so all
    /// of them must use the same key.
    /// </summary>
    private const string Thud = "thud";
    private const float DropHeight = 90;
    /// <summary>
    /// The time at which the stone lands. All later times in the clip are offsets from it, so
    /// changing it shifts them together.
    /// </summary>
    private const float Impact = 0.55f;

    /// <summary>
    /// Must stay above Graves, because static fields are initialized in the order of the text. The
    /// low pivot makes the stone squash and tilt about its foot and not its middle.
    /// </summary>
    public static readonly IReadOnlyList<TankGraveAssets> Pictures =
    [
        .. TankRoster.Storage.Configs.Select(tank => new TankGraveAssets
        {
            Name = RosterPaths.TankGrave(tank.Id),
            TankGraveIcon = Art.File($"Battlefields/Graves/{tank.Id}.svg", width: 10, pivot: new(0.5f, 0.07f)),
        }),
    ];

    public static readonly IReadOnlyList<Template<TankGrave>> Graves =
    [
        .. Pictures.Select(picture =>
            Template.Of($"Graves/{Path.GetFileName(picture.Name)}", root => Assemble(root, picture.TankGraveIcon))
        ),
    ];

    public static readonly Template<Explosion> Dent = new(
        "Graves/dent",
        root => root.Add(new Explosion { Indent = root.Add(new CircleIndentInternalSettings(5.5f)) })
    );

    /// <summary>
    /// Relies on the last part of the picture's name being the tank's id. Single throws if no grave
    /// or more than one has that name.
    /// </summary>
    public static Template<TankGrave> Of(string tankId) => Graves.Single(grave => grave.Name == $"Graves/{tankId}");

    private static TankGrave Assemble(SceneObject root, Sprite picture)
    {
        var scene = root.AddChild("Fatality");
        var stone = scene.AddChild("Stone").Showing(picture);
        var dust = scene
            .AddChild("Dust")
            .AddEffect(
                fx =>
                {
                    fx.DustCloud(9);
                    fx.Clods(7);
                },
                isInfinite: true,
                waits: true
            );
        // Created before the clip, whose calls are bound to this instance.
        var hooks = scene.Add(
            new FatalityAnimationController
            {
                AnchoredObjects =
                [
                    new(AnchorType.UnderTerrain, stone.Transform),
                    new(AnchorType.UnderUi, dust.Transform),
                ],
            }
        );
        // With Impact at 0.55, the stone is squashed flattest at 0.62 and has its full shape again
        // at 0.90. It rocks from 0.75 to 1.50 and is left leaning at -3, and Finish follows at
        // 2.05. The width keys mirror the height keys, so a change to the times of one belongs in
        // the other too.
        scene
            .Add(new Animator())
            .State(
                "drop",
                new Clip()
                    .MoveY(stone, (0, DropHeight), (Impact, 0, Ease.InQuad))
                    .ScaleY(
                        stone,
                        (0, 1.25f),
                        (Impact, 1.25f),
                        (Impact + 0.07f, 0.7f),
                        (Impact + 0.35f, 1, Ease.OutBack)
                    )
                    .ScaleX(
                        stone,
                        (0, 0.85f),
                        (Impact, 0.85f),
                        (Impact + 0.07f, 1.25f),
                        (Impact + 0.35f, 1, Ease.OutBack)
                    )
                    .Rotate(stone, (Impact + 0.2f, 0), (Impact + 0.45f, 7), (Impact + 0.7f, -6), (Impact + 0.95f, -3))
                    .Call(Impact, hooks.Shake)
                    .Call(Impact, dust.Replay)
                    .Call(Impact, () => hooks.PlaySound(Thud))
                    .Call(Impact, () => hooks.PlayTaptic(Thud))
                    .Call(Impact + 1.5f, hooks.Finish)
            );

        // Walking is called without speeds, so the grave has the motion controller of a walker but
        // a walk and run speed of 0.
        return root.Add(
            new TankGrave
            {
                Motion = root.Walking(),
                FatalityAnimation = hooks,
                FatalitySoundPlayer = root.Add(
                    new FatalitySoundPlayer { FatalitySounds = [new(Thud, BattleSounds.GraveLanding)] }
                ),
                FatalityTapticPlayer = root.Add(
                    new FatalityTapticPlayer { FatalityTaptics = [new(Thud, TapticIds.GraveLand)] }
                ),
            }
        );
    }
}
