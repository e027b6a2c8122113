/*
 * Builds the upgrade screen of a tank and its weapons, and the small templates it needs: the marks
 * of a stat, the refusal message and the weapon cell. Screen's builder sets the tank and its name
 * on the left and a panel with two pages on the right, then adds the controllers and hands them to
 * the UpgradeScreen. The helpers below it make one part each, and both pages share those for the
 * upgrade button, the card bar and the stat rows. Labels and icons that depend on the tank start
 * empty and are passed on to the components. The layout constants also give the places of the
 * tutorial's words.
 */
using Korvane.Content.Battlefields;
using Korvane.Content.Economy;
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tanks;
using Korvane.Content.Tutorials;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Screens.Upgrade;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Widgets;
using Korvane.Game.Ui.Widgets.Feedback;
using Korvane.Game.Weapons.Affects;
using Guides = Korvane.Game.Flow.Tutorials.UiTutorialElementAliases;

namespace Korvane.Content.Screens.Menus;

/// <summary>A tank's upgrades: the tank on the left, its figures and price on the right, its weapons below.</summary>
public static class UpgradeScreens
{
    /// <summary>
    /// The panel's size is fixed, and the places of the tutorial's words are worked out from it, so
    /// they follow when it changes.
    /// </summary>
    private const float PanelWidth = 900;
    private const float PanelHeight = 680;
    /// <summary>
    /// The card bar's trough is 8 lower than this, 48.
    /// </summary>
    private const float RowHeight = 56;
    /// <summary>
    /// Measured from the screen's middle. The name, the refusal message and the weapon cells share
    /// it, which keeps them in one line above each other.
    /// </summary>
    private const float LeftColumn = -560;

    /// <summary>Above a tab's page, room for the tab buttons, which stand on the panel's top edge.</summary>
    private const float PageTop = 140;

    /// <summary>
    /// This and PageHeight describe the room that Page leaves inside its insets. Page states those
    /// insets itself, so a change to one must be made in the other.
    /// </summary>
    private const float PageWidth = PanelWidth - 2 * Metrics.Margin;
    private const float PageHeight = PanelHeight - Metrics.Margin - PageTop;
    /// <summary>
    /// The two action buttons stand in a centred row of 400 + 30 + 330 = 760. The middle of the
    /// upgrade button is therefore 180 left of the page's middle, (330 + 30) / 2, and that of
    /// SELECT is 215 right of it, (400 + 30) / 2. The places of the words rest on these two shifts.
    /// </summary>
    private const float UpgradeButtonWidth = 400;
    private const float SelectButtonWidth = 330;
    private const float ActionHeight = 130;
    private const float ActionGap = 30;
    /// <summary>
    /// Two tabs and their gap make 620, so the row ends 310 left of the panel's middle. With a
    /// further gap of 20 and half the words' width, 210, the words beside it are centred at -540.
    /// </summary>
    private const float TabWidth = 300;
    private const float TabGap = 20;

    /// <summary>The width of the walk's words that stand level with the tab buttons, on two lines.</summary>
    public const float BesideTabsWordsWidth = 420;

    /// <summary>
    /// The middle of those words, from the panel's: left of the tab buttons, a tab's gap away. There they leave in sight
    /// the page's figures, which the upgrades change, and the buttons with the hand; below the panel a low or wide window
    /// has no room.
    /// </summary>
    private static readonly Vector2 BesideTabs = new(
        -(TabWidth + TabGap / 2) - TabGap - BesideTabsWordsWidth / 2,
        PanelHeight / 2
    );

    /// <summary>Where the words beside the tabs stand from the middle of the weapons' tab button.</summary>
    public static Vector2 BesideTabsFromWeaponTab => BesideTabs - new Vector2((TabWidth + TabGap) / 2, PanelHeight / 2);

    /// <summary>Where the words beside the tabs stand from the middle of either tab's upgrade button.</summary>
    public static Vector2 BesideTabsFromUpgradeButton =>
        BesideTabs
        - new Vector2(-(SelectButtonWidth + ActionGap) / 2, -PanelHeight / 2 + Metrics.Margin + ActionHeight / 2);

    /// <summary>The width of the walk's words that send the player into battle from the weapon tab, on two lines.</summary>
    public const float PickTankWordsWidth = 300;

