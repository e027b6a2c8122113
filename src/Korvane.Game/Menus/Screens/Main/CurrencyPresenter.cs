/*
 * Shows two currency counts and passes on presses of the shop button. Initialize stores the two
 * sources and fills the labels; OnShow subscribes to their changes and to the button, and OnHidden
 * unsubscribes, so Initialize has to run before OnShow. Either source changing rewrites both
 * labels.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Data.Saves;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Main;

/// <summary>The player's coins and gems, kept up to date while the screen is shown, beside a shop button.</summary>
public sealed class CurrencyPresenter : Component, IUiShowable, IUiHiddenable
{
    private ICurrencyPrefs? currentSoftCurrency;
    private ICurrencyPrefs? currentHardCurrency;

    public event Action? OnShopRequested;

    public required Label SoftCurrencyText { get; init; }
    public required Label HardCurrencyText { get; init; }
    public required Button ShopButton { get; init; }

    public void Initialize(ICurrencyPrefs softCurrency, ICurrencyPrefs hardCurrency)
    {
        (currentSoftCurrency, currentHardCurrency) = (softCurrency, hardCurrency);
        // Fills the labels at once, because OnShow only subscribes and draws nothing itself.
        RefreshContent();
    }

    public void RefreshContent()
    {
        SoftCurrencyText.Text = $"{currentSoftCurrency.Required().CurrencyCount}";
        HardCurrencyText.Text = $"{currentHardCurrency.Required().CurrencyCount}";
    }

    public void OnShow()
    {
        ShopButton.Clicked += RequestShop;
        currentSoftCurrency.Required().OnCurrencyCountChanged += RefreshContent;
        currentHardCurrency.Required().OnCurrencyCountChanged += RefreshContent;
    }

    public void OnHidden()
    {
        ShopButton.Clicked -= RequestShop;
        // The null checks let the presenter be hidden even if it was never initialized.
        currentSoftCurrency?.OnCurrencyCountChanged -= RefreshContent;
        currentHardCurrency?.OnCurrencyCountChanged -= RefreshContent;
    }

    /// <summary>
    /// Without a subscriber the press has no effect.
    /// </summary>
    private void RequestShop() => OnShopRequested?.Invoke();
}
