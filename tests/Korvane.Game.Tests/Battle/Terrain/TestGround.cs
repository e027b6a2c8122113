/*
 * Sets up a small world with one running terrain for the terrain tests and gives them short ways
 * to change it. The constructor starts the services, prepares the depth layers, then creates and
 * initializes the terrain with the same Flow and Events objects that tests later raise events on.
 * Blast goes through those events, while Sculpt moves the curve's points directly and refreshes
 * the terrain afterwards. Disposing it disposes the test world.
 */
using Korvane.Content;
using Korvane.Content.Battlefields;
using Korvane.Engine.Platform;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Opponent.TerrainObjects;

namespace Korvane.Game.Tests.Battle.Terrain;

/// <summary>A world with the updater, the depth layers and one running terrain. Use it inside <see cref="Isolated"/>.</summary>
public sealed class TestGround : IDisposable
{
    /// <summary>Without a template the ground is flat, at y = 0 from x = -160 to 160.</summary>
    public TestGround(
        Template<TerrainController>? template = null,
        ColorScheme? scheme = null,
        Action<InitializationQueue>? addServices = null,
        IVibrator? vibrator = null
    )
    {
        Test = new(new PlatformServices { Assets = ContentFiles.Catalog, Vibrator = vibrator });
        // Services start before any scene object is made, and the depth layers are ready before
        // the terrain is placed below the level.
        Test.StartServices(addServices);
        var level = SceneObject.Create("Level");
        level.DepthLayers().Initialize();
        var (nothing, nobody) = (new Template("Nothing", _ => { }), new TerrainObjectSpawnConfig());
        Scheme = scheme ?? GroundStyle.Grass.Scheme("Bare", nothing, nothing, nobody, nobody);
        Terrain = (template ?? TerrainRecipe.Through("Flat", [(160, 0)])).Instantiate(level);
        Terrain.Initialize(Scheme, Flow, Events);
    }

    public TestWorld Test { get; }

    public TerrainEvents Events { get; } = new();

    public LevelFlowEvents Flow { get; } = new();

    public ColorScheme Scheme { get; }

    public TerrainController Terrain { get; }

    public TerrainSpline Spline => Terrain.SplineModule.TerrainSpline;

    /// <summary>
    /// Reads the curve as it is now, so a value taken before Blast or Sculpt can be out of date
    /// afterwards.
    /// </summary>
    public float HeightAt(float x) => Spline.GetPositionOnSplineFromPositionX(x).Y;

    /// <summary>A crater with its mark, or a mound without one.</summary>
    public void Blast(Vector2 center, float radius, bool raise = false)
    {
        var node = SceneObject.Create("Blast");
        node.Transform.Position = center;
        var indent = node.Add(new CircleIndentInternalSettings(radius));
        var explosion = node.Add(
            raise
                ? new Explosion { Indent = indent, Raise = true }
                : new DecalledExplosion { Indent = indent, DecalTemplate = Marks.Crater }
        );
        // The explosion gets its data and its closing callback, which destroys the node, before
        // listeners see it. No frame runs between the two events, and callers read the changed
        // ground straight after.
        explosion.Initialize(new ExplosionData(), node.Destroy);
        Events.CreateExplosion(explosion);
        Events.ExcludeExplosion(explosion);
    }

    /// <summary>Gives every point the height for its x.</summary>
    public void Sculpt(Func<float, float> height)
    {
        var record = new TerrainRefreshData(Spline.SplinePointsCount, SourceType.Other);
        for (var i = 0; i < Spline.SplinePointsCount; i++)
            Spline.MovePoint(i, height(Spline[i].X), record);
        // Moving points only alters the curve and fills the record; this one refresh then passes
        // all the changes to the terrain together.
        Terrain.Refresh(record);
    }

    public void Dispose() => Test.Dispose();
}
