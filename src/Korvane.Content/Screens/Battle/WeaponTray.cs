using Korvane.Content.Screens.Theme;
using Korvane.Content.Tutorials;
using Korvane.Engine.Animation;
using Korvane.Engine.Scenes;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.Foundation;
using Korvane.Game.Ui.Hud.Inventory;

namespace Korvane.Content.Screens.Battle;

/// <summary>What every weapon bar has: a tray that grows to the left from the fire button, with the crates' slots at its end.</summary>
internal sealed class WeaponTray
{
    public const float Gap = 14;

    private const float Room = 1150;
    private const float FireWidth = 340;
    private const float Height = 214;

    private readonly Label weaponName;

    public WeaponTray(SceneObject root)
    {
        Bar = root.RectNode.At(Anchor.Bottom, 0, 26).Sized(Room + Metrics.Gap + FireWidth, Height);
        var room = Bar.Node("Room").At(Anchor.BottomLeft).Sized(Room, Height);
        Row = Panelled(room, out var panel).At(Anchor.BottomRight).Named("Tray");
        Fitter = room.Add(new InventoryScaleFitter { Target = Row.RectNode, FitScaleDuration = Metrics.QuickTime });
        weaponName = Row.Label().Floating().CenteredOn(Anchor.Top, 0, 34).Named("WeaponName");

        Own = Row.Row(Gap).Named("Own").Teachable("WeaponSlots");
        var divider = Row.Well(6, 120, Surfaces.Pill);
        var crates = Row.Row(Gap).Named("BoxWeaponSlots").Teachable("BoxWeaponSlots");
        Crates = crates.Add(
            new BoxWeaponsController
            {
                AvailableBoxCellTemplate = WeaponCells.EmptySlot,
                BoxCellsRoot = crates.RectNode,
            }
        );

        Row.Add(
            new TrayShade
            {
                Own = Own.SceneObject.Find<CanvasGroup>()!,
                Parts = [Shade(panel), Shade(divider), Shade(weaponName)],
            }
        );

        Fire = Bar.TextButton("FIRE", Swatch.Alert, FireWidth, 190)
            .At(Anchor.Right)
            .Named("FireButton")
            .Teachable("FireButton");
        root.Add(new Animator()).State("arriving", new Clip().SlideIn(Bar, fromY: -Height));
    }

    public RectNode Bar { get; }
    public StackLayout Row { get; }

    /// <summary>The part of the row that is for the tank's own weapons.</summary>
    public StackLayout Own { get; }

    public BoxWeaponsController Crates { get; }
    public InventoryScaleFitter Fitter { get; }
    public Button Fire { get; }

    /// <summary>A row on a panel that fits it.</summary>
    public static StackLayout Panelled(Component parent) => Panelled(parent, out _);

    private static StackLayout Panelled(Component parent, out Component panel)
    {
        var row = parent.Row(Gap, padding: new Insets(26, 30, 26, 22));
        panel = row.Panel(0, 0).Floating().Fill();
        return row;
    }

    private static CanvasGroup Shade(Component part) => part.SceneObject.Add(new CanvasGroup { BlocksPointer = false });

    /// <summary>Adds the bar to the tray's root, and has the selected weapon's name shown above the tray.</summary>
    public T Serving<T>(T bar)
        where T : BaseInventoryController
    {
        bar.OnWeaponSelected += weapon =>
            weaponName.Text = CachedServices.Localization.GetTextForKey(weapon.Data.Config.NameLocalizationKey);
        return Bar.Add(bar);
    }
}

/// <summary>
/// Takes the tray's panel, divider and weapon name away while a lesson hides the tank's own slots, so that no empty
/// panel is left on the screen: a crate's slot that the lesson shows stands alone.
/// </summary>
internal sealed class TrayShade : Component, ILateFrameListener
{
    public required CanvasGroup Own { get; init; }
    public required IReadOnlyList<CanvasGroup> Parts { get; init; }

    public void LateFrame(float deltaTime)
    {
        foreach (var part in Parts)
            part.Alpha = Own.Alpha;
    }
}