    /// <summary>
    /// Where those words stand, from the middle of the weapon tab's SELECT button: in the page's top right corner, right
    /// of the weapon's name and damage. On the panel, they leave in sight the cards and their count, which the upgrade
    /// has just changed, and the button with the hand under it; below the panel a low window has no room.
    /// </summary>
    public static Vector2 PickTankWordsPosition =>
        new(
            (PageWidth - PickTankWordsWidth) / 2 - (UpgradeButtonWidth + ActionGap) / 2,
            PageHeight - TutorialOverlays.WordsHeight / 2 - ActionHeight / 2
        );

    /// <summary>
    /// Colours are written into the drawing, and later shapes are painted over earlier ones: the
    /// yellow flame lies on the orange one. The icons and the templates that follow stand above
    /// Screen, because static fields are set from top to bottom and its builder reads them.
    /// </summary>
    public static readonly Sprite FireIcon = AffectIcon(
        "fire",
        """
        <path d="M48 8C58 30 78 40 78 62A30 30 0 0 1 18 62C18 46 30 40 32 24C40 34 40 42 46 46C50 34 46 20 48 8Z" fill="#ff7a2e"/>
        <path d="M48 44C54 56 64 60 64 70A16 16 0 0 1 32 70C32 62 40 58 48 44Z" fill="#ffd23f"/>
        """
    );

    /// <summary>
    /// Colour, width and round ends are set once on the group. The last path bends, and SVG fills a
    /// bent path even when it is open, so it needs fill none to remain a mere line.
    /// </summary>
    public static readonly Sprite ColdIcon = AffectIcon(
        "cold",
        """
        <g stroke="#8fd8ff" stroke-width="9" stroke-linecap="round">
        <path d="M48 10V86M15 29 81 67M15 67 81 29"/>
        <path d="M36 16 48 28 60 16M36 80 48 68 60 80" fill="none"/>
        </g>
        """
    );

    /// <summary>
    /// The half-transparent white shape covers the upper part of the crystal and lightens it, and
    /// the line is drawn last, over both.
    /// </summary>
    public static readonly Sprite FrostIcon = AffectIcon(
        "frost",
        """
        <path d="M48 6 74 30 66 78 48 90 30 78 22 30Z" fill="#bfeaff"/>
        <path d="M48 6 74 30 48 44 22 30Z" fill="#fff" opacity=".6"/>
        <path d="M48 44V90" stroke="#5ab4e6" stroke-width="5"/>
        """
    );

    /// <summary>
    /// The disc comes first, since the dark centre and the three blades are painted on top of it.
    /// </summary>
    public static readonly Sprite RadiationIcon = AffectIcon(
        "radiation",
        """
        <circle cx="48" cy="48" r="40" fill="#ffd23f"/>
        <g fill="#1b1530">
        <circle cx="48" cy="48" r="8"/>
        <path d="M48 40 38 22A32 32 0 0 1 58 22Z"/>
        <path d="M41 52 21 52A32 32 0 0 0 31 70Z"/>
        <path d="M55 52 65 70A32 32 0 0 0 75 52Z"/>
        </g>
        """
    );

    /// <summary>A mark of a row of five: fuel, range.</summary>
    public static readonly Template<IndicatorView> Indicator = new(
        "Screens/Upgrade/indicator",
        root =>
        {
            // The dark pill belongs to the mark itself and the lit bar lies inside it. The view is
            // given just the lit bar, so a mark that is switched off still shows as an empty pill.
            var node = root.RectNode.Sized(40, 28);
            node.Rounded(Palette.Outline, radius: Surfaces.Pill);
            var lit = node.BarFill(Palette.MainAction, Metrics.Outline).Named("Lit");
            return root.Add(new IndicatorView { ViewObject = lit.SceneObject });
        }
    );

