/*
 * Builds the template of the main screen and one template for each chest button, and wires their
 * parts into the controllers that use them. Main lays down the scenery, the tank, the top bar, the
 * progression panel, the chest row, the action buttons and the ads entry, then returns a
 * MainScreen that refers to them. The chest row starts empty: its panel gets links to the chest
 * templates, and both sides take the path from ButtonPath. A chest button has two animators: its
 * own states switch captions and bars, and their clips call a listener that holds the animator of
 * the chest's picture.
 */
using Korvane.Content.Battlefields;
using Korvane.Content.Economy;
using Korvane.Content.Screens.Theme;
using Korvane.Content.Sounds;
using Korvane.Content.Tanks;
using Korvane.Content.Tutorials;
using Korvane.Engine.Animation;
using Korvane.Engine.Text;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Popups.Ads;
using Korvane.Game.Menus.Popups.Views;
using Korvane.Game.Menus.Screens.Main;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Content.Screens.Menus;

/// <summary>The main screen: the tank on the meadow at dusk, the purse and rank above, the chest and the way to battle below.</summary>
public static class MainScreens
{
    /// <summary>One button for each kind of chest, shown for the chain's current one.</summary>
    public static readonly IReadOnlyList<Template<ChestButtonController>> ChestButtons =
    [
        .. ChestArt.ById.Select(chest => ChestButton(chest.Key, chest.Value)),
    ];

