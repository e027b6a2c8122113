using Korvane.Content.Screens.Theme;
using Korvane.Content.Tutorials;
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Menus.Popups.Views;
using Korvane.Game.Menus.Screens.Road;
using Korvane.Game.Ui;

namespace Korvane.Content.Screens.Menus;

/// <summary>The road: one stretch of experience for each level, with its prize, and the endless stretch at its end.</summary>
public static class ProgressionScreens
{
    private const float SegmentWidth = 440;
    private const float SegmentHeight = 620;

    public static readonly Template<ProgressionSegment> Segment = SegmentOf("segment", Palette.SecondAction);

    public static readonly Template<ProgressionSegment> EndlessSegment = SegmentOf("endless_segment", Palette.Epic);

    /// <summary>What the tutorial lays over the first prize.</summary>
    public static readonly Template<Image> FirstRewardHint = Template.Of(
        "Tutorials/progression_hint",
        root =>
        {
            var hand = root.RectNode.CenteredOn(Anchor.Top, 0, 80).Sized(120);
            hand.Add(new Animator()).State("bob", new Clip().SlideY(hand, (0, 0), (0.4f, -30), (0.8f, 0))).Looping();
            TutorialMarks.Guide(root, UiTutorialElementAliases.ProgressionScreenFirstReward);
            return hand.Icon(UiIcons.Chevron, 120).Tinted(Palette.MainAction);
        }
    );

    public static readonly Template<ProgressionScreen> Screen = UiItems.Screen(
        UiItemType.ProgressionScreen,
        screen =>
        {
            MenuScenery.Behind(screen, gloom: 0.5f);
            var back = screen.BackButton().Named("ExitButton").Guided(UiTutorialElementAliases.ProgressionScreenClose);
            screen.Label("ROAD", TextStyles.Title).CenteredOn(Anchor.Top, 0, -100);
            var settings = screen
                .IconButton("SettingsButton", UiIcons.Gear)
                .At(Anchor.TopRight, -Metrics.Margin, -Metrics.Margin);
            var scroll = screen
                .Scroll(Axis.Horizontal, gap: 0, padding: new Insets(Metrics.Margin * 2, 0))
                .Between(Vector2.Zero, Vector2.One, new Insets(0, 80, 0, 220))
                .Named("Road");
            screen.ShowClip.SlideIn(scroll, fromY: -200);
            return new ProgressionScreen
            {
                ExitButton = back,
                SettingsButton = settings,
                ScrollView = scroll,
                SegmentTemplate = Segment,
                EndlessSegmentTemplate = EndlessSegment,
                FirstSegmentTutorialTemplate = FirstRewardHint,
            };
        }
    );

    private static Template<ProgressionSegment> SegmentOf(string name, Color color) =>
        new(
            $"Screens/Progression/{name}",
            root =>
            {
                var node = root.RectNode.Sized(SegmentWidth, SegmentHeight);
                var bar = node.Bar(color, SegmentWidth + 8, 56).At(Anchor.Bottom, 0, 60).Named("Experience");
                var target = node.Row(gap: 8).At(Anchor.Bottom, 0, 0);
                target.Icon(UiIcons.Experience, 48);
                var experience = target.Label("", TextStyles.Caption);

                var prize = node.Panel(SegmentWidth - 60, 400).At(Anchor.Top, 0, -10).Named("Prize");
                var icon = prize.Icon(null, 220).At(Anchor.Center, 0, 40);
                var title = prize.TextBox("", TextStyles.Caption).At(Anchor.Top, 0, -20).Sized(SegmentWidth - 110, 54);
                var collect = prize
                    .PrimaryButton("GET", 260, 110)
                    .CenteredOn(Anchor.Bottom, 0, 10)
                    .Named("PrizeButton");
                var received = prize.Node("Received").Fill();
                received.Rounded(Palette.Outline.WithAlpha(0.55f));
                received.Icon(UiIcons.Check, 160).Tinted(Palette.Health);
                return root.Add(
                    new ProgressionSegment
                    {
                        ExperienceBar = bar,
                        ExperienceText = experience,
                        ContentItemView = prize.Add(new ContentItemView { ContentIcon = icon }),
                        ContentItemNameView = prize.Add(new ContentItemNameView { ContentText = title }),
                        CollectButton = collect,
                        ReceivedMark = received.SceneObject,
                    }
                );
            }
        );
}
