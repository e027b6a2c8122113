using Korvane.Engine.Maths;
using Korvane.Engine.Platform;
using Korvane.Engine.Rendering.Atlases;
using Korvane.Engine.Timing;

namespace Korvane.Engine.Rendering;

/// <summary>What is drawn after the last camera.</summary>
internal interface IOverlay
{
    /// <summary>Cameras leave such a renderer to the overlay.</summary>
    bool Claims(Renderer renderer);

    void Draw(DrawList list);
}

/// <summary>Turns a world's cameras and renderers into a draw list. It costs nothing until it is asked to.</summary>
public sealed class Graphics
{
    private readonly Display display;
    private readonly IOverlay overlay;
    private readonly DrawList list;
    private readonly List<Turn> turns = [];

    /// <summary>
    /// The renderers that the turns name, in the order in which they were queued. Each is wrapped, so that storing it
    /// need not check that it fits an array of renderers.
    /// </summary>
    private readonly List<Queued> queued = [];

    internal Graphics(Display display, IOverlay overlay)
    {
        (this.display, this.overlay) = (display, overlay);
        list = new DrawList(Atlas);
    }

    public Atlas Atlas { get; } = new();

    public IReadOnlyList<Camera> Cameras => EnabledCameras;

    internal List<Camera> EnabledCameras { get; } = [];

    internal CallbackList<Renderer> Renderers { get; } = new();

    /// <summary>Draws the world as it stands. The list is valid until the next call.</summary>
    public DrawList DrawFrame()
    {
        Atlas.BeginFrame(display.Size);
        list.Begin(new Rect(0, 0, display.Width, display.Height));

        EnabledCameras.Sort(static (a, b) => (a.Depth, a.InstanceId).CompareTo((b.Depth, b.InstanceId)));
        var lastClearing = EnabledCameras.FindLastIndex(static camera => camera.ClearColor is not null);
        for (var i = Math.Max(0, lastClearing); i < EnabledCameras.Count; i++)
            DrawView(EnabledCameras[i]);
        overlay.Draw(list);
        list.DropHidden();
        return list;
    }

    private void DrawView(Camera camera)
    {
        list.ClearColor = camera.ClearColor ?? list.ClearColor;
        var worldToScreen = camera.WorldToScreen;
        var view = camera.View.Transformed(
            Matrix3x2.CreateRotation(camera.Transform.Rotation * Mathf.DegreesToRadians, camera.Transform.Position)
        );

        turns.Clear();
        queued.Clear();
        Renderers.CallEach(
            (graphics: this, camera, view),
            static (renderer, it) => it.graphics.Enqueue(renderer, it.camera, it.view)
        );
        turns.Sort();
        foreach (var turn in turns)
        {
            list.Reset(worldToScreen);
            Log.Guard((queued[turn.Queued].Renderer, list), static it => it.Renderer.Draw(it.list));
        }
    }

    private void Enqueue(Renderer renderer, Camera camera, Rect view)
    {
        if (
            camera.CullingMask.Contains(renderer.SceneObject.Layer)
            && renderer.Bounds?.Overlaps(view) != false
            && !overlay.Claims(renderer)
        )
        {
            turns.Add(new Turn(renderer, queued.Count));
            queued.Add(new Queued(renderer));
        }
    }

    private readonly record struct Queued(Renderer Renderer);

    /// <summary>
    /// By sorting order, then from far to near, then by age; the first two packed into one number. It names its renderer
    /// by place, so that sorting moves no references, each of which the collector would have to note.
    /// </summary>
    private readonly struct Turn(Renderer renderer, int queued) : IComparable<Turn>
    {
        private readonly long key = ((long)renderer.SortingOrder << 32) | Descending(renderer.Transform.Z);
        private readonly int age = renderer.InstanceId;

        /// <summary>Where the renderer is in the queue.</summary>
        public int Queued { get; } = queued;

        public int CompareTo(Turn other) => key != other.key ? key.CompareTo(other.key) : age.CompareTo(other.age);

        /// <summary>The greater the depth, the smaller the number, as unsigned integers order.</summary>
        private static uint Descending(float z)
        {
            var bits = BitConverter.SingleToUInt32Bits(z == 0 ? 0 : z);
            var ascending = (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
            return ~ascending;
        }
    }
}
