using Korvane.Engine.Text;
using Korvane.Engine.Ui;
using Korvane.Game.Menus.Popups.Cards;
using Korvane.Game.Menus.Popups.Chest;

namespace Korvane.Playthrough.Tests.Menus;

/// <summary>Where laid-out controls stand in the window, and what must stand clear of what.</summary>
internal static class Layouts
{
    /// <summary>The window sizes that players have most: the usual, a square one and a large one.</summary>
    public static readonly (int Width, int Height)[] Common = [(1024, 768), (1280, 720), (1920, 1080)];

    /// <summary>Runs the check at each common size and at any more given, and goes back to the usual one.</summary>
    public static void AtEverySize(
        TestGame game,
        string picture,
        Action<string> check,
        params (int Width, int Height)[] more
    )
    {
        foreach (var (width, height) in Common.Concat(more))
        {
            game.World.World.Display.Resize(width, height);
            game.World.Run(0.3f);
            game.Show($"{picture}_{width}x{height}");
            check($"{width}x{height}");
        }
        game.World.World.Display.Resize(1280, 720);
        game.World.Run(0.3f);
    }

    /// <summary>Where the node stands in the window's pixels.</summary>
    public static Rect ScreenRect(TestGame game, SceneObject node)
    {
        var ui = game.World.World.Ui;
        ui.UpdateLayouts();
        return ToScreen(game, node.Get<RectNode>().WorldRect);
    }

    /// <summary>Where a label's letters and their outline are drawn, which may be more or less than its rectangle.</summary>
    public static Rect LettersRect(TestGame game, Label label)
    {
        game.World.World.Ui.UpdateLayouts();
        var box = label.RectNode.Rect;
        var layout = new TextLayout { Text = label.Text, Style = label.Style };
        var extent = layout.Measure(box.Size);
        var outline = label.Style.OutlineWidth * layout.FittedSize(box.Size);
        var (across, down) = ((int)label.Style.Alignment % 3 / 2f, (int)label.Style.Alignment / 3 / 2f);
        var left = box.XMin + (box.Width - extent.X) * across;
        var top = box.YMax - (box.Height - extent.Y) * down;
        var letters = Rect.FromCorners(new(left, top - extent.Y), new(left + extent.X, top)).Inflated(outline);
        return ToScreen(game, letters.Transformed(label.Transform.LocalToWorld));
    }

    /// <summary>Less than this many pixels between two things reads as their touching.</summary>
    public const float Clearance = 3;

    /// <summary>Whether the two come closer than <see cref="Clearance"/>.</summary>
    public static bool Overlap(Rect a, Rect b) => a.Inflated(Clearance).Intersection(b).Size is { X: > 0, Y: > 0 };

    public static string Print(Rect rect) => $"({rect.X:0}, {rect.Y:0}) to ({rect.XMax:0}, {rect.YMax:0})";

    /// <summary>
    /// Each card's count badge stands clear of every other card and of its own card's title; the title's letters stay
    /// on their card.
    /// </summary>
    public static void AssertCardsClear(TestGame game, ChestPopup popup, string size)
    {
        var cards = popup
            .RewardCardsContainer.Children.Where(card => card.IsActiveInHierarchy)
            .Select(card => (Card: card, Rect: ScreenRect(game, card)))
            .ToList();
        Assert.NotEmpty(cards);
        foreach (var (card, rect) in cards)
        {
            var title = card.FindAllInChildren<Label>().FirstOrDefault(label => label.SceneObject.Name == "Title");
            if (card.Find<BaseRewardCard>() is not null)
                Assert.NotNull(title);
            var letters = title is null ? (Rect?)null : LettersRect(game, title);
            if (letters is { } drawn)
            {
                Assert.True(
                    rect.Contains(drawn.Min) && rect.Contains(drawn.Max),
                    $"At {size} the title '{title!.Text}' leaves its card: {Print(drawn)} on {Print(rect)}."
                );
            }
            if (card.Find<BaseRewardCard>() is not { CountContainer: { IsActiveInHierarchy: true } badge })
                continue;
            var badgeRect = ScreenRect(game, badge);
            var count = badge.FindInChildren<Label>()!.Text;
            foreach (var (other, otherRect) in cards.Where(it => it.Card != card))
            {
                Assert.False(
                    Overlap(badgeRect, otherRect),
                    $"At {size} the badge '{count}' of {card.Name} covers {other.Name}: {Print(badgeRect)} over {Print(otherRect)}."
                );
            }
            if (letters is { } words)
            {
                Assert.False(
                    Overlap(badgeRect, words),
                    $"At {size} the badge '{count}' runs into the title '{title!.Text}': {Print(badgeRect)} over {Print(words)}."
                );
            }
        }
    }

    private static Rect ToScreen(TestGame game, Rect world)
    {
        var ui = game.World.World.Ui;
        return Rect.FromCorners(ui.WorldToScreen(world.Min), ui.WorldToScreen(world.Max));
    }
}
