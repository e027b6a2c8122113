/*
 * Builds the column of result lines, the headline and the button row, then gives their labels and
 * containers to a ResultStatsPanel. The constructor does all the work in one pass. Each call of
 * Line adds a row to the column and a pop with a sound to the screen's show clip, so the order of
 * the calls fixes both the place and the time of a line. The figures start empty, and the panel
 * holds the labels that take them.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Sounds;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;
using Korvane.Game.Ui.Results.Panels;

namespace Korvane.Content.Screens.Results;

/// <summary>The middle of a result screen: the headline, the earnings, which tick in line by line, and the buttons.</summary>
internal sealed class Scoreboard
{
    /// <summary>
    /// The board is 100 wider, which matches the sheet's padding of 50 on the left and on the
    /// right.
    /// </summary>
    private const float LineWidth = 700;
    private const float FirstLineTime = 0.45f;
    /// <summary>
    /// Six lines start at 0.45, 0.58, 0.71, 0.84, 0.97 and 1.10 s.
    /// </summary>
    private const float LineInterval = 0.13f;

    private readonly Clip show;
    /// <summary>
    /// Line puts its rows in here, so this must be set before the first call of Line.
    /// </summary>
    private readonly Component lines;
    private int lineCount;

    public Scoreboard(Shell screen)
    {
        show = screen.ShowClip;
        var board = screen.Node("Scoreboard").Sized(LineWidth + 100, 1000);
        var sheet = board.Column(gap: 10, padding: new Insets(50, 54, 50, 92)).At(Anchor.Top, 0, -150);
        // Floating keeps the background from being stacked as one more line of the column.
        sheet.Layer(UiShapes.Panel, Color.White).Floating();
        lines = sheet;

        // The caption is empty because the panel receives it as ResultNameLabel, beside the value.
        var result = Line("Result", "", UiIcons.Experience);
        var destruction = Line("Destruction", "Destruction:", UiIcons.Experience);
        var perfectShots = Line("PerfectShots", "Perfect shots:", UiIcons.Experience);
        var resistance = Line("Resistance", "Resistance:", UiIcons.Experience);
        var total = Line("Total", "TOTAL", UiIcons.Experience, UiSounds.Coins);
        var medals = Line("Medals", "MEDALS", UiIcons.Medal, UiSounds.Medal);

        var headline = board.Node("Headline").CenteredOn(Anchor.Top, 0, -110);
        var buttons = board.Row(gap: 30).At(Anchor.Bottom, 0, 30);
        // The offer is made before NEXT, so it comes first in the row.
        var offer = DoublingOffer(buttons);
        NextButton = buttons.PrimaryButton("NEXT", 380);
        // The row slides as a whole, because a layout places its own children and would contend
        // with a slide of a single button.
        show.Stamp(headline, at: 0.1f).SlideIn(sheet, fromY: 140, at: 0.25f).SlideIn(buttons, fromY: -140, at: 0.5f);
        offer.OnRewardAchieved += () => Celebrate(total.Row);

        // The three ribbons lie on the same spot, each paired with its result, so that one can be
        // shown alone. Resistance and medals also hand over their whole rows, so that caption,
        // icon and value can be hidden together.
        Panel = board.Add(
            new ResultStatsPanel
            {
                ResultLabels =
                [
                    new(LevelResultType.Success, Ribbon(headline, "VICTORY!", Palette.MainAction)),
                    new(LevelResultType.Fail, Ribbon(headline, "DEFEAT", Palette.Alert)),
                    new(LevelResultType.Draw, Ribbon(headline, "DRAW", Palette.SecondAction)),
                ],
                ResultNameLabel = result.Row.Caption,
                ResultValueLabel = result.Value,
                DestructionLabel = destruction.Value,
                PerfectShotsLabel = perfectShots.Value,
                ResistanceLabelContainer = resistance.Row.SceneObject,
                ResistanceLabel = resistance.Value,
                TotalLabel = total.Value,
                MedalContainer = medals.Row.SceneObject,
                MedalCountLabel = medals.Value,
                RewardedVideoButton = offer,
                Layouts = [sheet.RectNode, buttons.RectNode],
            }
        );
    }

    public ResultStatsPanel Panel { get; }
    public Button NextButton { get; }

    private static SceneObject Ribbon(Component parent, string text, Color color)
    {
        var ribbon = parent.Layer(UiShapes.Ribbon, color).At(Anchor.Center).Sized(1040, 200).Named(text);
        ribbon.Label(text, TextStyles.Outlined(108)).At(Anchor.Center, 0, 24);
        return ribbon.SceneObject;
    }

    private static ResultStatsRvButton DoublingOffer(Component row)
    {
        var video = row.VideoButton("DoubleExperience", 380);
        var prize = video.RewardButton.Face.Row(gap: 6).At(Anchor.Center, 56);
        prize.Icon(UiIcons.Experience, 76);
        // The component sits on the row's object, so hiding the video button leaves it active.
        return row.Add(
            new ResultStatsRvButton
            {
                RewardedVideoButton = video,
                MultiplierLabel = prize.Label("", TextStyles.Heading),
            }
        );
    }

    private static void Celebrate(Component total)
    {
        CachedServices.SoundManager.Play(UiSounds.Upgrade);
        // The total jumps to 1.3 and springs back to 1, the scale at which its entrance left it.
        total.Transform.LocalScale = new Vector2(1.3f);
        total.Transform.ScaleTo(1, 2 * Metrics.TransitionTime).Eased(Ease.OutBack);
    }

    /// <param name="fanfare">Makes the line a sum, which is larger and lies in a well.</param>
    private (RectNode Row, Label Value) Line(string name, string caption, Sprite icon, SoundConfig? fanfare = null)
    {
        // A fanfare decides the look as well as the sound: a sum gets larger text, a larger icon
        // and a well.
        var isSum = fanfare is not null;
        var style = TextStyles.Outlined(isSum ? 58 : 44);
        var row = (isSum ? lines.Well(LineWidth, 108).RectNode : lines.Node(name).Sized(LineWidth, 72)).Named(name);
        row.TextBox(caption, style, TextAlignment.Left)
            .Fill(new Insets(30, 0))
            .Tinted(isSum ? Color.White : TextStyles.Muted);
        row.Icon(icon, isSum ? 80 : 56).CenteredOn(Anchor.Right, -64);
        // The inset of 116 keeps the figure off the icon. The larger icon, 80 wide and centred 64
        // from the edge, reaches 104 in, which leaves 12 between them.
        var value = row.TextBox("", style, TextAlignment.Right).Fill(new Insets(0, 0, 116, 0)).Named("Value");
        value.Tinted(isSum ? Palette.MainAction : Color.White);

        // The count goes up after it is read, so the first line gets 0.45 s exactly.
        var time = FirstLineTime + LineInterval * lineCount++;
        show.PopIn(row, time).Call(time, Tick);
        return (row, value);

        void Tick()
        {
            // Checked when the clip reaches the line, not when it is built, so a row hidden in the
            // meantime stays silent. Its time slot remains, and later lines do not move up.
            if (row.SceneObject.IsActive)
                CachedServices.SoundManager.Play(fanfare ?? UiSounds.Count);
        }
    }
}
