using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Data.Saves;

/// <summary>One currency: a saved balance, and a pending amount that is lost unless it is validated.</summary>
public interface ICurrencyPrefs
{
    event Action? OnCurrencyCountChanged;

    /// <summary>Balance and pending amount together.</summary>
    int CurrencyCount { get; }

    /// <summary>All that was ever added.</summary>
    int IncomeCurrencyCount { get; }

    void AddCurrency(int amount, string eventSource, bool validated = true);

    /// <summary>Pays from the balance alone.</summary>
    void TakeCurrency(int amount);

    void ValidateCurrency();
    void InvalidateCurrency();
    bool IsEnoughCurrency(int cost, bool considerInvalid = false);
}

/// <inheritdoc cref="ICurrencyPrefs"/>
public abstract class CurrencyPrefs : ICurrencyPrefs
{
    public event Action? OnCurrencyCountChanged;

    public int CurrencyCount => Saved.Sum(ValidatedCurrency, NotValidatedCurrencyCount);

    public int IncomeCurrencyCount => ValidatedIncomeCurrency;

    /// <summary>For the log, which records every payment so that a save can be checked against it.</summary>
    protected abstract string Kind { get; }

    protected abstract int ValidatedCurrency { get; set; }

    protected virtual int ValidatedIncomeCurrency { get; set; }

    private int NotValidatedCurrencyCount { get; set; }

    public void AddCurrency(int amount, string eventSource, bool validated = true)
    {
        Saved.RejectNegative(amount);
        NotValidatedCurrencyCount = Saved.Sum(NotValidatedCurrencyCount, amount);
        ValidatedIncomeCurrency = Saved.Sum(ValidatedIncomeCurrency, amount);
        EconomyAnalytics.Received(UserCurrencyTypes.Soft, amount, eventSource);
        Log.Info($"Received {amount} {Kind} from '{eventSource}'.");

        if (validated)
            ValidateCurrency();
        else
            OnCurrencyCountChanged?.Invoke();
    }

    public void TakeCurrency(int amount)
    {
        Saved.RejectNegative(amount);
        if (!IsEnoughCurrency(amount))
            throw new ArgumentException("Not enough currency.");

        ValidatedCurrency -= amount;
        EconomyAnalytics.Spent(UserCurrencyTypes.Soft, amount);
        OnCurrencyCountChanged?.Invoke();
    }

    public void ValidateCurrency()
    {
        ValidatedCurrency = CurrencyCount;
        InvalidateCurrency();
    }

    public void InvalidateCurrency()
    {
        NotValidatedCurrencyCount = 0;
        OnCurrencyCountChanged?.Invoke();
    }

    public bool IsEnoughCurrency(int cost, bool considerInvalid = false) =>
        (considerInvalid ? CurrencyCount : ValidatedCurrency) >= cost;
}

/// <summary>Coins.</summary>
public sealed class SoftCurrencyPrefs : CurrencyPrefs
{
    private readonly SavedValue<int> balance = Saved.Int(PlayerPrefsKeys.SoftCurrencyCount);
    private readonly SavedValue<int> income = Saved.Int(PlayerPrefsKeys.IncomeSoftCurrencyCount);

    protected override string Kind => "coins";

    protected override int ValidatedCurrency
    {
        get => balance.Value;
        set => balance.Value = value;
    }

    protected override int ValidatedIncomeCurrency
    {
        get => income.Value;
        set => income.Value = value;
    }
}

/// <summary>Gems. Their income is counted for one run only, and analytics reports them as soft currency too.</summary>
public sealed class HardCurrencyPrefs : CurrencyPrefs
{
    private readonly SavedValue<int> balance = Saved.Int(PlayerPrefsKeys.HardCurrencyCount);

    protected override string Kind => "gems";

    protected override int ValidatedCurrency
    {
        get => balance.Value;
        set => balance.Value = value;
    }
}
