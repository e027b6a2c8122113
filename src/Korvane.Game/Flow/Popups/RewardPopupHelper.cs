/*
 * Picks a popup for a reward and opens it with the caller's callback attached to its close. The
 * first entry alone decides: a chest goes to the chest popup, anything else to a RewardPopup whose
 * alias depends on the content item. The callback runs only after the popup is hidden, which lets
 * callers pay there or open the next popup. Callers see to the payment themselves.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Popups.Chest;
using Korvane.Game.Menus.Popups.Rewards;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Manager;

namespace Korvane.Game.Flow.Popups;

/// <summary>Opens the popup that presents a reward, chosen by the kind of its first item. It pays nothing.</summary>
public static class RewardPopupHelper
{
    private static IUiManager Ui => CachedServices.UiManager;

    public static void ShowPopupForSingleReward(Reward reward, Action? exitCallback)
    {
        // Checked first, because the lines below take the first entry without looking whether
        // there is one.
        RewardPopupException.ThrowIfInvalidReward(reward);
        // A chest is known by the type of the entry itself, the other kinds by the content item
        // inside it.
        if (reward.Items[0] is ChestContentReward)
        {
            ShowChestReward(reward, exitCallback);
            return;
        }
        // Later entries play no part: soft currency followed by a tank opens the currency popup.
        // Kinds not named here get the default one.
        var alias = reward.Items[0].ContentItem switch
        {
            TankUnlockItem => UiItemType.TankUnlockRewardPopup,
            HardCurrencyItem or SoftCurrencyItem => UiItemType.CurrencyRewardPopup,
            TankCardItem or WeaponCardItem => UiItemType.CardRewardPopup,
            _ => UiItemType.DefaultRewardPopup,
        };
        ShowRewardPopup(reward, alias, exitCallback);
    }

    /// <summary>
    /// Only a tank shows its rank. A rank of 5 with a currency reward opens the plain currency
    /// popup, and the 5 is dropped.
    /// </summary>
    public static void ShowRankReward(Reward reward, int rank, Action? exitCallback)
    {
        RewardPopupException.ThrowIfInvalidReward(reward);
        if (reward.Items[0].ContentItem is TankUnlockItem)
            ShowTankRewardPopup(reward, rank, exitCallback);
        else
            ShowPopupForSingleReward(reward, exitCallback);
    }

    /// <summary>Shows nothing, and calls nothing back, unless the first entry is a chest.</summary>
    public static void ShowChestReward(Reward reward, Action? exitCallback)
    {
        // An empty reward gives null here, which fails the pattern and returns as well.
        if (reward.Items.FirstOrDefault() is not ChestContentReward chest)
            return;
        // The popup shows the contents of the chest, chest.Reward, and not the outer reward that
        // holds the chest as an entry.
        Ui.Show<ChestPopup, IChestPopupSettings>(
            UiItemType.ChestOpenPopup,
            new ChestPopupSettings
            {
                OnShow = CachedServices.MusicManager.SwitchToRadioVersion,
                OnHidden = CachedServices.MusicManager.SwitchToNormalVersion,
                ChestReward = chest.Reward,
                ChestData = CachedServices.ChestService.GetData(chest.ChestContentItem.ChestId),
                OnCloseRequested = () => Ui.Hide(UiItemType.ChestOpenPopup, hiddenCallback: exitCallback),
            }
        );
    }

    /// <summary>
    /// The caller chooses the alias, and the reward is not checked here.
    /// </summary>
    public static void ShowRewardPopup(Reward reward, string alias, Action? exitCallback) =>
        Show(alias, reward, rank: null, exitCallback);

    public static void ShowTankRewardPopup(Reward reward, int rank, Action? exitCallback) =>
        Show(UiItemType.RankTankRewardPopup, reward, rank, exitCallback);

    /// <summary>
    /// The common end of both paths; a null rank means that the popup has none to show. The alias
    /// is used for the hide too, so the popup that was opened is the one that closes.
    /// </summary>
    private static void Show(string alias, Reward reward, int? rank, Action? exitCallback) =>
        Ui.Show<RewardPopup, IRewardPopupSettings>(
            alias,
            new RewardPopupSettings
            {
                Rank = rank,
                Reward = reward,
                OnShow = CachedServices.MusicManager.SwitchToRadioVersion,
                OnHidden = CachedServices.MusicManager.SwitchToNormalVersion,
                // Only once it is gone: the next step may open the same popup again.
                OnCloseRequested = () => Ui.Hide(alias, hiddenCallback: exitCallback),
            }
        );
}