    /// <summary>Why an upgrade was refused: it springs up, stays a moment and goes.</summary>
    public static readonly Template<UpgradeStatusLabel> StatusLabel = new(
        "Screens/Upgrade/status_label",
        root =>
        {
            // The root has no size and the plate is centred on it, so a short and a long message
            // alike have their middle on the root's point.
            var node = root.RectNode.Sized(0, 0);
            var plate = node.Row(padding: new Insets(50, 20)).CenteredOn(Anchor.Center).Named("Toast");
            plate.Rounded(Palette.Alert.Darker(0.3f), radius: Surfaces.Pill).Floating();
            var text = plate.Label("", TextStyles.Heading).Named("Status");
            var animator = root.Add(new Animator());
            // The plate jumps from 0.6 to 1.08, settles at 1 after 0.3 seconds, and is gone at
            // 1.9. The two equal keys at 0.3 and 1.6 are what holds it still for 1.3 seconds.
            var shown = animator
                .State(
                    "show",
                    new Clip()
                        .Scale(plate.SceneObject, (0, 0.6f), (0.2f, 1.08f), (0.3f, 1), (1.6f, 1), (1.9f, 0))
                        .Lasting(1.9f)
                )
                .With(new UpgradeStatusLabelStateMachineBehaviour());
            // Keeps the plate at scale 0 after the message has run out.
            shown.Then(animator.State("gone", new Clip().Scale(plate.SceneObject, (0, 0))));
            return root.Add(new UpgradeStatusLabel { LabelText = text, Animator = animator });
        }
    );

    public static readonly Template<WeaponUpgradeCell> WeaponCell = new(
        "Screens/Upgrade/weapon_cell",
        root =>
        {
            var node = root.RectNode.Sized(200, 200);
            // Made before the button, so it lies behind it and shows as a rim of 10.
            var frame = node.Rounded(Palette.MainAction, -10, Metrics.Corner + 10).Named("SelectionFrame");
            var button = node.PlateButton("Button", Swatch.Neutral, 200, 200).Fill();
            var icon = button.Face.Icon(null, 130).At(Anchor.Center, 0, 12);
            var level = button.Face.Shield(Palette.SecondAction, 72).CenteredOn(Anchor.BottomLeft, 24, 20);
            var animator = root.Add(new Animator());
            var idle = animator.State("idle", new Clip().Active(frame.SceneObject, (0, false)));
            var selected = animator.State("selected", new Clip().Active(frame.SceneObject, (0, true)));
            // SelectedTriggerId is read as a flag with two values: the frame comes with true and
            // goes with false. Both transitions are needed, or a cell once selected would keep its
            // frame.
            idle.When(WeaponUpgradeCell.SelectedTriggerId, true, selected);
            selected.When(WeaponUpgradeCell.SelectedTriggerId, false, idle);
            return root.Add(
                new WeaponUpgradeCell
                {
                    CellButton = button,
                    WeaponIcon = icon,
                    LevelText = level.Caption,
                    Animator = animator,
                }
            );
        }
    );

