using Korvane.Content.Battlefields;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Game.Menus.Screens.Main;

namespace Korvane.Content.Screens.Menus;

/// <summary>What the menus share: the dusk behind them, and the bar of purse and settings along their top.</summary>
internal static class MenuScenery
{
    /// <summary>The meadow at dusk, over the whole display, dimmed by as much as is asked.</summary>
    public static void Behind(Shell screen, float gloom = 0)
    {
        var backdrop = screen.Backdrop();
        var scenery = backdrop.Node("Scenery").Fill().SceneObject;
        Places.Dusk.UiBackgroundTemplate.InstantiateObject(scenery);
        if (gloom > 0)
            backdrop.Layer(null, Palette.Outline.WithAlpha(gloom));
    }
}

/// <summary>The purse and the settings button, in the top right corner.</summary>
internal sealed record MenuBar(RectNode Root, CurrencyPresenter Purse, Button Settings);

internal static class MenuBars
{
    private const float GemsWidth = 240;
    private const float ShopOverhang = 20;
    private const float CounterHeight = 88;

    public static MenuBar Top(Component screen)
    {
        var row = screen.Row(gap: Metrics.Gap).At(Anchor.TopRight, -Metrics.Margin, -Metrics.Margin);
        var coins = row.Counter(UiIcons.Coin, 300).Named("Coins");
        // The shop's plus stands out past the end of the gems' pill; their slot keeps it a gap from the next button.
        var gemsSlot = row.Node("GemsSlot").Sized(GemsWidth + ShopOverhang, CounterHeight);
        var gems = gemsSlot.Counter(UiIcons.Gem, GemsWidth).At(Anchor.Left).Named("Gems");
        var shop = gems.IconButton("ShopButton", UiIcons.Plus, Swatch.Positive, 64).At(Anchor.Right, ShopOverhang, 0);
        var settings = row.IconButton("SettingsButton", UiIcons.Gear);
        var purse = row.Add(
            new CurrencyPresenter
            {
                SoftCurrencyText = coins.Caption,
                HardCurrencyText = gems.Caption,
                ShopButton = shop,
            }
        );
        return new MenuBar(row.RectNode, purse, settings);
    }
}
