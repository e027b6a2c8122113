/*
 * Builds the cheat menu's tab that changes what the player owns and has reached. Create only lays
 * out widgets; the work is done later, in the callback that each widget holds, when a button is
 * pressed or a number entered. Most callbacks go straight to the services behind CachedServices
 * and so change the player's real state, while the battle statistics are only written to
 * Overrides. The helpers that add or take amounts make the change first and then log the count
 * read back from the service, so the log shows the outcome and not the request.
 */
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Weapons;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Foundation;
using Overrides = Korvane.Game.DevTools.OverrideDevContentProperties;

namespace Korvane.Game.DevTools.Tabs;

/// <summary>Hands the player currencies, cards, unlocks, medals and experience, recorded as income from the cheat menu.</summary>
public sealed class ContentTab(TabIcon icon) : BaseTab(icon)
{
    private const string Apply = "Press enter to apply";

    public override void Create(int index)
    {
        base.Create(index);
        // The callbacks below keep this reference for as long as they live, but they read
        // SoftCurrency or HardCurrency from it at each entry, not while the tab is built.
        var prefs = CachedServices.PlayerPrefs;
        Separator("CONTENT");

        Separator("Currencies");
        IntInput(
            "Add soft currency (Press enter to apply)",
            0,
            n => Add(prefs.SoftCurrency, n, "Soft currency count: {0}"),
            Apply
        );
        IntInput(
            "Take soft currency (Press enter to apply)",
            0,
            n => Take(prefs.SoftCurrency, n, "Soft currency count: {0}"),
            Apply
        );
        IntInput(
            "Add hard currency (Press enter to apply)",
            0,
            n => Add(prefs.HardCurrency, n, "Hard currency count: {0}"),
            Apply
        );
        IntInput(
            "Take hard currency (Press enter to apply)",
            0,
            n => Take(prefs.HardCurrency, n, "Hard currency count: {0}"),
            Apply
        );

        Separator("Unlock and Upgrade");
        Button("Tanks", "Unlock All", () => CachedServices.Tanks.UnlockAllTanks());
        IntInput("Add All Tank Cards (Press enter to apply)", 0, AddTankCards, Apply);
        IntInput("Add All Weapon Cards (Press enter to apply)", 0, AddWeaponCards, Apply);

        Separator("Chests");
        IntInput("Add all Medals (Press enter to apply)", 0, AddMedals, Apply);
        Button("Chests", "Complete Cooldown", () => CachedServices.ChestService.ResetChestsCooldown());
        Button(
            "Chests",
            "Reset",
            () =>
            {
                // Resets the chests and their cooldowns together; the button above ends the
                // cooldowns alone and leaves the chests as they are.
                CachedServices.ChestService.ResetChests();
                CachedServices.ChestService.ResetChestsCooldown();
            }
        );

        Separator("Progression");
        IntInput(
            "Add experience (Press enter to apply)",
            0,
            n => CachedServices.ProgressionService.AddExperience(n),
            Apply
        );
        Button("Reset progression", "Reset", () => CachedServices.ProgressionService.ResetAll());

        Separator("Rewards");
        // The third argument must be an id that GenerateReward can turn into content, and the
        // fourth is how many of it to give, here 10 of "Coins".
        SampleReward("Reward for 10 coins", "Add", "Coins", 10);
        SampleReward("Add Abrams tank upgrade", "Add", "TankAbrams", 10);
        SampleReward("Unlock Leopard", "Unlock", "UnlockTankLeopard", 1);
        SampleReward("Reward chest common", "Add", "ChestCommon", 1);
        SampleReward("Add weapon upgrade medium", "Add", "WeaponCardMedium", 1);
        SampleReward("Progress rank tank reward (Unlock Buratino)", "Unlock", "UnlockTankBuratino", 1, rank: 1);

        Separator("Battle Statistics");
        // These three inputs store stand-alone values in Overrides and do not touch the player's
        // recorded battles.
        FloatInput(
            "Set player's Win Rate (0.0 - 1.0) (Press enter to apply)",
            0,
            rate => Overrides.PlayerWinRate = rate,
            Apply
        );
        IntInput(
            "Set player's Win Streak (Press enter to apply)",
            0,
            streak => Overrides.PlayerWinStreak = streak,
            Apply
        );
        IntInput(
            "Set player's Lose Streak (Press enter to apply)",
            0,
            streak => Overrides.PlayerLoseStreak = streak,
            Apply
        );
    }

    /// <summary>Shows a reward of one item through the game's own popup; it is paid when the popup closes.</summary>
    private void SampleReward(string label, string button, string contentItemId, int count, int? rank = null) =>
        PopupButton(
            label,
            button,
            () =>
            {
                // The reward is made at the press, not when the tab is built, so each press pays
                // out a reward of its own.
                var reward = CachedServices.Content.GenerateReward(contentItemId, count);
                void Pay() => reward.ApplyPrizes(EventSource);
                // Any rank, even 0, selects the rank popup; only a missing one selects the plain
                // popup. The Buratino sample passes rank 1, and the others leave it null.
                if (rank is { } tankRank)
                    RewardPopupHelper.ShowRankReward(reward, tankRank, Pay);
                else
                    RewardPopupHelper.ShowPopupForSingleReward(reward, Pay);
            }
        );

    /// <summary>
    /// Needs a line with a {0} in it, which receives the count after the change: adding 50 to 200
    /// logs 250.
    /// </summary>
    private static void Add(ICurrencyPrefs currency, int amount, string line)
    {
        currency.AddCurrency(amount, EventSource, validated: true);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, currency.CurrencyCount));
    }

    /// <summary>
    /// Unlike Add, this passes no EventSource, so the spending is not labelled as coming from the
    /// cheat menu.
    /// </summary>
    private static void Take(ICurrencyPrefs currency, int amount, string line)
    {
        currency.TakeCurrency(amount);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, currency.CurrencyCount));
    }

    private static void AddTankCards(int count)
    {
        // Debug tanks are left out here, although the right tank's list in GameplayTab offers
        // them.
        foreach (var tankId in CachedServices.Tanks.GetAllTankIds(exceptDebug: true))
        {
            CachedServices.TanksUpgrade.AddTankCards(tankId, count, EventSource);
            Log.Info($"Tank cards count - {tankId} - {CachedServices.TanksUpgrade.GetTankCardsCount(tankId)}");
        }
    }

    private static void AddWeaponCards(int count)
    {
        // None is an enum member but not a kind of card, so it is filtered out before any cards
        // are added.
        foreach (var type in Enum.GetValues<WeaponCardType>().Where(type => type != WeaponCardType.None))
        {
            CachedServices.WeaponsUpgrade.AddWeaponCards(type, count, EventSource);
            Log.Info($"Weapon cards count - {type} - {CachedServices.WeaponsUpgrade.GetCardsCount(type)}");
        }
    }

    private static void AddMedals(int count)
    {
        // The result of the attempt is not used; the count logged next is what shows whether
        // medals were added.
        CachedServices.ChestService.TryAddMedals(count);
        Log.Info($"Medals count{CachedServices.ChestService.CurrentMedalsCount}");
    }
}