    public static readonly Template<UpgradeScreen> Screen = UiItems.Screen(
        UiItemType.UpgradeScreen,
        screen =>
        {
            MenuScenery.Behind(screen, gloom: 0.2f);
            var back = screen.BackButton().Named("CloseButton");
            var top = MenuBars.Top(screen);

            // The stage takes the left half of the screen, from 30% of its height up to the top.
            // The tank's place is centred on the middle of the stage's bottom edge, which is a
            // quarter of the way across the screen.
            var stage = screen.Node("Stage").Between(new(0, 0.3f), new(0.5f, 1));
            var tankPlace = stage.Node("Tank").CenteredOn(new Vector2(0.5f, 0), 0, 0);
            // The scale is set on the place and not on the tank, so it holds for whatever is put
            // there.
            tankPlace.Transform.LocalScale = new Vector2(0.9f);
            var hangar = tankPlace.SceneObject.AddHangarTank(firesWhenTapped: true);
            var info = InfoPanel(screen);

            // The panel sits 70 below the middle of the screen's height, which makes up for the
            // tab buttons: they are 110 tall and centred on its top edge, so they rise 55 above
            // it.
            var panel = screen
                .Panel(PanelWidth, PanelHeight)
                .At(Anchor.Right, -Metrics.Margin, -70)
                .Named("UpgradePanel");
            var tabs = panel.Row(gap: TabGap).CenteredOn(Anchor.Top, 0, 0);
            // The tank's tab has no guide key, while the weapons' tab has one for the tutorial to
            // find it by.
            var (tankTabButton, tankBadge) = TabButton(tabs, "TANK", "TankTabButton", null);
            var (weaponTabButton, weaponBadge) = TabButton(
                tabs,
                "WEAPONS",
                "WeaponTabButton",
                Guides.UpgradeScreenSelectWeapon
            );
            // Both pages fill the same room of the panel, so they lie on top of each other. The
            // UpgradeTabsController below gets them together with their buttons.
            var tankTab = TankTab(panel);
            var weaponTab = WeaponTab(panel);

            // The row is empty here. It is both the object that carries the WeaponsPanelController
            // and the root for the cells made from WeaponCell.
            var cells = screen.Row(gap: 30).At(Anchor.Bottom, LeftColumn, Metrics.Margin).Named("Weapons");
            // Made after the stage, the name and the panel, so a refusal is drawn over them. Its
            // root also carries the controller that gets the message template and the text key for
            // each reason.
            var labelRoot = screen.Node("StatusRoot").CenteredOn(Anchor.Top, LeftColumn, -380);
            var status = labelRoot.Add(
                new UpgradeStatusController
                {
                    StatusTemplate = StatusLabel,
                    LabelRoot = labelRoot.SceneObject,
                    NotEnoughTankCardsKey = MenuTexts.NotEnoughTankCards,
                    NotEnoughWeaponCardsKey = MenuTexts.NotEnoughWeaponCards,
                    NotEnoughCoinsKey = MenuTexts.NotEnoughCoins,
                    TankReachedMaxLevel = MenuTexts.TankMaxLevel,
                    WeaponReachedMaxLevel = MenuTexts.WeaponMaxLevel,
                    WeaponReachedTankLimit = MenuTexts.WeaponTankLimit,
                    NeedUpgradeTankLevel = MenuTexts.NeedTankLevel,
                }
            );
            var weapons = cells.Add(
                new WeaponsPanelController { UpgradeCellTemplate = WeaponCell, CellsRoot = cells.SceneObject }
            );
            var tabsController = panel.Add(
                new UpgradeTabsController
                {
                    TankTabButton = tankTabButton,
                    WeaponTabButton = weaponTabButton,
                    TankUpgradeTab = tankTab,
                    WeaponUpgradeTab = weaponTab,
                }
            );
            var badges = panel.Add(
                new UpgradeNotificationController
                {
                    TankUpgradeNotification = tankBadge,
                    WeaponUpgradeNotification = weaponBadge,
                }
            );
            // Each tank type and each effect is tied to its picture by a pair in these lists. A
            // type or an effect added to the game needs a pair of its own here to have an icon.
            var icons = panel.Add(
                new UpgradeTypedIconContainer
                {
                    IconLinks =
                    [
                        new(TankType.Light, AssetLink.To(TankTypeIcons.Light)),
                        new(TankType.Medium, AssetLink.To(TankTypeIcons.Medium)),
                        new(TankType.Heavy, AssetLink.To(TankTypeIcons.Heavy)),
                    ],
                    AffectIconLinks =
                    [
                        new(AffectType.FireZone, AssetLink.To(FireIcon)),
                        new(AffectType.ColdZone, AssetLink.To(ColdIcon)),
                        new(AffectType.FrostExplosion, AssetLink.To(FrostIcon)),
                        new(AffectType.RadiationZone, AssetLink.To(RadiationIcon)),
                    ],
                }
            );

            // The weapon cells set off 0.1 seconds after the panel, so the two do not arrive as
            // one block.
            screen.ShowClip.SlideIn(panel, fromY: -200).SlideIn(cells, fromY: -200, at: 0.1f);
            return new UpgradeScreen
            {
                CloseButton = back,
                SettingsButton = top.Settings,
                CurrencyPresenter = top.Purse,
                HangarTankLoader = hangar,
                TankInfoPanel = info,
                WeaponsPanelController = weapons,
                UpgradeTabsController = tabsController,
                UpgradeNotificationController = badges,
                UpgradeStatusController = status,
                UpgradeTypedIconContainer = icons,
                Followers = [top.Purse, tabsController, weapons, info, badges, status],
            };
        }
    );

    /// <summary>The tank's name in the plate of its rarity, and its power under it.</summary>
    private static TankInfoPanel InfoPanel(Component screen)
    {
        var column = screen.Column(gap: 14).CenteredOn(Anchor.Top, LeftColumn, -150).Named("TankInfo");
        // The plates of all rarities fill this one node and lie on top of each other. Each is told
        // its rarity, by which the right one can be picked.
        var plates = column.Node("Name").Sized(700, 112);
        // ToList makes the plates at this point and once. Select alone is lazy, and NamePlate adds
        // nodes, so going through the result twice would build a second set.
        var elements = Rarities.All.Select(rarity => NamePlate(plates, rarity)).ToList();
        var power = column.Row(gap: 10).Named("Power");
        power.Icon(UiIcons.Power, 66);
        var total = power.Label("", TextStyles.Heading).Named("TotalPower");
        var gain = power.Label("", TextStyles.Heading).Tinted(Palette.Health).Named("PowerGain");
        var powerPanel = power.Add(
            new TankPowerPanel
            {
                TotalPowerText = total,
                IncreasedPowerText = gain,
                IncreasedTextRoot = gain.SceneObject,
            }
        );
        // The layouts to rebuild name the inner row before the column that holds it, as the
        // column's measure depends on the row's.
        return column.Add(
            new TankInfoPanel
            {
                TankInfoElements = elements,
                TankPowerPanel = powerPanel,
                RebuildLayouts = [power.RectNode, column.RectNode],
            }
        );
    }

