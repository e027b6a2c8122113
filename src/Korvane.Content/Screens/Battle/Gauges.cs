/*
 * Builds the battle's read-outs as nodes and returns, for each group, the controller that was
 * added to them with references to the labels and bars it drives. The texts start empty or at "0",
 * since the controllers supply the values. Health serves both sides from one layout by mirroring,
 * and Reading and Goal share their x offsets so that a lesson's number lines up with the live one.
 * The fuel gauge takes its place from the movement stick's inset.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Ui.Hud.Gauges;

namespace Korvane.Content.Screens.Battle;

/// <summary>The battle screen's readings: health, fuel, and the aim's power and angle.</summary>
internal static class Gauges
{
    /// <summary>
    /// Shared by the bar's place, its trough and the preset text, which therefore stay equally
    /// wide.
    /// </summary>
    private const float HealthWidth = 740;
    private const float HealthHeight = 64;

    extension(Component screen)
    {
        public HpBarController HealthGauges()
        {
            var strip = screen.Node("Health").Across(1, 170);
            return strip.Add(
                new HpBarController
                {
                    LeftHpBar = Health(strip, "LeftHealth", side: -1, Palette.Health),
                    RightHpBar = Health(strip, "RightHealth", side: 1, Palette.Alert),
                }
            );
        }

        /// <summary>Above the movement stick.</summary>
        public FuelBarController FuelGauge()
        {
            // Measured from the stick's inset, so the gauge follows when the stick is moved: 200 +
            // 16 = 216 across and 180 + 172 = 352 up.
            var trough = screen
                .Trough(236, 42)
                .CenteredOn(Anchor.BottomLeft, Sticks.Inset.X + 16, Sticks.Inset.Y + 172);
            // Made before the icon and the label, so that both stay readable on top of the fill.
            var fill = trough.Rounded(Palette.MainAction, Metrics.Outline, Surfaces.Pill).Named("Fill");
            trough.Icon(UiIcons.Fuel).CenteredOn(Anchor.Left, -12, 4);
            trough.Label("FUEL", TextStyles.Small).At(Anchor.Center, 0, 2);
            trough.Named("Fuel").Add(new Animator()).State("arriving", new Clip().PopIn(trough));
            return trough.Add(new FuelBarController { FuelBar = fill, FuelRefreshingDuration = 0.4f });
        }

        public AimInfoOverlay AimOverlay()
        {
            var overlay = screen.Node("AimInfo").Sized(250, 100);
            var goal = overlay.Node("Goal").Fill();
            // Starts invisible and lets presses through; the goal numbers appear only once the
            // overlay raises this alpha.
            var goalGroup = goal.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
            return overlay.Add(
                new AimInfoOverlay
                {
                    Container = overlay.Add(new CanvasGroup()),
                    PowerText = Reading(overlay, "Power", x: -62, unit: ""),
                    AngleText = Reading(overlay, "Angle", x: 62, unit: "°"),
                    TankPositionOffset = new(0, 185),
                    Goal = goalGroup,
                    GoalPowerText = Goal(goal, "GoalPower", x: -62, unit: ""),
                    GoalAngleText = Goal(goal, "GoalAngle", x: 62, unit: "°"),
                }
            );
        }
    }

    /// <summary>
    /// Makes a caption from the name, such as "POWER", and a row with the number and its unit under
    /// it. Only the number's label is returned: the unit is a separate label, so the controller can
    /// replace the number without writing "°" again, and the row keeps the two together as the
    /// number's width changes.
    /// </summary>
    private static Label Reading(Component overlay, string name, float x, string unit)
    {
        var style = TextStyles.Outlined(50);
        overlay.Label(name.ToUpperInvariant(), TextStyles.Outlined(25)).At(Anchor.Center, x, -28);
        var row = overlay.Row(gap: 0).At(Anchor.Center, x, 16);
        var number = row.Label("0", style).Named(name);
        row.Label(unit, style);
        return number;
    }

    /// <summary>
    /// A lesson's number, in the colour of the lesson's path, over the reading it is for: under the readings stands
    /// the tank's flag.
    /// </summary>
    private static Label Goal(Component goal, string name, float x, string unit)
    {
        var style = TextStyles.Outlined(40);
        // With the same x as the reading, a height of 72 against its 16 puts the goal 56 above it.
        var row = goal.Row(gap: 0).At(Anchor.Center, x, 72);
        var number = row.Label("0", style).Tinted(Palette.MainAction).Named(name);
        row.Label(unit, style).Tinted(Palette.MainAction);
        return number;
    }

    /// <param name="side">-1 on the left, 1 on the right. A bar drains towards its own side, where the rank is.</param>
    private static HealthBar Health(Component strip, string name, int side, Color color)
    {
        // The side also turns the offsets inward: -1 gives 150 from the left end, 1 gives -150
        // from the right end.
        var outerEnd = side < 0 ? Anchor.Left : Anchor.Right;
        var place = strip.Node(name).At(outerEnd, side * -150).Sized(HealthWidth, HealthHeight);
        var body = place.Node("Body").Fill();
        // Lies behind the trough because it is made first, and shows only as a rim around it.
        var flash = body.Rounded(Color.White, -7, Surfaces.Pill).Add(new CanvasGroup());

        var trough = body.Trough(HealthWidth, HealthHeight);
        // The left bar keeps a scale of 1 and the right one gets -1, so a single fill that drains
        // to the left drains to the right there. Numbers and rank hang on the body instead, or the
        // right side's text would be mirrored too.
        trough.Transform.LocalScale = new Vector2(-side, 1);
        var inside = trough.Node("Inside").Fill(Metrics.Outline);
        // Under the main bar, so this pale one is seen only where the main bar has already shrunk
        // away from it.
        var lost = inside.Rounded(Color.Hex("#fff0dc"), radius: Surfaces.Pill);
        var left = inside.BarFill(color);

        // The row keeps the order of creation: current, slash, then the "Max" label that is added
        // in the initializer below.
        var numbers = body.Row(gap: 8).At(Anchor.Center, 0, 2);
        var current = numbers.Label("", TextStyles.Outlined(42)).Named("Current");
        numbers.Label("/", TextStyles.Small);
        // A child of the place and not of the body, so moving the body leaves this text still.
        var preset = place.Row(padding: 12).At(Anchor.Top, 0, -110).Named("Preset");
        preset.Rounded(Palette.Outline.WithAlpha(0.7f)).Floating();

        return place.Add(
            new HealthBar
            {
                ParentRect = body,
                MainBar = left.RectNode,
                DiminishableBar = lost.RectNode,
                OutlineCanvasGroup = flash,
                RankLoader = body.RankBadge(showsName: false).CenteredOn(outerEnd, side * 34, -4),
                CurrentHealthLabel = [current],
                MaxHealthLabel = [numbers.Label("", TextStyles.Small).Named("Max")],
                PresetTextContainer = preset.RectNode,
                PresetText = preset
                    .Label("", TextStyles.Body with { Size = 25 })
                    .Fixed(height: false)
                    .Sized(HealthWidth, 0),
                HealthReductionDuration = 0.45f,
                DecreaseDuration = 0.35f,
                ShakeDuration = 0.35f,
                ShakeStrength = 14,
                Vibrato = 28,
            }
        );
    }
}
