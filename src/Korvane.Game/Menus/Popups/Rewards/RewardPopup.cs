/*
 * Presents received rewards in two popups that only display and report, with closing left to the
 * owner of their settings. RewardPopup checks its reward, fills RewardView with the first entry
 * and starts a RewardPopupFlow, whose finish calls ClosePopup; OnHidden stops the flow again.
 * CustomRewardPopup needs no flow: it copies a picture and a text from its settings when shown and
 * listens to one button. RewardPopupException also holds the check of what RewardPopup can
 * present.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Popups.Rewards;

/// <summary>What a <see cref="RewardPopup"/> is opened with.</summary>
public interface IRewardPopupSettings : IUiItemSettings
{
    /// <summary>The rank whose reaching gave the reward, for the rank-and-tank view.</summary>
    int? Rank { get; }

    Reward? Reward { get; }
    Action? OnCloseRequested { get; }
    Action? OnShow { get; }
    Action? OnHidden { get; }
}

/// <inheritdoc cref="IRewardPopupSettings"/>
public sealed class RewardPopupSettings : IRewardPopupSettings
{
    public int? Rank { get; set; }
    public Reward? Reward { get; set; }
    public Action? OnCloseRequested { get; set; }
    public Action? OnShow { get; set; }
    public Action? OnHidden { get; set; }
}

/// <summary>Presents the first entry of a received reward until it is collected. It pays nothing: its owner does.</summary>
public sealed class RewardPopup : UiItem<IRewardPopupSettings>
{
    private RewardPopupFlow? rewardPopupFlow;

    public required Animator RewardAnimator { get; init; }
    public required SceneObject ContentContainer { get; init; }
    public required SceneObject HiddenContainer { get; init; }
    public required Button CollectButton { get; init; }
    public required RewardView RewardView { get; init; }

    public override void Initialize(string alias, IRewardPopupSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        HiddenContainer.IsActive = false;
        // The button starts out under the inactive holder, so it can't be seen or pressed until it
        // is moved out.
        CollectButton.SceneObject.SetParent(HiddenContainer, keepWorldPlacement: false);
        // Runs before the view is filled. Null and empty rewards throw here, which is what allows
        // Reward! and Items[0] below.
        RewardPopupException.ThrowIfInvalidReward(itemSettings.Reward);

        RewardView.Initialize();
        // A rank of 0 is still passed on; only null leaves the view without one.
        if (itemSettings.Rank is { } rank)
            RewardView.SetRank(rank);
        RewardView.TrySetContentReward(itemSettings.Reward!.Items[0]);

        rewardPopupFlow = new RewardPopupFlow
        {
            RewardAnimator = RewardAnimator,
            ContentContainer = ContentContainer,
            HiddenContainer = HiddenContainer,
            CollectButton = CollectButton,
            OnFinishedCallback = ClosePopup,
        };
        rewardPopupFlow.Initialize();
    }

    /// <summary>
    /// Only asks: with no OnCloseRequested set nothing happens, and hiding the popup is up to its
    /// owner.
    /// </summary>
    public void ClosePopup() => ItemSettings.OnCloseRequested?.Invoke();

    protected override void OnShow()
    {
        base.OnShow();
        ItemSettings.OnShow?.Invoke();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // The flow is stopped before the view is told of the hiding, and the owner hears of it
        // last, when both are done.
        rewardPopupFlow?.Deinitialize();
        rewardPopupFlow = null;
        RewardView.OnHidden();
        ItemSettings.OnHidden?.Invoke();
    }
}

/// <summary>What <see cref="CustomRewardPopup"/> shows.</summary>
public interface ICustomRewardPopupSettings : IUiItemSettings
{
    Sprite? Icon { get; set; }
    string RewardDescription { get; set; }
    Action? CloseCallback { get; set; }
}

/// <inheritdoc cref="ICustomRewardPopupSettings"/>
public sealed class CustomRewardPopupSettings : ICustomRewardPopupSettings
{
    public Sprite? Icon { get; set; }
    public string RewardDescription { get; set; } = "";
    public Action? CloseCallback { get; set; }
}

/// <summary>A popup of a given picture and description, with one button.</summary>
public sealed class CustomRewardPopup : UiItem<ICustomRewardPopupSettings>
{
    public required Button GetButton { get; init; }
    public required Image RewardImage { get; init; }
    public required Label RewardDescription { get; init; }

    public void GetButton_OnClicked() => ItemSettings.CloseCallback?.Invoke();

    protected override void OnShow()
    {
        base.OnShow();
        // Read at each show rather than at Initialize, so changes made to the settings up to then
        // are picked up.
        RewardImage.Sprite = ItemSettings.Icon;
        RewardDescription.Text = ItemSettings.RewardDescription;
        // Paired with the removal in OnHidden. Without that, a popup shown a second time would
        // call CloseCallback twice for one click.
        GetButton.Clicked += GetButton_OnClicked;
    }

    protected override void OnHidden()
    {
        GetButton.Clicked -= GetButton_OnClicked;
        base.OnHidden();
    }
}

/// <summary>A reward popup was asked to show what it cannot.</summary>
public sealed class RewardPopupException(string? message = null) : Exception(message)
{
    private const string MultipleItems = "Trying to show single reward popup for multiple containing items";

    public static void ThrowIfInvalidReward(Reward? reward)
    {
        if (reward is null)
            throw new RewardPopupException("Reward is null");
        if (reward.IsEmpty)
            throw new RewardPopupException("No containing items");
        // More than one entry is reported but not refused: with three entries two errors are
        // logged, a text and an exception object that isn't thrown, and RewardPopup goes on to
        // show the first.
        if (reward.ItemsCount > 1)
        {
            CustomDebug.LogError($"[IMPORTANT ERROR LOG, NOT CRASH] {MultipleItems}");
            CustomDebug.LogError(new RewardPopupException(MultipleItems));
        }
    }
}
