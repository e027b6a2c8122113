/*
 * Builds the road screen and the templates of its segments and prizes. Screen sets up a scroll
 * view over an empty strip and passes the segment and prize templates to ProgressionScreenContent
 * through a helper, while the one endless segment is built straight into the strip. Segments carry
 * a container for each prize type they accept, and a prize fills such a container. Normal, big and
 * endless prizes all get their panel and animator from PrizePanel, and the last two add a rank
 * badge with RankCorner. The heights of bar, marker, prize and target text depend on each other
 * through the constants at the top.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tutorials;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Foundation.Interface;
using Korvane.Game.Menus.Popups.Views;
using Korvane.Game.Menus.Screens.Road;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Widgets;
using Korvane.Game.Ui.Widgets.Ranks;

namespace Korvane.Content.Screens.Menus;

/// <summary>
/// The road: one stretch of experience for each level, with its prize, and the endless stretch at its end. A level at
/// which the rank changes has a wider stretch and a larger prize with the new rank's badge.
/// </summary>
public static class ProgressionScreens
{
    /// <summary>
    /// Shared by the ordinary segments and the endless one, and part of MarkerY, so a change here
    /// moves the markers too.
    /// </summary>
    private const float SegmentHeight = 680;
    private const float PrizeWidth = 360;
    /// <summary>
    /// With its frame of 12 on each side this prize takes 464, which leaves 28 on either side in
    /// the big segment's 520 and 8 in the first segment's 480.
    /// </summary>
    private const float BigPrizeWidth = 440;

    /// <summary>How far into a big prize's panel its rank badge reaches from the left edge.</summary>
    private const float BadgeReach = BadgeInset + BadgeWidth;

    /// <summary>
    /// The inset and the width give a reach of 14 + 84 = 98, the strip that the prize's name has to
    /// keep clear of.
    /// </summary>
    private const float BadgeInset = 14;
    private const float BadgeWidth = 84;
    /// <summary>
    /// The bar is 56 high, so its top is 60 + 56 = 116 above the segment's bottom. MarkerY adds 50
    /// and counts from the middle: -340 + 166 = -174. A new bar height has to be changed in MarkerY
    /// as well.
    /// </summary>
    private const float BarY = 60;

    /// <summary>The height of the experience markers over the middle of the road: just above the bars.</summary>
    private const float MarkerY = -SegmentHeight / 2 + BarY + 56 + 50;

    /// <summary>From the segment's bottom to its prizes: the bar, and the marker over it.</summary>
    private const float PrizesBottom = 210;

    public static readonly Template Prize = PrizeOf("prize", isBig: false);

    public static readonly Template BigPrize = PrizeOf("big_prize", isBig: true);

    /// <summary>
    /// The one segment with containers for both types, so it can hold a normal or a big prize; the
    /// other templates have a single container.
    /// </summary>
    public static readonly Template<ProgressionSegment> FirstSegment = SegmentOf(
        "first_segment",
        480,
        ProgressionSegmentType.Normal,
        ProgressionSegmentType.Big
    );

    public static readonly Template<ProgressionSegment> BigSegment = SegmentOf(
        "big_segment",
        520,
        ProgressionSegmentType.Big
    );

    /// <summary>The one after a rank change, which leaves the larger prize before it some room.</summary>
    public static readonly Template<ProgressionSegment> Segment = SegmentOf(
        "segment",
        460,
        ProgressionSegmentType.Normal
    );

    public static readonly Template<ProgressionSegment> SmallSegment = SegmentOf(
        "small_segment",
        420,
        ProgressionSegmentType.Normal
    );

    /// <summary>What the tutorial lays over the first prize.</summary>
    public static readonly Template<Image> FirstRewardHint = Template.Of(
        "Tutorials/progression_hint",
        root =>
        {
            var hand = root.RectNode.CenteredOn(Anchor.Top, 0, 80).Sized(120);
            // The hand dips by 30 and is back at 0 after 0.8, so the loop has no jump.
            hand.Add(new Animator()).State("bob", new Clip().SlideY(hand, (0, 0), (0.4f, -30), (0.8f, 0))).Looping();
            TutorialMarks.Guide(root, UiTutorialElementAliases.ProgressionScreenFirstReward);
            // The chevron's image is the component that a user of this template receives; the
            // moving node above it carries the animation.
            return hand.Icon(UiIcons.Chevron, 120).Tinted(Palette.MainAction);
        }
    );

    /// <summary>
    /// Static fields are set in the order of the text, so the templates that this screen hands out
    /// are declared above it.
    /// </summary>
    public static readonly Template<ProgressionScreen> Screen = UiItems.Screen(
        UiItemType.ProgressionScreen,
        screen =>
        {
            MenuScenery.Behind(screen, gloom: 0.5f);
            // The insets leave 80 free at the bottom and 220 at the top, where the title and the
            // buttons stand. The clipper then cuts off whatever part of the strip lies outside
            // this area.
            var road = screen.HitArea("Road").Between(Vector2.Zero, Vector2.One, new Insets(0, 80, 0, 220));
            road.Add(new Clipper());
            // The strip is pinned to the road's left edge and stretched over its height, with its
            // pivot on that edge, so extra width extends it to the right. Its width is not set
            // here.
            var strip = road.Node("Content");
            (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (Vector2.Zero, new Vector2(0, 1), Anchor.Left);
            var scroll = road.Add(
                new ScrollView
                {
                    Content = strip,
                    ScrollsHorizontally = true,
                    ScrollsVertically = false,
                }
            );
            // The endless segment and the marker are children of the strip, so they scroll along
            // with the segments.
            var endless = EndlessSegmentOf(strip);
            var marker = Marker(strip, "Experience", pointsDown: true);
            var content = road.Add(
                new ProgressionScreenContent
                {
                    TemplatesHelper = road.Add(
                        new ProgressionTemplatesHelper
                        {
                            FirstSegmentTemplate = FirstSegment,
                            BigSegmentTemplate = BigSegment,
                            SegmentTemplate = Segment,
                            SmallSegmentTemplate = SmallSegment,
                            ProgressionPrizeTemplate = Prize,
                            BigProgressionPrizeTemplate = BigPrize,
                        }
                    ),
                    SegmentsScroll = scroll,
                    EndlessSegment = endless,
                    ExperienceLabel = marker,
                }
            );

            var back = screen.BackButton().Named("ExitButton").Guided(UiTutorialElementAliases.ProgressionScreenClose);
            screen.Label("ROAD", TextStyles.Title).CenteredOn(Anchor.Top, 0, -100);
            var settings = screen
                .IconButton("SettingsButton", UiIcons.Gear)
                .At(Anchor.TopRight, -Metrics.Margin, -Metrics.Margin);
            // The edge markers hang on the road and not on the strip, so they stay in place while
            // the strip scrolls, at the same height as the marker that moves with it. Each holder
            // carries the position, because Marker places a pill itself only when it points down.
            var left = Marker(road.Node("LeftEdge").At(Anchor.Left, Metrics.Margin, MarkerY), "LeftExperience", false);
            var right = Marker(
                road.Node("RightEdge").At(Anchor.Right, -Metrics.Margin, MarkerY),
                "RightExperience",
                false
            );
            var overlay = screen.Add(
                new ProgressionScreenOverlay
                {
                    ExitButton = back,
                    SettingsButton = settings,
                    LeftExperienceLabel = left,
                    RightExperienceLabel = right,
                }
            );
            var labels = screen.Add(new ProgressionExperienceLabelsController());
            // The edge markers are children of the road and slide in with it; the title and the
            // buttons are not.
            screen.ShowClip.SlideIn(road, fromY: -200);
            return new ProgressionScreen
            {
                Content = content,
                Overlay = overlay,
                ExperienceLabelsController = labels,
                FirstSegmentTutorialTemplate = FirstRewardHint,
                Followers = [labels, overlay, content],
            };
        }
    );

    /// <summary>The player's experience on a pill; the one on the road points down at the end of the bar's fill.</summary>
    private static ProgressionExperienceLabel Marker(Component parent, string name, bool pointsDown)
    {
        var pill = parent.Row(gap: 8, padding: new Insets(24, 10)).Named(name);
        // The background must float, or the row would lay it out as one more item beside the icon
        // and the text. It comes first so that it lies behind them.
        pill.Rounded(Palette.Outline.WithAlpha(0.9f), radius: Surfaces.Pill).Floating();
        pill.Icon(UiIcons.Experience, 48);
        var text = pill.Label("", TextStyles.Caption);
        if (pointsDown)
        {
            pill.CenteredOn(Anchor.Left, 0, MarkerY);
            // The arrow floats too, so it adds no width to the row. Turned by -90 and centred 14
            // below the pill's lower edge, it forms the pill's tip in the same colour.
            pill.Icon(UiIcons.Chevron, 40)
                .Tinted(Palette.Outline)
                .Floating()
                .CenteredOn(Anchor.Bottom, 0, -14)
                .Transform.LocalRotation = -90;
        }
        return pill.Add(new ProgressionExperienceLabel { ExperienceText = text });
    }

    /// <summary>
    /// Makes a segment of a fixed height with its bar below and, above it, one container for each
    /// type asked for. The containers fill the same area and are named after their type.
    /// </summary>
    private static Template<ProgressionSegment> SegmentOf(
        string name,
        float width,
        params ProgressionSegmentType[] containers
    ) =>
        new(
            $"Screens/Progression/{name}",
            root =>
            {
                var node = root.RectNode;
                (node.AnchorMin, node.AnchorMax, node.Pivot) = (Anchor.Left, Anchor.Left, Anchor.Left);
                node.Size = new Vector2(width, SegmentHeight);
                // The bar is 8 wider than the segment and centred, so it stands out by 4 at each
                // end and the bars of adjoining segments overlap, with no gap between them. A
                // segment of 460 has a bar of 468.
                var bar = node.Bar(Palette.SecondAction, width + 8, 56).At(Anchor.Bottom, 0, BarY).Named("Experience");
                // The end point is anchored to the right edge of the fill image and not to that of
                // the bar, so it marks where the fill ends.
                var end = bar.FillImage.Node("EndPoint");
                (end.AnchorMin, end.AnchorMax) = (Anchor.Right, Anchor.Right);
                // This leaves 680 - 210 = 470 for the prizes, just enough for a big prize of 440
                // with its frame, 464 in all.
                var prizes = node.Node("Prizes").Fill(new Insets(0, PrizesBottom, 0, 0));
                // The prizes get a canvas of their own, so that the offsetter can sort them one
                // step apart from the bars.
                var canvas = prizes.Add(new Canvas());
                return root.Add(
                    new ProgressionSegment
                    {
                        PrizeCanvasOffsetter = prizes.Add(
                            new CanvasSortingOrderOffsetter { Canvas = canvas, Offset = 1 }
                        ),
                        ExperienceProgressBar = bar,
                        ExperienceEndPointLimiter = end.Add(new ProgressionExperienceEndpointLimiter()),
                        ContainersList =
                        [
                            .. containers.Select(type => new SegmentTypedContainer(
                                type,
                                prizes.Node($"{type}").Fill().SceneObject
                            )),
                        ],
                    }
                );
            }
        );

    /// <summary>The prize's panel: its item, its target experience, and the looks that its animator switches.</summary>
    private static (
        RectNode Panel,
        ProgressionPrizeAnimator Animator,
        Button Collect,
        ContentItemView Item,
        ContentItemNameView Name
    ) PrizePanel(RectNode root, float width, float height, Color frame)
    {
        // The order of creation is the order of drawing: the glow, then the frame, then the panel
        // over both.
        var glow = root.Glow(Palette.MainAction, width + 160).At(Anchor.Center, 0, 0).Named("Glow");
        // The frame is 24 larger than the panel, so a rim of 12 shows all round; the corner's
        // radius grows by the same 12 to keep the rim even at the corners.
        var next = root.Rounded(frame, radius: Metrics.Corner + 12)
            .At(Anchor.Center)
            .Sized(width + 24, height + 24)
            .Named("NextFrame");
        var panel = root.Panel(width, height).At(Anchor.Center).Named("Prize");
        var icon = panel.Icon(null, width * 0.55f).At(Anchor.Center, 0, 30);
        var title = panel.TextBox("", TextStyles.Caption).At(Anchor.Top, 0, -20).Sized(width - 50, 54);
        var collect = panel.PrimaryButton("GET", 240, 100).CenteredOn(Anchor.Bottom, 0, 10).Named("PrizeButton");
        // The dark cover and its tick are added last, so they lie over the icon, the name and the
        // button.
        var received = panel.Node("Received").Fill();
        received.Rounded(Palette.Outline.WithAlpha(0.55f));
        received.Icon(UiIcons.Check, width * 0.4f).Tinted(Palette.Health);
        var animator = root.Add(new Animator());
        // Neutral switches off all four looks: the button, the glow, the frame and the received
        // cover.
        var neutral = animator.State("neutral", Looks(false, false, false, false));
        var nextState = animator.State(
            "next",
            Looks(false, false, true, false).Scale(next.SceneObject, (0, 1), (0.6f, 1.03f), (1.2f, 1))
        );
        // The panel swells to 1.06 and is back at 0.8, while Looks makes the clip last 1.2, so
        // each loop ends with a rest of 0.4.
        var collectState = animator.State(
            "collect",
            Looks(true, true, false, false).Scale(panel.SceneObject, (0, 1), (0.4f, 1.06f), (0.8f, 1))
        );
        var receivedState = animator.State("received", Looks(false, false, false, true));
        nextState.Looping();
        collectState.Looping();
        animator
            .On(ProgressionPrizeAnimator.AnimatorResetTrigger, neutral)
            .On(ProgressionPrizeAnimator.AnimatorNextTrigger, nextState, blend: 0.1f)
            .On(ProgressionPrizeAnimator.AnimatorCollectTrigger, collectState, blend: 0.1f)
            .On(ProgressionPrizeAnimator.AnimatorReceivedTrigger, receivedState, blend: 0.1f);
        // The parts go back to the caller, which puts them into the kind of prize it builds;
        // nothing here knows the prize's type.
        return (
            panel.RectNode,
            root.Add(new ProgressionPrizeAnimator { Animator = animator }),
            collect,
            panel.Add(new ContentItemView { ContentIcon = icon }),
            panel.Add(new ContentItemNameView { ContentText = title })
        );

        // Sets all four objects at time 0, so a state never keeps a look from the one before.
        // Looks(true, true, false, false), for example, shows the button and the glow and hides
        // the frame and the cover.
        Clip Looks(bool button, bool shines, bool isNext, bool isReceived) =>
            new Clip()
                .Active(collect.SceneObject, (0, button))
                .Active(glow.SceneObject, (0, shines))
                .Active(next.SceneObject, (0, isNext))
                .Active(received.SceneObject, (0, isReceived))
                .Lasting(1.2f);
    }

    /// <summary>
    /// The rank a big prize brings, inside its top left corner, so that it covers neither the frame of the next prize
    /// nor a neighbour; the prize's name moves clear of it.
    /// </summary>
    private static RankLoader RankCorner(RectNode panel, ContentItemNameView name)
    {
        // The rank's view keeps its own size and stands on its holder's pivot: the holder's centre, shrunk as a whole.
        const float Scale = BadgeWidth / 116;
        // The scale is 84 / 116, about 0.72, so the height of 136 becomes about 98. Since scaling
        // works around the centre, the badge is placed by its centre: 14 + 42 = 56 from the left
        // and 14 + 49 = 63 from the top.
        var badge = panel
            .RankBadge(showsName: false)
            .CenteredOn(Anchor.TopLeft, BadgeInset + BadgeWidth / 2, -BadgeInset - 136 * Scale / 2)
            .Sized(116, 136);
        badge.Transform.LocalScale = new Vector2(Scale);
        // In a panel of 440 the name becomes 440 - 50 - 98 = 292 wide and moves right by 49, so it
        // runs from 123 to 415. Its right end stays where PrizePanel put it, and its left end
        // clears the badge's 98.
        name.ContentText.RectNode.At(Anchor.Top, BadgeReach / 2, -20).Sized(panel.Width - 50 - BadgeReach, 54);
        return badge;
    }

    /// <summary>
    /// Makes the template of a normal or a big prize. The root fills its parent, as the panel is
    /// centred in it and the target text is measured from its bottom.
    /// </summary>
    private static Template PrizeOf(string name, bool isBig) =>
        new(
            $"Screens/Progression/{name}",
            root =>
            {
                var width = isBig ? BigPrizeWidth : PrizeWidth;
                var node = root.RectNode.Fill();
                var (panel, animator, collect, item, title) = PrizePanel(
                    node,
                    width,
                    isBig ? 440 : 390,
                    isBig ? Palette.Epic : Palette.MainAction
                );
                // The container starts 210 above the segment's bottom, so going down by 206 puts
                // this row 4 above that bottom. Its icon of 44 ends at 48, below the bar, which
                // starts at 60.
                var target = node.Row(gap: 8).At(Anchor.Bottom, 0, -PrizesBottom + 4);
                target.Icon(UiIcons.Experience, 44);
                var experience = target.Label("", TextStyles.Caption);
                if (!isBig)
                {
                    // The type matches that of the container a normal prize belongs in. This
                    // branch returns early, so a normal prize gets neither a badge nor a shifted
                    // name.
                    root.Add(
                        new ProgressionPrize
                        {
                            Type = ProgressionSegmentType.Normal,
                            Animator = animator,
                            CollectButton = collect,
                            ContentItemView = item,
                            ContentItemNameView = title,
                            ExperienceText = experience,
                        }
                    );
                    return;
                }
                // Must come after PrizePanel, because it moves the name that was laid out there.
                var badge = RankCorner(panel, title);
                root.Add(
                    new BigProgressionPrize
                    {
                        Type = ProgressionSegmentType.Big,
                        Animator = animator,
                        CollectButton = collect,
                        ContentItemView = item,
                        ContentItemNameView = title,
                        ExperienceText = experience,
                        RankLoader = badge,
                    }
                );
            }
        );

    /// <summary>
    /// Builds the endless stretch with its prize already inside, where the other segments only
    /// offer containers.
    /// </summary>
    private static EndlessProgressionSegment EndlessSegmentOf(RectNode strip)
    {
        var node = strip.Node("EndlessSegment");
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (Anchor.Left, Anchor.Left, Anchor.Left);
        node.Size = new Vector2(560, SegmentHeight);
        // The inset on the left moves the centred prize right by half the margin, away from the
        // segment before it.
        var prizes = node.Node("Prizes").Fill(new Insets(Metrics.Margin, PrizesBottom, 0, 0));
        var canvas = prizes.Add(new Canvas());
        var prizeRoot = prizes.Node("Endless").Fill();
        var (panel, animator, collect, item, title) = PrizePanel(prizeRoot, BigPrizeWidth, 440, Palette.Epic);
        var badge = RankCorner(panel, title);
        // At 520 in a segment of 560 this bar stops 20 short of each end, so it stands apart from
        // the joined bars of the road.
        var bar = node.Bar(Palette.Epic, 520, 56).At(Anchor.Bottom, 0, BarY).Named("Experience");
        var counts = bar.Row(gap: 4).CenteredOn(Anchor.Center);
        var current = counts.Label("", TextStyles.Outlined(36));
        counts.Label("/", TextStyles.Outlined(36));
        var target = counts.Label("", TextStyles.Outlined(36));
        // The bar and its two counts belong to the prize here, not to the segment as elsewhere,
        // and the target is shown on the bar instead of below it.
        var prize = prizeRoot.Add(
            new EndlessProgressionPrize
            {
                Type = ProgressionSegmentType.Endless,
                Animator = animator,
                CollectButton = collect,
                ContentItemView = item,
                ContentItemNameView = title,
                RankLoader = badge,
                ExperienceProgressBar = bar,
                CurrentExperienceTexts = [current],
                TargetExperienceTexts = [target],
            }
        );
        return node.Add(
            new EndlessProgressionSegment
            {
                PrizeCanvasOffsetter = prizes.Add(new CanvasSortingOrderOffsetter { Canvas = canvas, Offset = 1 }),
                ProgressionPrize = prize,
            }
        );
    }
}
