using Korvane.Engine.Cameras;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Weapons.Cameras;

namespace Korvane.Content.Battlefields;

/// <summary>How a battle is filmed. Sizes are half the height of the view at 16:9; narrower windows show as much width.</summary>
public static class BattleCameras
{
    /// <summary>Holds both tanks at the start, each a sixteenth of the window long.</summary>
    public const float UsualSize = 54;

    /// <summary>Of the middle of the view above the usual ground.</summary>
    public const float UsualHeight = Headroom * UsualSize;

    /// <summary>Puts the usual ground a third of the way up the window, clear of the controls.</summary>
    private const float Headroom = 0.3f;

    private const float Floor = UsualHeight - UsualSize;
    private const float Widescreen = 16f / 9;

    public static readonly CameraConfig Config = new()
    {
        Name = "Battlefields/CameraConfig",
        IntroStartDelay = 0.6f,
        IntroShowOpponentDelay = 1.3f,
        IntroShowPlayerDelay = 1.2f,
        IntroEndDelay = 0.5f,
        SwitchPlayerViewpointPositionLerpCoefficient = 0.48f,
    };

    public static CameraController AddCameraController(this SceneObject level)
    {
        var rig = level.AddChild("Cameras");
        var output = rig.AddChild("Main Camera")
            .Add(new Camera { OrthographicSize = UsualSize, ClearColor = Palette.Outline });
        var viewpoint = rig.AddChild("Viewpoint").Transform;

        // Weapons' cameras rank from 2000 while they fly, and at 500 afterwards.
        VirtualCameraInfo[] cameras =
        [
            rig.Fixed(InGameCameraType.Tank, priority: 1000, UsualSize, blend: 0.8f, damping: 0.25f),
            rig.Fixed(InGameCameraType.Intro_Player, priority: 1100, size: 27, blend: 0.85f),
            rig.Fixed(InGameCameraType.Intro_Opponent, priority: 1200, size: 27, blend: 0.85f),
            rig.Fixed(InGameCameraType.Intro_Level, priority: 1300, size: 78, blend: 0),
            rig.Fixed(InGameCameraType.Bonus_Box, priority: 100_000, UsualSize, blend: 0.7f, floor: Floor),
            rig.Fixed(InGameCameraType.Death, priority: 200_000, size: 28, blend: 0.6f),
        ];
        cameras[0].VirtualCamera.Follow = viewpoint;

        return rig.Add(
            new CameraController
            {
                CameraBrain = rig.Add(new CameraBrain { OutputCamera = output, DefaultBlendTime = 0.7f }),
                CameraConfig = Config,
                VirtualCameraInfos = cameras,
                TankCameraController = rig.Add(TankView(viewpoint)),
                WeaponCameraController = rig.AddChild("Weapon Cameras").Add(new WeaponCameraController()),
                ConfinerController = rig.Add(new ConfinerController()),
                ImpulseSource = rig.Add(new ImpulseSource { MaxOffset = 3 }),
                TwoAxisNoiseSettings = new NoiseProfile(new Vector2(0.9f, 1.1f), Frequency: 13, Duration: 0.45f),
                VerticalNoiseSettings = new NoiseProfile(new Vector2(0, 1.3f), Frequency: 9, Duration: 0.4f),
            }
        );
    }

    /// <summary>
    /// A camera for a projectile or a group of them. It keeps the ground in view by zooming out as they climb, and
    /// pans less than they move, so that where they will land is in view before they do.
    /// </summary>
    public static VirtualCamera AddFlightCamera(this SceneObject parent, Transform target)
    {
        var node = parent.AddChild("Camera");
        node.Add(new CameraConfiner());
        return node.Add(
            new VirtualCamera
            {
                Follow = target,
                OrthographicSize = UsualSize,
                MinAspect = Widescreen,
                Floor = Floor,
                PanShare = 0.5f,
                GroupMargin = 20,
                Damping = new Vector2(0.7f, 0),
                ZoomDamping = 0.7f,
                BlendTime = 0.8f,
            }
        );
    }

    private static TankCameraController TankView(Transform viewpoint) =>
        new()
        {
            Viewpoint = viewpoint,
            BaseCameraSize = UsualSize,
            Headroom = Headroom,
            // The ground sticks to the pointer: a fixed number of pixels per unit lets it slip at any other size.
            DragSensitivity = null,
            // The view rests this near the edge of what may be seen, so that a tank at the end of the ground shows.
            SoftBoundRange = 4,
        };

    private static VirtualCameraInfo Fixed(
        this SceneObject rig,
        InGameCameraType type,
        int priority,
        float size,
        float blend,
        float damping = 0.5f,
        float? floor = null
    )
    {
        var lift = Vector2.Up * Headroom * size;
        var node = rig.AddChild($"{type}", lift);
        node.Add(new CameraConfiner());
        var camera = new VirtualCamera
        {
            OrthographicSize = size,
            MinAspect = Widescreen,
            BlendTime = blend,
            Damping = new Vector2(damping),
            FollowOffset = floor is null ? lift : default,
            Floor = floor,
            MaxGroupSize = 1.3f * size,
            GroupMargin = 20,
        };
        return new VirtualCameraInfo(type, node.Add(camera), priority);
    }
}