    public static readonly Template<MainScreen> Main = UiItems.Screen(
        UiItemType.MainScreen,
        screen =>
        {
            MenuScenery.Behind(screen);
            screen.Picture(UiShapes.Wordmark).CenteredOn(Anchor.Top, 0, -270).Sized(560, 130).Named("Title");

            // The anchor's height is a fraction of the screen, so the tank stays on the scenery's
            // ground level whatever the display's height. The scale sits on this node, so it
            // applies to the tank loaded under it.
            var tankPlace = screen.Node("Tank").CenteredOn(new Vector2(0.5f, Places.UiGroundLevel), 0, 0);
            tankPlace.Transform.LocalScale = new Vector2(0.78f);
            var hangar = tankPlace.SceneObject.AddHangarTank();

            var top = MenuBars.Top(screen);
            var progression = ProgressionPanel(screen);
            var chests = screen.Row().At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin).Named("Chests");
            // The row itself is the place where chest buttons spawn, so it has no buttons yet.
            // Each id in ChestArt.ById gives a link with the same path as its template in
            // ChestButtons; an id added there reaches both lists.
            var chestsPanel = chests.Add(
                new ChestsPanel
                {
                    ChestSpawnTransform = chests.SceneObject,
                    ChestButtonAssets =
                    [
                        .. ChestArt.ById.Keys.Select(id => new ChestButtonData(id, AssetLink.To(ButtonPath(id)))),
                    ],
                }
            );

            // The two buttons differ in height, 170 and 200, so the row aligns them at the bottom
            // to give them one base line.
            var actions = screen
                .Row(gap: 40, align: Anchor.Bottom)
                .At(Anchor.BottomRight, -Metrics.Margin, Metrics.Margin);
            var tanks = actions
                .SecondaryButton("TANKS", 470, 170)
                .Named("TankSelectionButton")
                .Guided(UiTutorialElementAliases.MainScreenTankSelection);
            var badge = tanks.Badge();
            var play = actions
                .PrimaryButton("PLAY", 560, 200)
                .Named("PlayButton")
                .Guided(UiTutorialElementAliases.MainScreenPlay);
            // Only the face pulses. The slide-in below moves the whole row, so the two animations
            // work on different objects.
            play.Face.Pulsing(1.03f, 1.4f);

            var ads = AdsEntry(screen);

            // The top bar comes down from above and the two lower rows come up from below, the
            // chests 0.05 after the actions. The tank, the progression panel and the ads entry are
            // not part of this clip.
            screen
                .ShowClip.SlideIn(top.Root, fromY: 200)
                .SlideIn(actions, fromY: -260, at: 0.1f)
                .SlideIn(chests, fromY: -260, at: 0.15f);
            return new MainScreen
            {
                PlayButton = play,
                SettingsButton = top.Settings,
                TankSelectionButton = tanks,
                HangarTankLoader = hangar,
                ChestsPanel = chestsPanel,
                CurrencyPresenter = top.Purse,
                ProgressionPanel = progression,
                AdsButtonController = ads,
                NewTankNotification = badge.SceneObject,
                Followers = [chestsPanel, top.Purse],
            };
        }
    );

    /// <summary>
    /// The one place that spells the path of a chest button: an id of "x" gives "ChestButtons/x".
    /// The templates and the links of the chests panel must agree on it, or a link would point at
    /// no template.
    /// </summary>
    public static string ButtonPath(string chestId) => $"ChestButtons/{chestId}";

    /// <summary>The rank badge, the experience bar, the next prize and a prize that waits.</summary>
    private static ProgressionPanel ProgressionPanel(Shell screen)
    {
        // The parts fit across the 720 like this: the badge ends at 24 + 116 = 140, the bar runs
        // from 164 to 524, and the well starts at 720 - 40 - 130 = 550. The height matters below,
        // where the collect node starts 215 under the margin, 25 clear of this panel's 190.
        var panel = screen
            .Panel(720, 190)
            .At(Anchor.TopLeft, Metrics.Margin, -Metrics.Margin)
            .Named("ProgressionPanel");
        var rank = panel.RankBadge(isSegment: false).At(Anchor.Left, 24, 8).Sized(116, 136);
        var bar = panel.Bar(Palette.SecondAction, 360, 56).At(Anchor.Left, 164, -40);
        var next = panel.Well(130, 130).At(Anchor.Right, -40, 0).Named("NextReward");
        // The icon starts without a picture; the ContentItemView added to the well at the end
        // holds it, as another one does for the waiting prize.
        var nextIcon = next.Icon(null, 110);
        next.Label("NEXT", TextStyles.Small).CenteredOn(Anchor.Top, 0, 6);

        // Under the panel, clear of the wordmark, which a narrow window brings close to it.
        var collect = screen
            .Node("CollectReward")
            .At(Anchor.TopLeft, Metrics.Margin + 40, -Metrics.Margin - 215)
            .Sized(220, 190);
        var collectButton = collect
            .PlateButton("ProgressionCollectButton", Swatch.Positive, 220, 190)
            .Guided(UiTutorialElementAliases.MainScreenProgression);
        var waiting = collectButton.Face.Icon(null, 130).At(Anchor.Top, 0, -10);
        collectButton.Face.Label("GET", TextStyles.Caption).CenteredOn(Anchor.Bottom, 0, 30);
        collectButton.Badge();
        // The rays are added last but moved to the first place among the siblings, so that they
        // are drawn behind the button. They belong to the collect node, so they show and hide with
        // CollectContainer.
        collect.Rays(Palette.MainAction.WithAlpha(0.4f), 360).Floating().SceneObject.SiblingIndex = 0;

        return panel.Add(
            new ProgressionPanel
            {
                ExperienceProgressBar = bar,
                ExperienceTexts = [bar.Caption],
                CollectButton = collectButton,
                CollectContainer = collect.SceneObject,
                RankLoader = rank,
                NextRewardView = next.Add(new ContentItemView { ContentIcon = nextIcon }),
                UncollectedRewardView = collect.Add(new ContentItemView { ContentIcon = waiting }),
            }
        );
    }

    /// <summary>The way into the video rewards, under the purse.</summary>
    private static AdsButtonController AdsEntry(Shell screen)
    {
        var place = screen.Node("Ads").At(Anchor.TopRight, -Metrics.Margin, -200).Sized(300, 150);
        var button = place.PlateButton("AdsButton", Swatch.Positive, 300, 150);
        button.Face.Icon(UiIcons.Video, 80).At(Anchor.Left, 24);
        button.Face.Icon(UiIcons.Gem, 70).At(Anchor.Right, -30);
        // The label starts empty and sits on the node, not on the button's face, with its centre 6
        // below the lower edge.
        var timer = place.Label("", TextStyles.Small).CenteredOn(Anchor.Bottom, 0, -6).Named("AdsTimer");
        var adsButton = place.Add(new AdsButton { Button = button, TimerLabel = timer });
        return place.Add(new AdsButtonController { AdsButton = adsButton });
    }

    /// <summary>A chest that fills with medals, glows when it can be bought, and counts down its cooldown.</summary>
    private static Template<ChestButtonController> ChestButton(string chestId, ChestArt art) =>
        new(
            ButtonPath(chestId),
            root =>
            {
                var node = root.RectNode.Sized(700, 200);
                var panel = node.Panel(700, 200).Fill().Named("ChestPanel");
                var button = panel
                    .BareButton("ChestButton", 700, 200)
                    .Fill()
                    .Guided(UiTutorialElementAliases.MainScreenChest);
                // The glow is added before the chest so that it lies behind it. Their centres
                // nearly meet: -40 + 150 = 110 for the glow, 24 + 85 = 109 for the chest.
                var glow = button.Face.Glow(Palette.MainAction, 300).At(Anchor.Left, -40, 0);
                var chest = button.Face.Icon(art.Closed, 170).At(Anchor.Left, 24, 4).Named("Chest");
                // The three captions share one box, so just one may be active at a time; each
                // state's clip below sees to that. The scene object is returned because the clips
                // switch objects on and off.
                SceneObject Caption(string text) =>
                    button
                        .Face.TextBox(text, TextStyles.Caption, TextAlignment.Left)
                        .At(Anchor.TopLeft, 220, -34)
                        .Sized(440, 48)
                        .SceneObject;
                var (winMedals, openIt, nextOne) = (
                    Caption("WIN MEDALS"),
                    Caption("OPEN THE CHEST"),
                    Caption("NEXT CHEST")
                );
                var bar = button.Face.Bar(Palette.MainAction, 440, 56).At(Anchor.BottomLeft, 220, 36);
                // The two numbers are separate labels around a fixed slash, so each can be set
                // without building the whole text.
                var numbers = bar.Row(gap: 6);
                var first = numbers.Label("0", TextStyles.Small);
                numbers.Label("/", TextStyles.Small);
                var second = numbers.Label("0", TextStyles.Small);
                var texts = bar.Add(
                    new ProgressBarTextView
                    {
                        FirstValueText = first,
                        SecondValueText = second,
                        TextContainer = numbers.RectNode,
                    }
                );
                // This row takes the same place as the bar, so the clips always show one and hide
                // the other.
                var cooldown = button.Face.Row(gap: 12).At(Anchor.BottomLeft, 220, 36);
                cooldown.Icon(UiIcons.Clock, 56);
                var info = cooldown.Label("", TextStyles.Caption).Named("Cooldown");
                // Until the animator has chosen a state, the button reads as one that is filling.
                openIt.IsActive = nextOne.IsActive = cooldown.SceneObject.IsActive = false;

                // The listener must exist before the clips are built, since they take its methods
                // as callbacks at time 0. That is how the picture follows the button's state.
                var listener = ChestArtAnimator(chest);
                var animator = root.Add(new Animator());
                // Each of the three clips sets all three captions, the bar, the cooldown row and
                // the glow, so no state depends on what the one before it left. A new state or a
                // new switched object has to keep to this.
                var normal = animator.State(
                    "normal",
                    new Clip()
                        .Call(0, listener.OnNormal)
                        .Active(winMedals, (0, true))
                        .Active(openIt, (0, false))
                        .Active(nextOne, (0, false))
                        .Active(bar.SceneObject, (0, true))
                        .Active(cooldown.SceneObject, (0, false))
                        .Fade(glow, (0, 0))
                        .Lasting(0.1f)
                );
                // The glow starts and ends at 0.3, so the loop of 0.8 closes without a jump.
                var ready = animator
                    .State(
                        "collect",
                        new Clip()
                            .Call(0, listener.OnCollect)
                            .Active(winMedals, (0, false))
                            .Active(openIt, (0, true))
                            .Active(nextOne, (0, false))
                            .Active(bar.SceneObject, (0, true))
                            .Active(cooldown.SceneObject, (0, false))
                            .Fade(glow, (0, 0.3f), (0.4f, 1), (0.8f, 0.3f))
                            .Lasting(0.8f)
                    )
                    .Looping();
                var waiting = animator.State(
                    "cooldown",
                    new Clip()
                        .Call(0, listener.OnDisabled)
                        .Active(winMedals, (0, false))
                        .Active(openIt, (0, false))
                        .Active(nextOne, (0, true))
                        .Active(bar.SceneObject, (0, false))
                        .Active(cooldown.SceneObject, (0, true))
                        .Fade(glow, (0, 0))
                        .Lasting(0.1f)
                );
                // The collect trigger is answered from normal alone. Cooldown can begin from
                // normal or ready, and its end leads to normal, so a full round is normal, ready,
                // cooldown, normal, and a chest that can be opened again needs a new trigger.
                normal.On(ChestButtonController.CollectStateHash, ready);
                foreach (var state in new[] { normal, ready })
                    state.When("cooldown", true, waiting);
                waiting.When("cooldown", false, normal);
                return root.Add(
                    new ChestButtonController
                    {
                        ChestButton = button,
                        ButtonAnimator = animator,
                        InfoLabel = info,
                        ProgressBarsTextViews = [texts],
                        ProgressBar = bar,
                    }
                );
            }
        );

    /// <summary>The chest's own look: it pops up, shakes while it can be opened, and dims during the cooldown.</summary>
    private static ChestButtonAnimatorListener ChestArtAnimator(Image chest)
    {
        var art = chest.SceneObject;
        var animator = chest.Add(new Animator());
        animator.State("idle");
        // The chest grows from 0.8 past its size to 1.08 and settles at 1. The fade to 1 at time 0
        // is needed because the exit clip leaves the picture at 0.6.
        var appear = animator.State(
            "appear",
            new Clip().Scale(art, (0, 0.8f), (0.25f, 1.08f, Ease.OutQuad), (0.4f, 1)).Fade(chest, (0, 1))
        );
        // The shake is over at 0.3 and the angle is held at 0 until 0.8, so each loop has a rest.
        // Scale and angle end where they began.
        var ready = animator
            .State(
                "ready_to_open",
                new Clip()
                    .Scale(art, (0, 1), (0.4f, 1.1f, Ease.OutQuad), (0.8f, 1, Ease.InQuad))
                    .Rotate(art, (0, 0), (0.1f, -6), (0.2f, 6), (0.3f, 0), (0.8f, 0))
                    .Fade(chest, (0, 1))
                    .Lasting(0.8f)
            )
            .Looping();
        // This does not loop: the chest stays at 0.92 of its size and 0.6 opacity until another
        // state sets both again.
        var exit = animator.State(
            "exit",
            new Clip().Scale(art, (0, 1), (0.3f, 0.92f)).Fade(chest, (0, 1), (0.3f, 0.6f))
        );
        // These triggers are bound on the animator itself, not on one state as the button's
        // collect trigger is.
        animator
            .On(ChestButtonAnimatorListener.AnimatorAppearTrigger, appear)
            .On(ChestButtonAnimatorListener.AnimatorReadyToOpenTrigger, ready)
            .On(ChestButtonAnimatorListener.AnimatorExitTrigger, exit);
        return chest.Add(new ChestButtonAnimatorListener { Animator = animator });
    }
}
