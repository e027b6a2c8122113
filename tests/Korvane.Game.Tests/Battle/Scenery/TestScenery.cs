/*
 * Assembles a battlefield from a TestGround plus the camera, background, affect and debris
 * managers, wired to shared events, bounds and colour scheme. The ground comes first because the
 * managers are initialized from its terrain and events, and it is disposed last for the same
 * reason. Tests raise events or blast the ground, advance time through Test, and read the results
 * from the managers.
 */
using Korvane.Content.Battlefields;
using Korvane.Content.Effects;
using Korvane.Content.Screens;
using Korvane.Content.Sounds;
using Korvane.Game.Battle.Backgrounds;
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Tests.Battle.Terrain;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Debris;

namespace Korvane.Game.Tests.Battle.Scenery;

/// <summary>A battlefield without tanks: ground, cameras, background, affects and debris. Use it inside <see cref="Isolated"/>.</summary>
public sealed class TestScenery : IDisposable
{
    public TestScenery(ColorScheme? place = null, Template<TerrainController>? terrain = null)
    {
        // Without arguments the place is Dusk, and a null terrain is passed on to TestGround.
        // Bounds and Test read through Ground, so neither can be used before this assignment.
        Ground = new TestGround(
            terrain,
            place ?? Places.Dusk,
            queue =>
            {
                queue.AddService(UiServices.TouchService);
                queue.AddService(SoundServices.SoundManager);
                queue.AddService(CommonEffects.Manager);
            }
        );
        var level = SceneObject.Create("Scenery");
        (Cameras, Background) = (level.AddCameraController(), level.AddBackgroundController());
        (Affects, Debris) = (level.AddAffectManager(), level.AddDebrisManager());

        // The background takes the camera controller, so the cameras are initialized before it.
        // They get the visible bounds, while debris further down is held to the level bounds.
        Cameras.Initialize(Feedback, Bounds.VisibleBounds);
        Background.Transform.SetGlobalPositionZ(AnchorType.Background);
        Background.Initialize(Cameras, Ground.Scheme);
        Affects.Initialize(AffectEvents, Ground.Terrain.MotionResolver, Ground.Events);
        Debris.Initialize(Ground.Events, Bounds.LevelBounds, Ground.Scheme);
    }

    public TestGround Ground { get; }
    public FeedbackEvents Feedback { get; } = new();
    public AffectEvents AffectEvents { get; } = new();
    public CameraController Cameras { get; }
    public BackgroundController Background { get; }
    public AffectManager Affects { get; }
    public DebrisManager Debris { get; }

    public TestWorld Test => Ground.Test;
    public TerrainBoundsHolder Bounds => Ground.Terrain.BoundsHolder;
    public Rect View => Cameras.MainCamera.View;

    /// <summary>Ends the intro, and settles in the view of a turn.</summary>
    public void StartTurnAt(Vector2 viewpoint)
    {
        // The viewpoint is set before the tank camera is activated, and the intro camera is reset
        // only after that. The two seconds that follow let the view settle, so callers can read
        // View right away.
        Cameras.SetupTankViewpoint(viewpoint);
        Cameras.ActivateCamera(InGameCameraType.Tank);
        Cameras.ResetCamera(InGameCameraType.Intro_Level);
        Test.Run(2);
    }

    public void Dispose()
    {
        // The managers let go while the ground and its events still exist.
        Cameras.Deinitialize();
        Affects.Deinitialize();
        Background.Deinitialize();
        Debris.Deinitialize();
        Ground.Dispose();
    }
}
