/*
 * Builds the garage screen, the cells of its strip and the arrow used while upgrades are taught.
 * There is one cell template for each rarity, and the screen hands them to its TankSelectionPanel
 * paired with their rarity, along with two empty rows, one for owned and one for locked tanks. A
 * cell contains the parts for all its looks at once: frame, dimming, badges and count bar. Its
 * animator turns the frame and the dimming on and off, while CellProgressBarController gets the
 * parts of the bar.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tutorials;
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Menus.Screens.Selection;
using Korvane.Game.Ui;

namespace Korvane.Content.Screens.Menus;

/// <summary>The garage: a strip of the owned tanks, strongest first, and then of those still to win.</summary>
public static class TankSelectionScreens
{
    private const float CellWidth = 400;
    private const float CellHeight = 560;

    /// <summary>
    /// The order is that of Rarities.All, and the screen pairs Cells[i] with the rarity at i, so
    /// both must go through the same list. Static fields are set from top to bottom: this one and
    /// UpgradeHint stand above Screen, whose builder reads them.
    /// </summary>
    public static readonly IReadOnlyList<Template<TankSelectionCell>> Cells = [.. Rarities.All.Select(Cell)];

    /// <summary>
    /// The arrow that points up at the first tank while the upgrades are taught. It stands under the card, clear of the
    /// card's count bar.
    /// </summary>
    public static readonly Template<Image> UpgradeHint = Template.Of(
        "Tutorials/tank_selection_hint",
        root =>
        {
            // The node is 120 tall and its middle lies 70 below the root's bottom edge, which
            // leaves 10 between the two at rest.
            var hand = root.RectNode.CenteredOn(Anchor.Bottom, 0, -70).Sized(120);
            var arrow = hand.Icon(UiIcons.Chevron, 120).Tinted(Palette.MainAction);
            // A quarter turn makes the chevron point up.
            arrow.Transform.LocalRotation = 90;
            // The first and last keys are both 0, so the loop of 0.8 seconds starts over without a
            // jump.
            hand.Add(new Animator()).State("bob", new Clip().SlideY(hand, (0, 0), (0.4f, 30), (0.8f, 0))).Looping();
            TutorialMarks.Guide(root, UiTutorialElementAliases.TankSelectionScreenUpgrades);
            return arrow;
        }
    );

    public static readonly Template<TankSelectionScreen> Screen = UiItems.Screen(
        UiItemType.TankSelectionScreen,
        screen =>
        {
            MenuScenery.Behind(screen, gloom: 0.45f);
            var back = screen.BackButton().Named("ExitButton");
            var title = screen.Row(gap: 16).At(Anchor.Top, 0, -Metrics.Margin);
            title.Label("TANKS", TextStyles.Title);
            var owned = title.Label("0", TextStyles.Title).Tinted(Palette.MainAction);
            title.Label("/", TextStyles.Title);
            var total = title.Label("0", TextStyles.Title);
            var settings = screen
                .IconButton("SettingsButton", UiIcons.Gear)
                .At(Anchor.TopRight, -Metrics.Margin, -Metrics.Margin);

            // Stretched over the whole screen, less 60 at the bottom and 250 at the top, where the
            // title and the buttons stand.
            var scroll = screen
                .Scroll(Axis.Horizontal, gap: 60, padding: new Insets(Metrics.Margin * 2, 0))
                .Between(Vector2.Zero, Vector2.One, new Insets(0, 60, 0, 250));
            var content = scroll.Content;
            var unlocked = content.Row(gap: 36).Named("Owned");
            // The padlock is in the outer row and the cells go into the inner one, so the padlock
            // stays ahead of the locked tanks however many there are.
            var lockedPart = content.Row(gap: 24, align: Anchor.Center).Named("LockedPart");
            lockedPart.Icon(UiIcons.Lock, 110).Tinted(TextStyles.Muted);
            var locked = lockedPart.Row(gap: 36).Named("Locked");

            screen.ShowClip.SlideIn(scroll, fromY: -200).SlideIn(title, fromY: 160);
            var panel = screen.Add(
                new TankSelectionPanel
                {
                    UnlockTanksCellsRoot = unlocked.SceneObject,
                    LockedTanksCellsRoot = locked.SceneObject,
                    CellTemplates =
                    [
                        .. Rarities.All.Select((rarity, i) => new CellTemplateByTankRarity(rarity, Cells[i])),
                    ],
                }
            );
            return new TankSelectionScreen
            {
                UnlockedTanksCountLabel = owned,
                TotalTanksCountLabel = total,
                SelectionPanel = panel,
                ExitButton = back,
                SettingsButton = settings,
                UpgradeTutorialTemplate = UpgradeHint,
                Followers = [panel],
            };
        }
    );

    private static Template<TankSelectionCell> Cell(TankRarity rarity) =>
        new(
            $"Screens/TankSelection/cell_{rarity}",
            root =>
            {
                var node = root.RectNode.Sized(CellWidth, CellHeight);
                var button = node.BareButton("CellButton", CellWidth, CellHeight).Fill();
                var plate = button.Face.Plate(Swatch.Of(Rarities.ColorOf(rarity)), CellWidth, CellHeight).Fill();
                // The frame reaches 12 beyond the button on all sides, and its corner radius grows
                // by the same 12, so that the rim is equally wide around the corners.
                var selected = button.Face.Rounded(Palette.MainAction, -12, Metrics.Corner + 12).Named("Selected");
                // It was made after the plate and would cover it; at index 0 it lies behind, and
                // just the rim shows.
                selected.SceneObject.SiblingIndex = 0;
                var face = plate.Face;
                var name = face.TextBox("", TextStyles.Caption).At(Anchor.Top, 0, -20).Sized(CellWidth - 100, 54);
                var type = face.Icon(null, 60).At(Anchor.TopLeft, 14, -16);
                var icon = face.Icon(null, 300).At(Anchor.Center, 0, 40);
                var power = face.Row(gap: 8).At(Anchor.Bottom, 0, 120);
                power.Icon(UiIcons.Power, 50);
                var powerLabel = power.Label("", TextStyles.Caption);
                var progress = Progress(face);
                var upgrade = face.Badge("!", Palette.Health).Named("UpgradeBadge");
                var fresh = face.Badge("NEW", Palette.Alert, 96).Named("NewBadge");
                // Below the upgrade badge, clear of the type icon and the name.
                fresh.CenteredOn(Anchor.TopRight, -50, -132);
                // Made last, so it darkens the whole face, badges included. Its padlock has the
                // same centre as the tank's picture.
                var dim = face.Rounded(Palette.Outline.WithAlpha(0.55f)).Named("Locked");
                dim.Icon(UiIcons.Lock, 140).At(Anchor.Center, 0, 40);

                var animator = root.Add(new Animator());
                // Each look sets both marks, so that none is left over from the state before:
                // going from disabled to selected takes the dimming off as well as putting the
                // frame on.
                Clip Look(bool isSelected, bool isLocked) =>
                    new Clip()
                        .Active(selected.SceneObject, (0, isSelected))
                        .Active(dim.SceneObject, (0, isLocked))
                        .Lasting(0.1f);
                var normal = animator.State("normal", Look(false, false));
                // The cell swells to 1.03 and back in 1.2 seconds. Look has already set a length
                // of 0.1, so Lasting is called again to make room for the whole pulse.
                var chosen = animator
                    .State("selected", Look(true, false).Scale(root, (0, 1), (0.6f, 1.03f), (1.2f, 1)).Lasting(1.2f))
                    .Looping();
                var disabled = animator.State("disabled", Look(false, true));
                // These triggers belong to the animator and not to a state, so no state has to
                // name the ones it can be left for.
                animator
                    .On(SelectionCellAnimatorController.NormalTrigger, normal)
                    .On(SelectionCellAnimatorController.SelectedTrigger, chosen)
                    .On(SelectionCellAnimatorController.DisabledTrigger, disabled);
                return root.Add(
                    new TankSelectionCell
                    {
                        CellButton = button,
                        AnimatorController = root.Add(new SelectionCellAnimatorController { Animator = animator }),
                        TankIcon = icon,
                        TankTypedIcon = type,
                        TankNameLabel = name,
                        TankPowerLabel = powerLabel,
                        TankUpgradeNotification = upgrade.SceneObject,
                        NewTankNotification = fresh.SceneObject,
                        ProgressBarController = progress,
                    }
                );
            }
        );

    private static CellProgressBarController Progress(RectNode face)
    {
        var root = face.Node("Progress").At(Anchor.Bottom, 0, 30).Sized(CellWidth - 60, 70);
        var level = root.Shield(Palette.SecondAction, 84).At(Anchor.Left, -10, 0);
        var trough = root.Trough(CellWidth - 150, 50).At(Anchor.Right, 0, 0);
        // Keeps the fills inside the trough's outline, and gives both the same room to cover.
        var inside = trough.Node("Inside").Fill(Metrics.Outline);
        var fill = inside.BarFill(Palette.SecondAction).Named("CardsFill");
        var full = inside.BarFill(Palette.Health).Named("Full");
        var circle = trough.Icon(UiIcons.Cards, 56).At(Anchor.Left, -20, 0).Named("Cards");
        var numbers = trough.Row(gap: 4);
        var current = numbers.Label("", TextStyles.Small);
        numbers.Label("/", TextStyles.Small);
        var needed = numbers.Label("", TextStyles.Small);
        // Has the trough's size and place, 250 by 50 at the right, but hangs on the root: as a
        // child of the trough it would vanish whenever the trough was hidden.
        var max = root.Node("Max").At(Anchor.Right, 0, 0).Sized(CellWidth - 150, 50);
        max.Rounded(Palette.MainAction, radius: Surfaces.Pill);
        max.TextBox("MAX", TextStyles.Caption).Fill();
        return root.Add(
            new CellProgressBarController
            {
                ProgressBar = trough.SceneObject,
                CircleProgressBar = circle.SceneObject,
                FilledProgressBar = full.SceneObject,
                MaxLevelProgressBar = max.SceneObject,
                Fill = fill.RectNode,
                LevelCounterLabels = [level.Caption],
                CurrentCardsCountLabels = [current],
                CardsCountToUpgradeLabels = [needed],
            }
        );
    }
}
