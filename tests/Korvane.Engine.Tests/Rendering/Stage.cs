/*
 * Gives rendering tests a small world with one orthographic camera, so that a test can place
 * components and check the captured picture by plain pixel coordinates. The constructor sizes the
 * display before it adds the camera, and disposing the stage disposes the world it owns.
 */
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Tests.Rendering;

/// <summary>A black display of 100 by 100 pixels, on which world units are pixels.</summary>
internal sealed class Stage : IDisposable
{
    public Stage()
    {
        Test.World.Display.Resize(100, 100);
        // Half the view's height is 50, so 100 units span the 100 pixels, and centring on 50, 50
        // puts the world's origin at a corner of the picture.
        Camera = Add(new Camera { OrthographicSize = 50, ClearColor = Color.Black }, 50, 50);
    }

    public TestWorld Test { get; } = new();

    public Camera Camera { get; }

    public Graphics Graphics => Test.World.Graphics;

    /// <summary>A sprite of 20 by 20 units.</summary>
    public static Sprite Svg(
        string elements = """<rect width="20" height="20" fill="#fff"/>""",
        SpriteBorder border = default
    ) =>
        new("test", () => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">{elements}</svg>""")
        {
            Border = border,
        };

    public T Add<T>(T component, float x = 50, float y = 50, float z = 0)
        where T : Component
    {
        var holder = SceneObject.Create(typeof(T).Name);
        holder.Transform.Position3 = new Vector3(x, y, z);
        return holder.Add(component);
    }

    public void Dispose() => Test.Dispose();
}