    private static TankInfoElement NamePlate(RectNode parent, TankRarity rarity)
    {
        // The plate is given no size of its own, because Fill stretches it over its parent's 700
        // by 112.
        var plate = parent.Plate(Swatch.Of(Rarities.ColorOf(rarity)), 0, 0).Fill().Named($"{rarity}");
        var row = plate.Face.Row(gap: 14);
        // An initialiser runs in the order it is written, and both values add a node to the row.
        // The icon therefore stands left of the name, and swapping the two lines would swap them
        // on the screen.
        return plate.Add(
            new TankInfoElement
            {
                TankRarity = rarity,
                TypedIcon = row.Icon(null, 68),
                TankName = row.Label("", TextStyles.Outlined(52)),
            }
        );
    }

    /// <summary>A tab button, framed while its tab is on show, with the badge that says an upgrade waits there.</summary>
    private static (AnimatableButton Button, UpgradeNotification Badge) TabButton(
        Component tabs,
        string caption,
        string name,
        string? guide
    )
    {
        // The caller gets two things back: the button with its animator for the tabs controller,
        // and the badge's component for the notification controller.
        var button = tabs.SecondaryButton(caption, TabWidth, 110).Named(name);
        if (guide is not null)
            button.Guided(guide);
        // The mark reaches 10 beyond the button and is moved to index 0, behind the face, so it
        // shows as a frame around the active tab.
        var mark = button.Rounded(Palette.MainAction, -10, Metrics.Corner + 10).Named("Active");
        mark.SceneObject.SiblingIndex = 0;
        var animator = button.Add(new Animator());
        var off = animator.State("off", new Clip().Active(mark.SceneObject, (0, false)));
        var on = animator.State("on", new Clip().Active(mark.SceneObject, (0, true)));
        // The frame follows a flag in both directions, so a tab that is left loses its frame
        // again.
        off.When(AnimatableButton.ActiveTriggerId, true, on);
        on.When(AnimatableButton.ActiveTriggerId, false, off);
        var badge = button.Badge("!", Palette.Health, 52);
        return (
            new AnimatableButton { Button = button, Animator = animator },
            button.Add(new UpgradeNotification { Notification = badge.SceneObject })
        );
    }

    /// <summary>The upgrade button greys while what it offers is out of reach, and answers a press with a refusal.</summary>
    private static AnimatableButton UpgradeButton(Component actions, string name, string guide, out Label price)
    {
        // The button's own sound is turned off, because the feedback player below answers the
        // press with either a click or a refusal. With both, a press would sound twice.
        var button = actions
            .PlateButton(name, Swatch.Primary, UpgradeButtonWidth, ActionHeight)
            .Guided(guide)
            .Sounding(null);
        var row = button.Face.Row(gap: 10);
        row.Icon(UiIcons.Upgrade, 64);
        // Keeps room in the row for the coin, which hangs on the price and so takes none itself.
        // With the row's gap of 10, the place spans 80 to 10 left of the price; the coin, 60 wide
        // and centred at -40, spans 70 to 10.
        row.Node("CoinPlace").Sized(70, 1);
        price = row.Label("", TextStyles.Heading).Named("Price");

        // The coin goes with the price, which the top level hides.
        price.Icon(UiIcons.Coin, 60).CenteredOn(Anchor.Left, -40, 0);
        var look = button.SceneObject.Get<ButtonLook>();
        var animator = button.Add(new Animator());
        // The clip holds its value at 1, which is above 0.5 and gives the disabled colours. The
        // active state holds the same function at 0 and gets the primary ones. The threshold means
        // that there is never a mixture of the two.
        var inactive = animator.State(
            "inactive",
            new Clip().Value(share => look.Swatch = share > 0.5f ? Swatch.Disabled : Swatch.Primary, (0, 1))
        );
        var active = animator.State(
            "active",
            new Clip().Value(share => look.Swatch = share > 0.5f ? Swatch.Disabled : Swatch.Primary, (0, 0))
        );
        inactive.When(AnimatableButton.ActiveTriggerId, true, active);
        active.When(AnimatableButton.ActiveTriggerId, false, inactive);
        // The greyed button still takes presses, and this player has a feedback for either state.
        // Leaving it out would make a refused press silent.
        var feedback = button.Add(
            new UIButtonStateFeedbackPlayer
            {
                Button = button,
                EnabledFeedbackConfig = UiFeedback.Click,
                DisabledFeedbackConfig = UiFeedback.Refuse,
            }
        );
        return new AnimatableButton
        {
            Button = button,
            Animator = animator,
            ButtonStateFeedbackPlayer = feedback,
        };
    }

