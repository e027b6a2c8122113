/*
 * Lays out the scene that the result screens share and hands out its parts. The constructor makes
 * the scenery, the ground and the scoreboard; the screen's template then calls Winner, Grave and
 * TankInfo with a side, and each hangs its objects on the ground. Their entrances are all tracks
 * of the screen's one show clip, so the times in different methods are measured from the same
 * start. Parts that must hear of the show and the hide gather in one list.
 */
using Korvane.Content.Battlefields;
using Korvane.Content.Effects;
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tanks;
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Ui.Hangar;
using Korvane.Game.Ui.Results.Panels;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Content.Screens.Results;

/// <summary>A result screen's scene: the battle's scenery, what is left of each side standing on it, and the score between.</summary>
internal sealed class ResultStage
{
    /// <summary>
    /// The sides are signs, multiplied into horizontal offsets: -1 * 770 lies left of the middle
    /// and 1 * 770 right of it. Other values would break the mirroring in Winner.
    /// </summary>
    public const int PlayerSide = -1;
    public const int OpponentSide = 1;

    private const float SideOffset = 770;
    private const float TankScale = 0.78f;

    private readonly Shell screen;
    private readonly RectNode ground;
    /// <summary>
    /// Followers copies this list at each read, so a part made later is missing from a copy taken
    /// earlier.
    /// </summary>
    private readonly List<Component> followers = [];

    /// <param name="gloom">How much the scenery is darkened.</param>
    public ResultStage(Shell screen, float gloom)
    {
        this.screen = screen;
        var backdrop = screen.Backdrop();
        var scenery = backdrop.Node("Scenery").Fill().SceneObject;
        // Made after the scenery, so it lies over it and darkens it, but not the ground or the
        // scoreboard.
        backdrop.Layer(null, Palette.Outline.WithAlpha(gloom));
        Background = scenery.Add(
            new UiBackgroundLoader { ColorSchemeLoader = scenery.AddColorSchemeLoader(), BackgroundRoot = scenery }
        );
        // The ground is centred across the screen, which is what makes the offsets of the two
        // sides symmetrical.
        ground = screen.Node("Ground").CenteredOn(new Vector2(0.5f, Places.UiGroundLevel));
        Scoreboard = new Scoreboard(screen);
        followers.AddRange(Background, Scoreboard.Panel);
    }

    public UiBackgroundLoader Background { get; }
    public Scoreboard Scoreboard { get; }

    /// <summary>Every part made so far that must be told of the show and the hide.</summary>
    public IReadOnlyList<Component> Followers => [.. followers];

    /// <summary>It drives in from its own edge, facing the middle.</summary>
    public HangarTankLoader Winner(int side)
    {
        // The rays are made before the tank's place so that they lie behind it.
        var rays = ground.Rays(Palette.MainAction.WithAlpha(0.55f), 900).At(Anchor.Center, side * SideOffset, 170);
        var place = ground.Node("Winner").At(Anchor.Center, side * (SideOffset + 20));
        // The player's side gives a scale of (0.78, 0.78) and the opponent's (-0.78, 0.78), which
        // mirrors the tank. PopIn ends at a scale of 1 and would undo this, so the place only
        // slides while the rays pop.
        place.Transform.LocalScale = new Vector2(-side, 1) * TankScale;
        screen.ShowClip.SlideX(place, (0, side * 900), (0.7f, 0, Ease.OutCubic)).PopIn(rays, at: 0.5f);
        return place.SceneObject.AddHangarTank();
    }

    /// <summary>It drops from the sky.</summary>
    public UiTankGraveIconLoader Grave(int side)
    {
        var icon = ground.Icon(null, 380).At(Anchor.Bottom, side * SideOffset, -10).Named("Grave");
        // The fall ends at 0.55 s, and the squash to 0.82 starts at that same moment. Change both
        // keys together, or the grave will flatten in the air or after a pause.
        screen
            .ShowClip.SlideY(icon.RectNode, (0.15f, 1300), (0.55f, 0, Ease.InQuad))
            .ScaleY(icon.SceneObject, (0.55f, 1), (0.62f, 0.82f), (0.85f, 1, Ease.OutBack));
        return Following(icon.Add(new UiTankGraveIconLoader { GraveIcon = icon }));
    }

    public ResultTankInfoPanel TankInfo(int side)
    {
        var panel = ground
            .Panel(600, 224)
            .At(Anchor.Top, side * SideOffset, -56)
            .Named(side == PlayerSide ? "Player" : "Opponent");
        var figures = panel.Row(gap: 10).At(Anchor.Bottom, 0, 40);
        figures.Label("LEVEL").Tinted(TextStyles.Muted);
        var level = figures.Label("", TextStyles.Outlined(48)).Named("Level");
        // With the row's gap of 10 on either side, this sets the level 68 away from the power
        // icon.
        figures.Node("Gap").Sized(48);
        figures.Icon(UiIcons.Power, 58);
        var power = figures.Label("", TextStyles.Outlined(48)).Named("Power");

        screen.ShowClip.SlideIn(panel, fromY: -120, at: 0.4f);
        // One name plate is made for each rarity, all at the same place. Each element carries its
        // rarity, by which the panel can tell them apart.
        return Following(
            panel.Add(
                new ResultTankInfoPanel
                {
                    TankInfoElements = [.. Rarities.All.Select(rarity => NamePlate(panel, rarity))],
                    TankLevelLabel = level,
                    TankPowerLabel = power,
                }
            )
        );
    }

    public void Confetti()
    {
        Color[] colors = [Palette.MainAction, Palette.Alert, Palette.SecondAction, Palette.Health, Palette.Epic];
        var sky = screen.Node("Confetti").CenteredOn(Anchor.Top, 0, 30).SceneObject;
        // First among the screen's children, the confetti falls behind the ground and the
        // scoreboard, which were made before it.
        sky.SiblingIndex = 0;
        foreach (var color in colors)
        {
            sky.Particles("confetti", EffectSprites.Shard, color)
                .Steadily(3)
                .Burst(14)
                .FromArea(2560)
                .Thrown((140, 420), arc: 50, direction: -90)
                .Living((2.5f, 4))
                .Sized((34, 54), EffectStyle.Shrink)
                .Tumbling(420)
                .Wandering(40)
                .Attached();
        }
    }

    private static TankInfoElement NamePlate(Component panel, TankRarity rarity)
    {
        // The size of zero is only a start, as Across sets the plate's extent.
        var plate = panel.Plate(Swatch.Of(Rarities.ColorOf(rarity)), 0, 0).Across(1, 112).Named($"{rarity}");
        var row = plate.Face.Row(gap: 14);
        return plate.Add(
            new TankInfoElement
            {
                TankRarity = rarity,
                TypedIcon = row.Icon(null, 68),
                TankName = row.Label("", TextStyles.Outlined(52)),
            }
        );
    }

    /// <summary>
    /// Returns the follower with its own type, so that a part can be recorded and returned in one
    /// expression.
    /// </summary>
    private T Following<T>(T follower)
        where T : Component
    {
        followers.Add(follower);
        return follower;
    }
}
