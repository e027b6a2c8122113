/*
 * Makes one arrow template for each side and the controller that uses them. EdgeArrows gives the
 * left tank the blue arrow and the right tank the red one, and roots them in an area inset from
 * the screen's edges. In each arrow an animator plays the arrival once and then the nudge.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tanks;
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Ui.Hud.Pointers;

namespace Korvane.Content.Screens.Battle;

/// <summary>The arrows that point to a tank out of view, in its team's colour.</summary>
public static class Arrows
{
    public static readonly Template<Pointer> Player = Arrow("PlayerArrow", Teams.Blue);
    public static readonly Template<Pointer> Opponent = Arrow("OpponentArrow", Teams.Red);

    /// <summary>The arrows keep clear of the health bars and the sticks.</summary>
    internal static PointersController EdgeArrows(this Component screen)
    {
        var layer = screen.Node("Arrows").Fill();
        return layer.Add(
            new PointersController
            {
                LeftTankPointer = Player,
                RightTankPointer = Opponent,
                PointersRoot = layer.Node("Area").Fill(new Insets(16, 470, 16, 230)),
            }
        );
    }

    private static Template<Pointer> Arrow(string name, Color color) =>
        new(
            $"Screens/Battle/{name}",
            root =>
            {
                var arrow = root.RectNode.Picture(BattleArt.EdgeArrow).At(Anchor.Right).Tinted(color);
                var animator = root.Add(new Animator { IsScenery = true });
                var arriving = animator.State("arriving", new Clip().PopIn(arrow));
                // The slide is 16 units back and forth in 0.8 seconds. It ends where it began, so
                // the loop has no jump.
                var nudge = new Clip().SlideX(arrow.RectNode, (0, 0), (0.4f, -16), (0.8f, 0));
                // Only the nudge loops; looping the arrival would make the arrow pop in over and
                // over.
                arriving.Then(animator.State("nudging", nudge).Looping());
                return root.Add(new Pointer());
            }
        );
}
