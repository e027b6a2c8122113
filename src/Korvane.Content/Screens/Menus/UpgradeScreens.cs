using Korvane.Content.Battlefields;
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tanks;
using Korvane.Content.Tutorials;
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Menus.Screens.Upgrade;
using Korvane.Game.Ui;
using Guides = Korvane.Game.Flow.Tutorials.UiTutorialElementAliases;

namespace Korvane.Content.Screens.Menus;

/// <summary>A tank's upgrades: the tank on the left, its figures and price on the right, its weapons below.</summary>
public static class UpgradeScreens
{
    private const float PanelWidth = 900;
    private const float PanelHeight = 640;

    public static readonly Template<WeaponUpgradeCell> WeaponCell = new(
        "Screens/Upgrade/weapon_cell",
        root =>
        {
            var node = root.RectNode.Sized(200, 200);
            var frame = node.Rounded(Palette.MainAction, -10, Metrics.Corner + 10).Named("SelectionFrame");
            var button = node.PlateButton("Button", Swatch.Neutral, 200, 200).Fill();
            var icon = button.Face.Icon(null, 130).At(Anchor.Center, 0, 12);
            var level = button.Face.Shield(Palette.SecondAction, 72).CenteredOn(Anchor.BottomLeft, 24, 20);
            var badge = button.Face.Badge("!", Palette.Health, 52).Named("UpgradeBadge");
            return root.Add(
                new WeaponUpgradeCell
                {
                    Button = button,
                    Icon = icon,
                    LevelLabel = level.Caption,
                    SelectionFrame = frame.SceneObject,
                    UpgradeNotification = badge.SceneObject,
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

            var stage = screen.Node("Stage").Between(new(0, 0.3f), new(0.5f, 1));
            var tankPlace = stage.Node("Tank").CenteredOn(new Vector2(0.5f, 0), 0, 0);
            tankPlace.Transform.LocalScale = new Vector2(0.9f);
            var hangar = tankPlace.SceneObject.AddHangarTank(firesWhenTapped: true);
            var name = screen.Label("", TextStyles.Title).CenteredOn(Anchor.Top, -560, -90).Named("TankName");
            var power = screen.Row(gap: 10).CenteredOn(Anchor.Top, -560, -190);
            power.Icon(UiIcons.Power, 66);
            var powerLabel = power.Label("", TextStyles.Heading);
            var gain = power.Label("", TextStyles.Heading).Tinted(Palette.Health);

            var panel = screen
                .Panel(PanelWidth, PanelHeight)
                .At(Anchor.Right, -Metrics.Margin, -70)
                .Named("UpgradePanel");
            var tabs = panel.Row(gap: 20).CenteredOn(Anchor.Top, 0, 0);
            var tankTab = tabs.SecondaryButton("TANK", 300, 110).Named("TankTabButton");
            var tankMark = Mark(tankTab);
            var tankBadge = tankTab.Badge("!", Palette.Health, 52);
            var weaponTab = tabs.SecondaryButton("WEAPONS", 300, 110)
                .Named("WeaponTabButton")
                .Guided(Guides.UpgradeScreenSelectWeapon);
            var weaponMark = Mark(weaponTab);
            var weaponBadge = weaponTab.Badge("!", Palette.Health, 52);
            var tankPage = Tab(
                panel,
                "Tank",
                UiIcons.Health,
                "TankUpgradeButton",
                "SelectButton",
                Guides.UpgradeScreenUpgradeTank
            );
            var weaponPage = Tab(
                panel,
                "Weapon",
                UiIcons.Clock,
                "WeaponUpgradeButton",
                "WeaponSelectButton",
                Guides.UpgradeScreenUpgradeWeapon
            );

            var cells = screen.Row(gap: 30).At(Anchor.Bottom, -560, Metrics.Margin).Named("Weapons");
            var toast = screen.Row(padding: new Insets(50, 20)).CenteredOn(Anchor.Top, -560, -300).Named("Toast");
            toast.Rounded(Palette.Alert.Darker(0.3f), radius: Surfaces.Pill).Floating();
            var status = toast.Label("", TextStyles.Heading).Named("Status");

            screen.ShowClip.SlideIn(panel, fromY: -200).SlideIn(cells, fromY: -200, at: 0.1f);
            return new UpgradeScreen
            {
                CurrencyPresenter = top.Purse,
                HangarTankLoader = hangar,
                TankNameLabel = name,
                PowerLabel = powerLabel,
                PowerGainLabel = gain,
                TankTabButton = tankTab,
                WeaponTabButton = weaponTab,
                TankTabMark = tankMark,
                WeaponTabMark = weaponMark,
                TankNotification = tankBadge.SceneObject,
                WeaponNotification = weaponBadge.SceneObject,
                TankTab = tankPage,
                WeaponTab = weaponPage,
                WeaponCellsRoot = cells.SceneObject,
                WeaponCellTemplate = WeaponCell,
                StatusController = status.Add(
                    new UpgradeStatusController
                    {
                        Label = status,
                        NotEnoughTankCardsKey = MenuTexts.NotEnoughTankCards,
                        NotEnoughWeaponCardsKey = MenuTexts.NotEnoughWeaponCards,
                        NotEnoughCoinsKey = MenuTexts.NotEnoughCoins,
                        TankReachedMaxLevel = MenuTexts.TankMaxLevel,
                        WeaponReachedMaxLevel = MenuTexts.WeaponMaxLevel,
                        WeaponReachedTankLimit = MenuTexts.WeaponTankLimit,
                        NeedUpgradeTankLevel = MenuTexts.NeedTankLevel,
                    }
                ),
                CloseButton = back,
                SettingsButton = top.Settings,
                Followers = [top.Purse, status.SceneObject.Get<UpgradeStatusController>()],
            };
        }
    );

    /// <summary>A bright frame round the button of the page on show.</summary>
    private static SceneObject Mark(Button tab)
    {
        var mark = tab.Rounded(Palette.MainAction, -10, Metrics.Corner + 10).Named("Active");
        mark.SceneObject.SiblingIndex = 0;
        return mark.SceneObject;
    }

    /// <param name="upgradeAlias">By which the walk through the upgrades points at the upgrade button.</param>
    private static UpgradeTab Tab(
        Component panel,
        string name,
        Sprite statIcon,
        string upgradeName,
        string playName,
        string upgradeAlias
    )
    {
        var page = panel.Node(name).Fill(new Insets(Metrics.Margin, Metrics.Margin, Metrics.Margin, 140));
        var title = page.TextBox("", TextStyles.Heading).At(Anchor.Top, 0, 0).Sized(PanelWidth - 200, 60);
        var rows = page.Column(gap: 12, align: Anchor.Left).At(Anchor.TopLeft, 0, -64);
        var levelRow = rows.Row(gap: 16);
        levelRow.Label("LEVEL", TextStyles.Caption).Tinted(TextStyles.Muted);
        var level = levelRow.Label("", TextStyles.Heading);
        var statRow = rows.Row(gap: 16);
        statRow.Icon(statIcon, 56);
        var stat = statRow.Label("", TextStyles.Heading);
        var cardsRow = rows.Row(gap: 16);
        cardsRow.Icon(UiIcons.Cards, 56);
        var bar = cardsRow.Bar(Palette.SecondAction, 560, 60);
        var actions = page.Row(gap: 30).At(Anchor.Bottom, 0, 0);
        var upgrade = actions.PlateButton(upgradeName, Swatch.Primary, 400, 150).Guided(upgradeAlias);
        var price = upgrade.Face.Row(gap: 10);
        var coin = price.Icon(UiIcons.Coin, 64);
        var coins = price.Label("", TextStyles.Heading);
        var play = actions.SecondaryButton("SELECT", 330, 150).Named(playName).Guided(Guides.UpgradeScreenPickTank);
        return new UpgradeTab(
            page.SceneObject,
            title,
            level,
            bar,
            bar.Caption,
            coin.SceneObject,
            coins,
            stat,
            upgrade,
            play
        );
    }
}
