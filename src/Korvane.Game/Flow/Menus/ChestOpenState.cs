using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Popups.Chest;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui;

namespace Korvane.Game.Flow.Menus;

/// <summary>
/// Buys the current chest, opens it, and credits what it holds as soon as the popup shows it. The medals go in the
/// frame that pays the prize, so that no save holds the one without the other.
/// </summary>
public sealed class ChestOpenState : SequencerState
{
    private Reward? chestReward;
    private ChestData? chestData;

    public override void OnEnter()
    {
        base.OnEnter();
        var chests = CachedServices.ChestService;
        if (!chests.TryOpenChest(chests.GetChest(chests.CurrentBonusChestId)))
            throw new ChestServiceException("The chest cannot be bought");
        var id = chests.GetLastOpenedChestId()!;
        chestData = chests.GetData(id);
        chestReward = CachedServices.Content.GetPoolReward(id);
        chestReward.SortItems();
        var music = CachedServices.MusicManager;
        CachedServices.UiManager.Show<ChestPopup, IChestPopupSettings>(
            UiItemType.ChestOpenPopup,
            new ChestPopupSettings
            {
                OnCloseRequested = CloseState,
                OnShow = music.SwitchToRadioVersion,
                OnHidden = music.SwitchToNormalVersion,
                ChestReward = chestReward,
                ChestData = chestData,
            }
        );
        chestReward.ApplyPrizes(EventSourceTypes.Chest);
    }

    public override void OnExit() =>
        CachedServices.UiManager.Hide(UiItemType.ChestOpenPopup, hiddenCallback: base.OnExit);
}
