/*
 * Makes the weapon cells as lists of templates, one template per rarity. ByRarity sizes the root
 * and calls Build, which makes the button, plate, icon, level and animator that the kinds have in
 * common; a kind's own function then turns these Parts into its cell component and adds what only
 * it needs. Animate supplies the states for selecting and hiding, which move the body inside the
 * button and leave the button where it is.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Ui.Hud.Inventory.Cells;

namespace Korvane.Content.Screens.Battle;

/// <summary>The cells of the weapon bars, each kind in the colours of the four rarities.</summary>
public static class WeaponCells
{
    public const float Side = 156;
    /// <summary>
    /// Also used for the "Next" well, the static bar's button and the empty slot, so that they all
    /// line up with the cells.
    /// </summary>
    public const float Height = Side + Metrics.Lip / 2;

    public static readonly IReadOnlyList<Template> Dynamic = ByRarity(
        "dynamic",
        Side,
        parts => new DynamicCell
        {
            Button = parts.Button,
            IconImage = parts.Icon,
            WeaponLevel = parts.Level,
            AnimatorController = parts.Animator,
        }
    );

    /// <summary>
    /// Wider than the others to make room for the name along the bottom; for the same reason the
    /// common icon is cut from 124 to 100 and moved to the top.
    /// </summary>
    public static readonly IReadOnlyList<Template> Static = ByRarity(
        "static",
        236,
        parts => new StaticCell
        {
            Button = parts.Button,
            IconImage = parts.Icon.Sized(100).At(Anchor.Top, 0, -2),
            WeaponLevel = parts.Level,
            AnimatorController = parts.Animator,
            WeaponName = parts.Plate.Face.TextBox("", TextStyles.Outlined(27)).Across(0, 40, margin: 4),
        }
    );

    public static readonly IReadOnlyList<Template> Cooldown = ByRarity(
        "cooldown",
        Side,
        parts =>
        {
            // Added after the common parts, so it darkens the icon and the level. The countdown is
            // its child and therefore comes and goes with it.
            var shade = parts.Plate.Rounded(
                Palette.Outline.WithAlpha(0.72f),
                radius: Metrics.Corner + Metrics.Outline / 2
            );
            return new CooldownCell
            {
                Button = parts.Button,
                IconImage = parts.Icon,
                WeaponLevel = parts.Level,
                AnimatorController = parts.Animator,
                LockedCell = shade.Named("Resting").SceneObject,
                CooldownText = shade.TextBox("", TextStyles.Outlined(52)).Fill(),
            };
        }
    );

    /// <summary>
    /// As large as a normal cell, so the crates' row keeps its measure when one takes the other's
    /// place. It has no button and so cannot be chosen.
    /// </summary>
    public static readonly Template EmptySlot = new(
        "Screens/Battle/EmptySlot",
        root =>
            root.RectNode.Sized(Side, Height)
                .Well(Side, Height)
                .Picture(BattleArt.EmptySlot)
                .Tinted(TextStyles.Muted.WithAlpha(0.3f))
    );

    /// <summary>
    /// The list follows the order of Rarities.All, so a position in it stands for a rarity. The
    /// parts are built inside the template's function, which gives each cell made from it its own
    /// nodes.
    /// </summary>
    private static IReadOnlyList<Template> ByRarity(string kind, float width, Func<Parts, BaseInventoryCell> cell) =>
        [
            .. Rarities.All.Select(rarity => new Template(
                $"Screens/Battle/Cells/{kind}_{rarity}",
                root => root.Add(cell(Build(root.RectNode.Sized(width, Height), rarity)))
            )),
        ];

    /// <summary>
    /// Reads the cell's width and height, so the caller has to size it first, as ByRarity does.
    /// </summary>
    private static Parts Build(RectNode cell, TankRarity rarity)
    {
        var button = cell.BareButton("Button", cell.Width, cell.Height).Sounding(UiFeedback.Select);
        var body = button.Face.Node("Body").Fill();
        // Transparent until the cell is selected. It lies behind the plate and reaches past it, so
        // only a rim will show.
        var frame = body.Rounded(Color.White.WithAlpha(0), -7, Metrics.Corner + 10);
        var plate = body.Plate(Swatch.Of(Rarities.ColorOf(rarity)), cell.Width, cell.Height);

        // The button's own rectangle takes the pointer, so that a cell which rises does not slip from under it.
        plate.SceneObject.Get<Graphic>().IsPointerTarget = false;
        var icon = plate.Face.Icon(null, 124);
        var level = plate
            .Face.Icon(UiShapes.Disc, 42)
            .At(Anchor.TopLeft, 2, -2)
            .Tinted(Palette.Outline.WithAlpha(0.75f));
        return new Parts(
            button,
            plate,
            icon,
            level.TextBox("", TextStyles.Outlined(26)).Fill(),
            Animate(cell, body, frame)
        );
    }

    private static CellAnimatorController Animate(RectNode cell, RectNode body, Image frame)
    {
        var animator = cell.Add(new Animator());
        // An empty clip gives the cell a state to blend back to when the selection ends.
        var resting = animator.State("resting", new Clip());
        var selected = animator.State(
            "selected",
            new Clip().SlideY(body, (0, 0), (0.2f, 20, Ease.OutBack)).Fade(frame, (0, 0), (Metrics.PressTime, 1))
        );
        // Shrinks the body to nothing, then moves on to "hidden", from which no transition defined
        // here leads back.
        var hiding = animator
            .State("hiding", new Clip().Scale(body.SceneObject, (0, 1), (Metrics.QuickTime, 0, Ease.InQuad)))
            .With(new CellHideStateMachineBehaviour())
            .Then(animator.State("hidden"));
        resting.When(CellAnimatorController.SelectedTriggerId, true, selected);
        selected.When(CellAnimatorController.SelectedTriggerId, false, resting, blend: 0.1f);
        // Tied to no source state, so a cell can be hidden whether it is resting or selected.
        animator.On(CellAnimatorController.HideTriggerId, hiding);
        return cell.Add(
            new CellAnimatorController
            {
                Reporter = cell.Add(new AnimatorInitializationReporter { Animator = animator }),
            }
        );
    }

    private sealed record Parts(Button Button, Plate Plate, Image Icon, Label Level, CellAnimatorController Animator);
}
