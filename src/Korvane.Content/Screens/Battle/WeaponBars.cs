/*
 * Defines one bar template for each kind of inventory and the loader that chooses among them. Each
 * template starts with a WeaponTray, which brings the fire button, the crates' slots and the
 * entrance, then fills the tray's own part in its own way. It ends with Serving, which adds the
 * controller to the bar and keeps the weapon's name up to date, so a controller added without it
 * would leave that name blank.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Ui.Hud.Inventory;

namespace Korvane.Content.Screens.Battle;

/// <summary>The weapon bars of the three kinds of inventory.</summary>
public static class WeaponBars
{
    /// <summary>
    /// Replaces the name that the tray gave its own part, so the slots are found under one name in
    /// all three bars.
    /// </summary>
    private const string SlotsName = "WeaponSlots";

    public static readonly Template<CooldownInventoryController> Cooldown = new(
        "Screens/Battle/CooldownBar",
        root =>
        {
            var tray = new WeaponTray(root);
            return tray.Serving(
                new CooldownInventoryController
                {
                    CellTemplates = WeaponCells.Cooldown,
                    CurrentCellsRoot = tray.Own.Named(SlotsName).RectNode,
                    BoxCellsRoot = tray.Crates.BoxCellsRoot,
                    BoxWeaponsController = tray.Crates,
                    ShootButton = tray.Fire,
                    RebuildingLayout = tray.Row.RectNode,
                    InventoryScaleFitter = tray.Fitter,
                }
            );
        }
    );

    public static readonly Template<DynamicInventoryController> Dynamic = new(
        "Screens/Battle/DynamicBar",
        root =>
        {
            var tray = new WeaponTray(root);
            // A row of its own inside the tray's part, because the "Next" well stands beside it
            // and must not mix with the current cells.
            var hand = tray.Own.Named(SlotsName).Row(WeaponTray.Gap).Named("Hand");
            var well = tray.Own.Well(136, WeaponCells.Height).Named("Next");
            well.Label("NEXT", TextStyles.Outlined(27)).At(Anchor.Bottom, 0, 8);
            var next = well.Row().At(Anchor.Center, 0, 18);
            // Both rows get their cells from the same templates, so the preview is made smaller by
            // scaling its row: 156 * 0.62 is about 97, which fits the well's 136.
            next.Transform.LocalScale = new Vector2(0.62f);
            next.Add(new CanvasGroup { Alpha = 0.75f });
            return tray.Serving(
                new DynamicInventoryController
                {
                    CellTemplates = WeaponCells.Dynamic,
                    CurrentCellsRoot = hand.RectNode,
                    NextCellsRoot = next.RectNode,
                    BoxCellsRoot = tray.Crates.BoxCellsRoot,
                    BoxWeaponsController = tray.Crates,
                    ShootButton = tray.Fire,
                    RebuildingLayout = tray.Row.RectNode,
                    InventoryScaleFitter = tray.Fitter,
                }
            );
        }
    );

    public static readonly Template<StaticInventoryController> Static = new(
        "Screens/Battle/StaticBar",
        root =>
        {
            var tray = new WeaponTray(root);
            // The tray shows just this button with the chosen weapon's icon; the cells themselves
            // are in the panel that it opens. It has a cell's height, to match the crates' slots
            // beside it.
            var opener = tray.Own.Named(SlotsName).PlateButton("Weapons", Swatch.Neutral, 280, WeaponCells.Height);
            var chevron = opener.Face.Picture(BattleArt.Nudge).CenteredOn(Anchor.Right, -58);
            // The picture points right, so a quarter turn makes it point up to where the panel
            // opens.
            chevron.Transform.LocalRotation = 90;

            // Hangs on the bar and not on the tray's row, so it takes no room in the row and is
            // not scaled along with it by the fitter.
            var panel = WeaponTray.Panelled(tray.Bar).CenteredOn(Anchor.Top, 0, 190).Named("AllWeapons");
            var cells = panel.Row(WeaponTray.Gap);
            panel.Add(new Animator()).State("opening", new Clip().PopIn(panel));
            return tray.Serving(
                new StaticInventoryController
                {
                    CellTemplates = WeaponCells.Static,
                    CurrentCellsRoot = cells.RectNode,
                    BoxCellsRoot = tray.Crates.BoxCellsRoot,
                    BoxWeaponsController = tray.Crates,
                    ShootButton = tray.Fire,
                    WeaponButton = opener,
                    WeaponIconImage = opener.Face.Icon(null, 132).At(Anchor.Left, 30),
                    InventoryPanel = panel.SceneObject,
                    CloseButton = panel.CloseButton().Floating().Sized(84, 90).CenteredOn(Anchor.TopRight, 8, 8),
                }
            );
        }
    );

    /// <summary>
    /// Pairs each inventory type with its template and the common parent. A new type needs its own
    /// entry here, or the loader has no bar to offer for it.
    /// </summary>
    internal static WeaponsInventoryLoader WeaponBarPlace(this Component screen)
    {
        var place = screen.Node("WeaponBars").Fill();
        return place.Add(
            new WeaponsInventoryLoader
            {
                InventoryControllers =
                [
                    new(InventoryType.Cooldown, place, Cooldown),
                    new(InventoryType.Dynamic, place, Dynamic),
                    new(InventoryType.Static, place, Static),
                ],
            }
        );
    }
}
