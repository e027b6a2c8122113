/*
 * Builds the banners and tells a PerfectController which template belongs to which id and where it
 * appears. A regular banner runs by itself: its body is stamped, stays for a set time, then leaves
 * and hides its presenter. The combo has no such time and moves on when PerfectCombo's triggers
 * fire. Both kinds share Body, which starts unseen, and Leave, which makes it unseen again.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Sounds;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Perfects;
using Korvane.Game.Foundation;
using Korvane.Game.Ui.Hud.Banners;

namespace Korvane.Content.Screens.Battle;

/// <summary>The announcements that are stamped over a battle.</summary>
public static class Banners
{
    /// <summary>
    /// For regular banners only; the combo stays until its hide trigger.
    /// </summary>
    private const float StayTime = 1.5f;

    public static readonly Template<PerfectRegularPresenter> PerfectShot = Banner(
        PerfectIds.PerfectShot,
        body => Feat(body, "PERFECT SHOT!", Palette.MainAction, UiIcons.Star),
        isPraise: true
    );

    public static readonly Template<PerfectRegularPresenter> CriticalHit = Banner(
        PerfectIds.CriticalHit,
        body => Feat(body, "CRITICAL HIT!", Palette.Alert, UiIcons.Damage),
        isPraise: true
    );

    public static readonly Template<PerfectRegularPresenter> ToughNut = Banner(
        PerfectIds.ToughNut,
        body => Feat(body, "TOUGH NUT!", Palette.Epic, UiIcons.Health),
        isPraise: true
    );

    public static readonly Template<PerfectRegularPresenter> Hit = Banner(
        PerfectIds.Hit,
        body => body.Label("HIT!", TextStyles.Outlined(110)).Tinted(Palette.MainAction)
    );

    public static readonly Template<PerfectRegularPresenter> NoFuel = Banner(
        PerfectIds.NoFuel,
        body => body.Label("NO FUEL!", TextStyles.Heading).Tinted(Palette.Alert)
    );

    public static readonly Template<PerfectComboPresenter> Combo = new("Screens/Battle/Banners/combo", ComboBanner);

    /// <summary>
    /// A new regular banner needs a template above and an entry here under the same id. Four of
    /// them share the middle place, while NoFuel uses the sticks' own inset, raised by 260, to
    /// appear above the corner they stand in.
    /// </summary>
    internal static PerfectController BannerPlaces(this Component screen)
    {
        var layer = screen.Node("Banners").Fill();
        var middle = layer.Node("Middle").At(Anchor.Top, 0, -310).SceneObject;
        var overFuel = layer.Node("OverFuel").At(Anchor.BottomLeft, Sticks.Inset.X, Sticks.Inset.Y + 260).SceneObject;
        return layer.Add(
            new PerfectController
            {
                RegularTemplates =
                [
                    new(PerfectIds.PerfectShot, PerfectShot, middle),
                    new(PerfectIds.CriticalHit, CriticalHit, middle),
                    new(PerfectIds.ToughNut, ToughNut, middle),
                    new(PerfectIds.Hit, Hit, middle),
                    new(PerfectIds.NoFuel, NoFuel, overFuel),
                ],
                ComboTemplate = new(Combo, layer.Node("Aside").At(Anchor.Top, 740, -320).SceneObject),
            }
        );
    }

    /// <summary>
    /// The id also completes the template's name, so each banner needs its own. The caller's draw
    /// fills the body before the clips are made, and since the clips move the body, whatever is
    /// drawn in it moves along.
    /// </summary>
    private static Template<PerfectRegularPresenter> Banner(string id, Action<RectNode> draw, bool isPraise = false) =>
        new(
            $"Screens/Battle/Banners/{id}",
            root =>
            {
                var body = Body(root, tilt: 3);
                draw(body);
                var presenter = root.Add(new PerfectRegularPresenter());
                var stamp = new Clip().Stamp(body).Lasting(StayTime);
                if (isPraise)
                    stamp.Call(0.1f, () => CachedServices.SoundManager.Play(UiSounds.Praise));

                var animator = root.Add(new Animator());
                // Leaving follows once the stamp clip has lasted its 1.5 seconds. The presenter
                // has to exist by now, because its Hide is the last step of the leaving clip.
                animator.State("stamped", stamp).Then(animator.State("leaving", Leave(body, presenter.Hide)));
                return presenter;
            }
        );

    /// <summary>
    /// Drawn from back to front: rays, ribbon, then icon and text. The row is a child of the
    /// ribbon, so its 22 offsets the ribbon's -18 and leaves it 4 above the middle of the body.
    /// </summary>
    private static void Feat(RectNode body, string text, Color color, Sprite icon)
    {
        body.Rays(color.Lighter(0.4f).WithAlpha(0.6f), 620);
        var ribbon = body.Layer(UiShapes.Ribbon, color).At(Anchor.Center, 0, -18).Sized(1120, 200);
        var row = ribbon.Row(gap: 18).At(Anchor.Center, 0, 22);
        row.Icon(icon, 100);
        row.Label(text, TextStyles.Outlined(88));
    }

    /// <summary>
    /// The "x" and the number are separate labels in one row, so PerfectCombo can rewrite the
    /// number alone. That label starts empty and is added after the "x", which puts it to the
    /// right.
    /// </summary>
    private static PerfectComboPresenter ComboBanner(SceneObject root)
    {
        var body = Body(root, tilt: -8);
        body.Picture(BattleArt.Burst).Tinted(Color.Hex("#ff8a3d")).Spinning(-20);
        var number = body.Row(gap: 0).At(Anchor.Center, 0, 14);
        number.Label("x", TextStyles.Heading);
        body.Label("COMBO", TextStyles.Outlined(44)).At(Anchor.Center, 0, -66).Tinted(Palette.MainAction);

        var animator = root.Add(new Animator());
        var combo = root.Add(
            new PerfectCombo { PerfectText = number.Label("", TextStyles.Outlined(110)), Animator = animator }
        );
        var presenter = root.Add(new PerfectComboPresenter { Perfect = combo });
        // Each added hit starts the body at 1.45 times its size and settles it in a quarter of a
        // second. The single alpha key holds it fully visible, even if the jump cuts into another
        // state.
        var jump = new Clip()
            .Scale(body.SceneObject, (0, 1.45f), (0.25f, 1, Ease.OutBack))
            .Fade(body.SceneObject.Get<CanvasGroup>(), (0, 1))
            .Call(0, () => CachedServices.SoundManager.Play(UiSounds.Count));
        animator.State("stamped", new Clip().Stamp(body));
        // These two states are entered by trigger and not by Then, so the count can jump any
        // number of times before the banner leaves.
        animator.On(PerfectCombo.AddTriggerId, animator.State("added", jump));
        animator.On(PerfectCombo.HideTriggerId, animator.State("leaving", Leave(body, presenter.Hide)));
        return presenter;
    }

    /// <summary>Unseen at rest, so that a banner from the pool does not flash before its clip starts.</summary>
    private static RectNode Body(SceneObject root, float tilt)
    {
        var body = root.RectNode.Node("Body");
        body.Transform.LocalRotation = tilt;
        body.Add(new CanvasGroup { Alpha = 0 });
        return body;
    }

    /// <summary>
    /// The slide, the fade and the call share one end time, so the banner is hidden only when its
    /// alpha has reached 0. A shorter time for the call would cut the fade off.
    /// </summary>
    private static Clip Leave(RectNode body, Action gone) =>
        new Clip()
            .SlideY(body, (0, 0), (Metrics.TransitionTime, 70, Ease.InQuad))
            .Fade(body.SceneObject.Get<CanvasGroup>(), (0, 1), (Metrics.TransitionTime, 0))
            .Call(Metrics.TransitionTime, gone);
}
