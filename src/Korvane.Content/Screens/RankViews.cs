using Korvane.Content.Economy;
using Korvane.Content.Screens.Theme;
using Korvane.Content.Texts;
using Korvane.Engine.Text;
using Korvane.Engine.Ui;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Ui.Widgets.Ranks;

namespace Korvane.Content.Screens;

/// <summary>The three ways in which a rank's badge and name are shown. Each is centred on the place that it is given.</summary>
public static class RankViews
{
    /// <summary>The name under the badge.</summary>
    public static readonly Template<RankView> Segment = View(
        "segment",
        view => view.Label("", TextStyles.Small).CenteredOn(Anchor.Bottom, 0, -22)
    );

    /// <summary>The name to the right of the badge's top, with room for a bar below it.</summary>
    public static readonly Template<RankView> Panel = View(
        "panel",
        view => view.TextBox("", TextStyles.Caption, TextAlignment.Left).At(Anchor.Left, 140, 30).Sized(460, 48)
    );

    /// <summary>A larger name, for a promotion.</summary>
    public static readonly Template<RankView> Label = View(
        "label",
        view => view.Label("", TextStyles.Heading).CenteredOn(Anchor.Bottom, 0, -42)
    );

    public static readonly IReadOnlyList<RankAssets> Assets =
    [
        .. Ranks.Badges.Select(
            (badge, rank) =>
                new RankAssets
                {
                    Name = Ranks.AssetsPath(rank),
                    Icon = badge,
                    ProgressionPanelTemplate = Panel,
                    ProgressionSegmentTemplate = Segment,
                    RankLabelTemplate = Label,
                }
        ),
    ];

    /// <summary>The place for a badge.</summary>
    public static RankLoader RankBadge(this Component parent, bool isSegment = true, bool showsName = true) =>
        parent
            .Node("Rank")
            .Add(
                new RankLoader
                {
                    RankWithCounterTerm = EconomyTexts.RankWithCounter,
                    UseSegmentTemplate = isSegment,
                    IsRankTextEnabled = showsName,
                }
            );

    private static Template<RankView> View(string name, Func<RectNode, Label> caption) =>
        new(
            $"Ranks/{name}_view",
            root =>
            {
                var view = root.RectNode.Sized(116, 136);
                return root.Add(new RankView { RankIcon = view.Icon(null).Fill(), RankText = caption(view) });
            }
        );
}
