/*
 * Builds the popup templates for received rewards. All of them go through Reward, which lays out
 * the shade, the light and the collect button, and takes from its caller a function that fills the
 * stage with the prize and returns the view for it. The animator scales the stage, so whatever
 * that function puts there springs up and shrinks away as one. Its states run waiting, opening,
 * shown, closing, closed: two triggers from RewardPopupFlow start the opening and the closing, and
 * the other steps follow by themselves.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Menus.Popups.Rewards;
using Korvane.Game.Ui;

namespace Korvane.Content.Screens.Menus;

/// <summary>
/// The popups of one received reward. Each springs its prize up over rays of light, waits for the collect button and
/// shrinks it away; the popup itself then goes at once, so that the next can follow without a wait.
/// </summary>
public static class RewardPopups
{
    /// <summary>
    /// The screen's own title and its back and settings buttons show through the dim within this much of the top; what
    /// the popup puts at the top stands below them.
    /// </summary>
    private const float HeadroomTop = 180;

    public static readonly Template<RewardPopup> Card = Reward(
        UiItemType.CardRewardPopup,
        stage =>
        {
            var (top, bottom) = Texts(stage);
            // This place stays empty here. It has the size of a card, and the view gets it as the
            // container for what the holder's card templates build.
            var place = stage
                .Node("Card")
                .At(Anchor.Center, 0, 10)
                .Sized(RewardCardViews.Width, RewardCardViews.Height);
            return stage.Add(
                new RewardCardView
                {
                    TopText = top,
                    BottomText = bottom,
                    CardTemplateHolder = stage.AddCardTemplates(),
                    ContentContainer = place.SceneObject,
                }
            );
        }
    );

    public static readonly Template<RewardPopup> Currency = Reward(
        UiItemType.CurrencyRewardPopup,
        stage =>
        {
            var (top, bottom) = Texts(stage);
            var icon = stage.Icon(null, 300).At(Anchor.Center, 0, 60);
            // The plus joins the row that Texts made, reached through the bottom label's parent.
            // If Texts put that label straight on the stage, the plus would land there too.
            var count = bottom.SceneObject.Parent!.RectNode.Icon(UiIcons.Plus, 60).Named("CountIcon");
            // The label entered the row first, so without this the plus would stand after the
            // amount.
            count.SceneObject.SiblingIndex = 0;
            return stage.Add(
                new RewardCurrencyView
                {
                    CurrencyTerm = MenuTexts.CurrencyTitle,
                    TopText = top,
                    BottomText = bottom,
                    ContentIcon = icon,
                    CountIcon = count.SceneObject,
                }
            );
        }
    );

    public static readonly Template<RewardPopup> TankUnlock = Reward(
        UiItemType.TankUnlockRewardPopup,
        stage =>
        {
            var (top, bottom) = Texts(stage);
            var icon = stage.Icon(null, 360).At(Anchor.Center, 0, 80);
            return stage.Add(
                new RewardTankUnlockView
                {
                    TankUnlockTerm = MenuTexts.NewTankTitle,
                    TopText = top,
                    BottomText = bottom,
                    ContentIcon = icon,
                }
            );
        }
    );

    public static readonly Template<RewardPopup> RankTank = Reward(
        UiItemType.RankTankRewardPopup,
        stage =>
        {
            // CenteredOn places the node's middle, and 68 is half its height of 136, so the top
            // edge lies at 180, just where the headroom ends.
            var rank = stage.Node("Rank").CenteredOn(Anchor.Top, 0, -HeadroomTop - 68).Sized(116, 136);
            var icon = stage.Icon(null, 360).At(Anchor.Center, 0, 0);
            // Texts is not called here, since the rank takes the place of the top text. The label
            // keeps the height of 300 that Texts gives its bottom row.
            var tank = stage.Label("", TextStyles.Title).CenteredOn(Anchor.Bottom, 0, 300);
            return stage.Add(
                new RewardTankRankUnlockView
                {
                    RankViewContainer = rank.SceneObject,
                    TankText = tank,
                    ContentIcon = icon,
                }
            );
        }
    );

    public static readonly Template<RewardPopup> Default = Reward(
        UiItemType.DefaultRewardPopup,
        stage =>
        {
            var (top, bottom) = Texts(stage);
            return stage.Add(new RewardItemNameView { TopText = top, BottomText = bottom });
        },
        showsNames: true
    );

    private static (Label Top, Label Bottom) Texts(RectNode stage)
    {
        // The middle of the text is 220 below the top edge, so a line up to 80 tall keeps clear of
        // the headroom.
        var top = stage.Label("", TextStyles.Title).CenteredOn(Anchor.Top, 0, -HeadroomTop - 40).Named("TopText");
        var row = stage.Row(gap: 12).CenteredOn(Anchor.Bottom, 0, 300);
        var bottom = row.Label("", TextStyles.Title).Named("BottomText");
        return (top, bottom);
    }

    private static Template<RewardPopup> Reward(
        string alias,
        Func<RectNode, RewardView> view,
        bool showsNames = false
    ) =>
        UiItems.Popup(
            alias,
            popup =>
            {
                // Darker than a plain popup's dimming, so that the texts of the screen beneath, such as the road's
                // labels, cannot be read through the reward's own.
                popup.Node("Shade").Add(new Image { Color = Palette.Outline.Darker(0.5f).WithAlpha(0.85f) }).Fill();
                // The shade and the button stand outside the stage, so that its scaling leaves
                // them alone.
                var stage = popup.Node("Stage").Fill();
                stage.Rays(Palette.MainAction.WithAlpha(0.5f), 1300).At(Anchor.Center, 0, 20);
                stage.Glow(Palette.MainAction, 900).At(Anchor.Center, 0, 20);
                // The view's labels must all be on the stage when this returns, because the search
                // for showsNames runs just once, below.
                var rewardView = view(stage);
                var content = popup.Node("Content").Fill();
                var hidden = popup.Node("Hidden").Fill();
                var collect = hidden
                    .PrimaryButton("COLLECT", 460, 170)
                    .CenteredOn(Anchor.Bottom, 0, 150)
                    .Named("CollectButton");

                var animator = stage.Add(new Animator());
                var waiting = animator
                    .State("waiting", new Clip().Scale(stage.SceneObject, (0, 0)).Lasting(1))
                    .Looping();
                // The scale goes from 0 to 1 in 0.3 seconds, and OutBack carries it a little past
                // 1 before it settles. The clip lasts 0.05 longer, so shown begins with the prize
                // at rest.
                var open = new Clip().Scale(stage.SceneObject, (0, 0), (0.3f, 1, Ease.OutBack)).Lasting(0.35f);
                if (showsNames)
                    foreach (var label in stage.SceneObject.FindAllInChildren<Label>(includeInactive: true))
                        open.Active(label.SceneObject, (0.15f, true));
                var opening = animator.State("opening", open).With(new RewardAppearedDispatcher());
                var shown = animator.State("shown").Looping();
                // InBack swells the stage slightly before it shrinks to 0.
                var closing = animator
                    .State("closing", new Clip().Scale(stage.SceneObject, (0, 1), (0.2f, 0, Ease.InBack)).Lasting(0.2f))
                    .With(new RewardDisappearedDispatcher());
                // Holds the scale at 0 once the prize has gone, as waiting does before it comes.
                // No transition here leads out of this state.
                var closed = animator.State("closed", new Clip().Scale(stage.SceneObject, (0, 0)).Lasting(1)).Looping();
                waiting.On(RewardPopupFlow.OpeningTrigger, opening);
                opening.Then(shown);
                shown.On(RewardPopupFlow.DisappearTrigger, closing);
                closing.Then(closed);

                return new RewardPopup
                {
                    RewardAnimator = animator,
                    ContentContainer = content.SceneObject,
                    HiddenContainer = hidden.SceneObject,
                    CollectButton = collect,
                    RewardView = rewardView,
                };
            },
            hidesAtOnce: true
        );
}
