/*
 * Lays out a landscape for the legacy colour menu to work on, then adds the menu itself. Sky and
 * ground are quads drawn with materials from DemoSchemes, while each hill is a line that a marker
 * offers as a target.
 */
using Korvane.Content.Screens.DevMenu;
using Korvane.Engine.Rendering;
using Korvane.Game.DevTools.LegacyColorSchemes;

namespace Korvane.Host.Demos;

/// <summary>The legacy menu with its colour-scheme widget, over ground, sky and two hills that it recolours. F2 opens it.</summary>
public static class LegacyColours
{
    public static readonly SceneAsset Scene = new(
        "LegacyColours",
        stage =>
        {
            stage.AddChild("Camera").Add(new Camera { OrthographicSize = 8, ClearColor = Color.Black });
            // Depth 2 keeps the sky behind the ground, which lies at 1.
            stage
                .AddChild("Sky", localZ: 2)
                .Add(new MeshRenderer { Mesh = DevExample.Quad(40, 20), Material = DemoSchemes.Sky });
            stage
                .AddChild("Ground", new Vector2(0, -6), localZ: 1)
                .Add(new MeshRenderer { Mesh = DevExample.Quad(40, 6), Material = DemoSchemes.Ground });
            for (var i = 0; i < 2; i++)
            {
                // Gives x = -6 for the first hill and 6 for the second.
                var hill = stage.AddChild($"Hill {i}", new Vector2(i * 12 - 6, -3));
                // Half a sine wave over 21 points, half a unit apart: x runs from -5 to 5, and the
                // height from 0 up to 3 at the middle point and back. The points are local, so
                // each hill's position moves its line.
                var line = hill.Add(
                    new LineRenderer
                    {
                        Points =
                        [
                            .. Enumerable
                                .Range(0, 21)
                                .Select(x => new Vector2(x / 2f - 5, MathF.Sin(x / 20f * MathF.PI) * 3)),
                        ],
                        UsesWorldSpace = false,
                        Width = 0.6f,
                    }
                );
                // Both hills carry the same id, so they are marked as one group.
                hill.Add(new ColorSchemeTargetMarker { target = line, id = DemoSchemes.MarkedLines });
            }
            stage.AddChild("Menu").Add(new ColorSchemeTestMain());
        }
    );
}
