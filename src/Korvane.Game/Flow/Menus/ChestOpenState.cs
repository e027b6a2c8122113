using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Popups.Chest;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui;

namespace Korvane.Game.Flow.Menus;

/// <summary>Opens the chest just bought, and credits what it holds as soon as the popup shows it.</summary>
public sealed class ChestOpenState : SequencerState
{
    private Reward? chestReward;
    private ChestData? chestData;

    public override void OnEnter()
    {
        base.OnEnter();
        var chests = CachedServices.ChestService;
        var id = chests.GetLastOpenedChestId() ?? throw new ChestServiceException("No chest was opened");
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