    /// <summary>
    /// The insets run left, bottom, right, top. The top one, 140, clears the lower half of the tab
    /// buttons, 55, and leaves 85 between them and the page.
    /// </summary>
    private static RectNode Page(Component panel, string name) =>
        panel.Node(name).Fill(new Insets(Metrics.Margin, Metrics.Margin, Metrics.Margin, PageTop));

    /// <summary>A stat's icon and muted title, in the same case as the damage and effect titles beside it.</summary>
    private static StackLayout StatRow(Component rows, Sprite icon, string title)
    {
        // The row is returned unfinished, so that the caller can add the value, the gain or the
        // marks, which then stand after the title. The title also serves as the node's name.
        var row = rows.Row(gap: 16).Named(title);
        row.Icon(icon, 56);
        row.Label(title, TextStyles.Caption).Tinted(TextStyles.Muted);
        return row;
    }

    private static IndicatorController Indicators(Component row, string name)
    {
        // The marks get a row of their own inside the stat's row. Since that is the root for the
        // marks, the icon and the title beside them are no part of what the controller manages.
        var marks = row.Row(gap: 8).Named(name);
        return marks.Add(new IndicatorController { IndicatorTemplate = Indicator, IndicatorsRoot = marks.SceneObject });
    }

    /// <summary>
    /// The two pages need different components for the same bar. The nodes are built here, make
    /// turns them into the page's own component, and that is then added to the row.
    /// </summary>
    private static (RectNode Row, T Bar) CardsRow<T>(Component rows, Func<CardBarParts, T> make)
        where T : UpgradeProgressBar
    {
        var row = rows.Row(gap: 16).Named("Cards");
        var icon = row.Icon(null, 64).Named("CardIcon");
        var trough = row.Trough(560, RowHeight - 8);
        var partial = trough.Node("Partial").Fill(Metrics.Outline);
        var fill = partial.BarFill(Palette.SecondAction).Fill();
        // With the pivot on its left end, the bar keeps that end in place when its width or scale
        // changes.
        fill.RectNode.Pivot = Anchor.Left;
        // Covers the same area as the partial bar and is made after it, so it hides that bar
        // whenever it is on show.
        var full = trough.BarFill(Palette.Health, Metrics.Outline).Named("Full");

        // Over the bars, but under the one of the top level, which covers the counts that it keeps.
        var counts = trough.Row(gap: 4).CenteredOn(Anchor.Center).Named("Counts");
        var current = counts.Label("", TextStyles.Outlined(38));
        counts.Label("/", TextStyles.Outlined(38));
        var needed = counts.Label("", TextStyles.Outlined(38));
        var max = trough.BarFill(Palette.MainAction, Metrics.Outline).Named("Max");
        max.TextBox("MAX", TextStyles.Outlined(38)).Fill();
        var parts = new CardBarParts(
            icon,
            partial,
            full.SceneObject,
            max.SceneObject,
            current,
            needed,
            counts.RectNode
        );
        return (row.RectNode, row.Add(make(parts)));
    }

    /// <summary>
    /// Carries the finished nodes from CardsRow to the function that makes the component, so that
    /// neither page has to know how the bar is put together.
    /// </summary>
    private sealed record CardBarParts(
        Image Icon,
        RectNode Partial,
        SceneObject Full,
        SceneObject Max,
        Label Current,
        Label Needed,
        RectNode Counts
    );

