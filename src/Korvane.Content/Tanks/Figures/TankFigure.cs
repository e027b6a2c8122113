using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;

namespace Korvane.Content.Tanks.Figures;

/// <summary>A tank's drawing rigged under a scene object, the same for the battle and the hangar. It faces right.</summary>
/// <remarks>It rumbles, waves its flag and turns its wheels by itself. <see cref="TankClips"/> moves the chassis and the barrel.</remarks>
public sealed class TankFigure
{
    private const float IdleRound = 2.4f;

    private readonly List<(TankPart Part, SceneObject Bone, SpriteRenderer Picture)> parts = [];
    private readonly SceneObject body;

    public TankFigure(SceneObject parent, TankLook look)
    {
        var drawing = look.Drawing;
        Root = parent.AddChild("figure");
        Chassis = Root.AddChild("chassis");
        body = Chassis.AddChild("body");
        Exhaust = body.AddChild("exhaust", drawing.Exhaust);
        GunMount = body.AddChild("gun mount", drawing.GunPivot);
        Barrel = GunMount.AddChild("barrel");
        Muzzle = GunMount.AddChild("muzzle", new Vector2(drawing.GunLength - 1, 0));

        foreach (var part in drawing.Parts)
        {
            var (mount, origin) =
                part.Is("gun") ? (Barrel, drawing.GunPivot)
                : part.Is("body") ? (body, Vector2.Zero)
                : (Root, Vector2.Zero);
            var bone = mount.AddChild(part.Name, part.Pivot - origin);
            var picture = bone.AddChild("picture", part.Center - part.Pivot)
                .Add(new SpriteRenderer { Sprite = part.Frames[0] });
            parts.Add((part, bone, picture));
        }

        Root.Add(
            new RunningGear(
                [.. With("wheel").Select(it => it.Picture)],
                [.. With("belt").Select(it => (it.Picture, it.Part.Frames))]
            )
        );
        // Only the pictures shake: the line of fire holds still, so the shaking is scenery.
        var idling = Root.Add(new Skeleton { IsScenery = true }).Define("idle", Idle(look));
        idling.Play("idle", loop: true);
    }

    public SceneObject Root { get; }

    /// <summary>All that rides on the running gear.</summary>
    public SceneObject Chassis { get; }

    /// <summary>Turned to aim.</summary>
    public SceneObject GunMount { get; }

    /// <summary>Slides along its x axis in the recoil.</summary>
    public SceneObject Barrel { get; }

    /// <summary>Where the end of the barrel is in mid-recoil, when the flash is seen.</summary>
    public SceneObject Muzzle { get; }
    public SceneObject Exhaust { get; }

    /// <summary>White, to be tinted in a side's colour.</summary>
    public IReadOnlyList<Renderer> Markings => [.. With("team").Select(it => it.Picture)];

    /// <summary>Lays a glowing copy over each solid part, switched off.</summary>
    public IReadOnlyList<Renderer> AddGlare() =>
        [
            .. parts
                .Where(it => !it.Part.Is("glow") && !it.Part.Is("belt"))
                .Select(it =>
                    it.Picture.SceneObject.Add(
                        new SpriteRenderer
                        {
                            Sprite = it.Picture.Sprite,
                            Blend = BlendMode.Additive,
                            IsEnabled = false,
                        }
                    )
                ),
        ];

    private IEnumerable<(TankPart Part, SceneObject Bone, SpriteRenderer Picture)> With(string role) =>
        parts.Where(it => it.Part.Is(role));

    private Clip Idle(TankLook look)
    {
        var clip = new Clip().MoveY(body, look.Hovers ? Swings(1, 0, 0.55f) : Swings(12, 0, -0.07f));
        foreach (var (i, (_, bone, _)) in With("sway").Index())
            clip.Rotate(bone, Swings(2 + i, -2.5f, 3.5f)).ScaleX(bone, Swings(5 - i, 1, 0.93f));
        foreach (var (i, (_, _, picture)) in With("glow").Index())
            clip.Fade(picture, Swings(3 - i, 1, 0.5f));
        return clip;
    }

    /// <summary>There and back a number of times in one round.</summary>
    private static Keyframe[] Swings(int count, float from, float to) =>
        [
            .. Enumerable
                .Range(0, 2 * count + 1)
                .Select(i => new Keyframe(IdleRound * i / (2 * count), i % 2 == 0 ? from : to)),
        ];
}
