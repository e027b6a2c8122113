using Korvane.Engine.Timing;

namespace Korvane.Engine.Cameras;

/// <summary>A world's virtual cameras, brains and shakes. It runs after the late frame, when all else has its place.</summary>
public sealed class CameraRig
{
    /// <summary>In the order they were enabled or last given another priority.</summary>
    private readonly List<VirtualCamera> cameras = [];

    /// <summary>Raised after a brain has placed its output camera: the moment for whatever follows the view.</summary>
    public event Action<CameraBrain>? Updated;

    internal CallbackList<CameraBrain> Brains { get; } = new();

    internal CallbackList<ImpulseSource> ImpulseSources { get; } = new();

    internal void Add(VirtualCamera camera)
    {
        Remove(camera);
        cameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => cameras.Remove(camera);

    internal void Advance(float deltaTime)
    {
        var shake = Vector2.Zero;
        foreach (var source in ImpulseSources)
            shake += source.Advance(deltaTime);

        VirtualCamera? foremost = null;
        foreach (var camera in cameras)
        {
            if (foremost is null || camera.Priority >= foremost.Priority)
                foremost = camera;
        }
        foreach (var brain in Brains)
        {
            brain.Show(foremost, shake, deltaTime);
            Log.Guard(brain, Updated);
        }
    }
}