    private static TankUpgradeTab TankTab(Component panel)
    {
        var page = Page(panel, "Tank");
        // The figures grow down from the page's top, while the buttons are fixed to its bottom, so
        // another row eats into the space between the two and does not move the buttons.
        var rows = page.Column(gap: 8, align: Anchor.Left).At(Anchor.TopLeft, 0, 0);
        var head = rows.Row(gap: 24).Named("Head");
        var levelShield = head.Shield(Palette.SecondAction, 80).Named("Level");
        var levelBadge = levelShield.Badge("!", Palette.Health, 40);
        var rarities = head.Node("Rarity").Sized(300, 72);
        // One plate for each rarity, all filling the same 300 by 72. The panel gets each plate's
        // object with its rarity and can so switch between them.
        var rarityElements = Rarities
            .All.Select(rarity =>
            {
                var plate = rarities.Rounded(Rarities.ColorOf(rarity), radius: Surfaces.Pill).Named($"{rarity}");
                // The invariant rules give the same capitals on any system; by Turkish ones an i
                // would become a dotted capital.
                plate.TextBox($"{rarity}".ToUpperInvariant(), TextStyles.Outlined(40)).Fill();
                return new TankRarityPanelElement(rarity, plate.SceneObject);
            })
            .ToList();

        var typeRow = rows.Row(gap: 16).Named("Type");
        var typeIcon = typeRow.Icon(null, 56);
        var typeLabel = typeRow.Label("", TextStyles.Heading);
        var healthRow = StatRow(rows, UiIcons.Health, "Health");
        // Value and gain are separate labels, so that the gain has its own colour and can be
        // hidden through its own object when there is none to show.
        var health = healthRow.Label("", TextStyles.Heading);
        var healthGain = healthRow.Label("", TextStyles.Heading).Tinted(Palette.Health);
        var fuelRow = StatRow(rows, UiIcons.Fuel, "Fuel");
        var fuel = Indicators(fuelRow, "FuelMarks");
        var (cardsRow, bar) = CardsRow(
            rows,
            parts => new TankUpgradeProgressBar
            {
                CardIcon = parts.Icon,
                ProgressBar = parts.Partial,
                FilledProgressBar = parts.Full,
                MaxLevelReachedBar = parts.Max,
                CurrentCardCountLabels = [parts.Current],
                CardCountToUpgradeLabels = [parts.Needed],
                RebuildLayouts = [parts.Counts],
            }
        );

        var actions = page.Row(gap: ActionGap).At(Anchor.Bottom, 0, 0);
        // The price label comes back through the out parameter, since the page's component needs
        // it apart from the button.
        var upgrade = UpgradeButton(actions, "TankUpgradeButton", Guides.UpgradeScreenUpgradeTank, out var price);
        var play = actions
            .SecondaryButton("SELECT", SelectButtonWidth, ActionHeight)
            .Named("SelectButton")
            .Guided(Guides.UpgradeScreenPickTank);
        // The smaller components are added to the rows they fill, the level and the rarity to the
        // head and the stats to the column, and the page's component ties them together.
        return page.Add(
            new TankUpgradeTab
            {
                UpgradeButton = upgrade,
                PlayButton = play,
                SoftCurrencyCountLabels = [price],
                TankLevelLabel = head.Add(
                    new TankLevelLabel { LevelLabel = levelShield.Caption, UpgradeIndicator = levelBadge.SceneObject }
                ),
                TankRarityPanel = head.Add(new TankRarityPanel { RarityElements = rarityElements }),
                TankStatsPanel = rows.Add(
                    new TankStatsPanel
                    {
                        TankTypedIcon = typeIcon,
                        TankTypeLabel = typeLabel,
                        TankHealthLabel = health,
                        UpgradeHealthLabel = healthGain,
                        UpgradeHealthRoot = healthGain.SceneObject,
                        FuelIndicatorController = fuel,
                    }
                ),
                UpgradeProgressBar = bar,
            }
        );
    }

    private static WeaponUpgradeTab WeaponTab(Component panel)
    {
        var page = Page(panel, "Weapon");
        var rows = page.Column(gap: 8, align: Anchor.Left).At(Anchor.TopLeft, 0, 0);
        var head = rows.Row(gap: 24).Named("Head");
        var icon = head.Icon(null, 80).Named("WeaponIcon");
        var level = head.Shield(Palette.SecondAction, 80).Named("Level");
        // A text box of a fixed 540, where a label would be as wide as its text: a long name
        // cannot push the row out of the page.
        var name = head.TextBox("", TextStyles.Heading, TextAlignment.Left).Sized(PanelWidth - 360, 72).Named("Name");

        // StatRow writes a fixed title and does not give it back. This title is filled in later
        // through DamageLabel, so the row is built by hand.
        var damageRow = rows.Row(gap: 16).Named("Damage");
        damageRow.Icon(UiIcons.Damage, 56);
        var damageTitle = damageRow.Label("", TextStyles.Caption).Tinted(TextStyles.Muted);
        var damage = damageRow.Label("", TextStyles.Heading);
        var damageGain = damageRow.Label("", TextStyles.Heading).Tinted(Palette.Health);

        // Cooldown and range share one row. The empty node adds to the row's own gaps, so 16 + 12
        // + 16 = 44 separate the cooldown's value from the range's icon and the two read as
        // different stats.
        var reachRow = StatRow(rows, UiIcons.Clock, "Cooldown");
        var cooldown = reachRow.Label("", TextStyles.Heading);
        reachRow.Node("Gap").Sized(12, 1);
        reachRow.Icon(UiIcons.Speed, 56);
        var distance = Indicators(reachRow, "RangeMarks");

        // Heading, value and icon all start empty, because they depend on the weapon's effect. The
        // clock and the word after the duration are the same for all effects.
        var affectRow = rows.Row(gap: 16).Named("Effect");
        var affectIcon = affectRow.Icon(null, 56);
        var affectHeader = affectRow.Label("", TextStyles.Caption).Tinted(TextStyles.Muted);
        var affectValue = affectRow.Label("", TextStyles.Heading);
        var affectGain = affectRow.Label("", TextStyles.Heading).Tinted(Palette.Health);
        affectRow.Node("Gap").Sized(20, 1);
        affectRow.Icon(UiIcons.Clock, 48);
        var duration = affectRow.Label("", TextStyles.Heading);
        affectRow.Label("Turns", TextStyles.Caption).Tinted(TextStyles.Muted);

        var (_, bar) = CardsRow(
            rows,
            parts => new WeaponUpgradeProgressBar
            {
                CardIcon = parts.Icon,
                ProgressBar = parts.Partial,
                FilledProgressBar = parts.Full,
                MaxLevelReachedBar = parts.Max,
                CurrentCardCountLabels = [parts.Current],
                CardCountToUpgradeLabels = [parts.Needed],
                RebuildLayouts = [parts.Counts],
            }
        );

        var actions = page.Row(gap: ActionGap).At(Anchor.Bottom, 0, 0);
        var upgrade = UpgradeButton(actions, "WeaponUpgradeButton", Guides.UpgradeScreenUpgradeWeapon, out var price);
        // The guide key is the same as on the tank page's SELECT, while the node's name differs.
        // PickTankWordsPosition is measured from the middle of this button, so its size and its
        // place in the row count there.
        var play = actions
            .SecondaryButton("SELECT", SelectButtonWidth, ActionHeight)
            .Named("WeaponSelectButton")
            .Guided(Guides.UpgradeScreenPickTank);
        // The effects panel is added to the effect's row and not to the column, so its own object
        // covers that row alone, apart from the damage and the cooldown.
        return page.Add(
            new WeaponUpgradeTab
            {
                UpgradeButton = upgrade,
                PlayButton = play,
                SoftCurrencyCountLabels = [price],
                WeaponNameLabel = name,
                WeaponCellController = head.Add(
                    new WeaponCellController { WeaponIcon = icon, LevelText = level.Caption }
                ),
                WeaponUpgradeProgressBar = bar,
                WeaponStatsPanel = rows.Add(
                    new WeaponStatsPanel
                    {
                        DamageLabel = damageTitle,
                        DamageValueLabel = damage,
                        NextUpgradeDamageLabel = damageGain,
                        CooldownLabel = cooldown,
                        DistanceIndicatorController = distance,
                    }
                ),
                WeaponAffectsPanel = affectRow.Add(
                    new WeaponAffectsPanel
                    {
                        DurationValueLabel = duration,
                        HeaderTextLabel = affectHeader,
                        AffectValueLabel = affectValue,
                        AffectUpgradeValueLabel = affectGain,
                        AffectIcon = affectIcon,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// The bodies are drawn in a square of 96 with its centre at 48, 48. A new drawing has to use
    /// the same measure, or it will come out too small or be cut off.
    /// </summary>
    private static Sprite AffectIcon(string name, string body) => Art.Inline($"Screens/Upgrade/{name}", (96, 96), body);
}
