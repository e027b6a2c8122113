using System.Runtime.InteropServices;
using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Cameras;

/// <summary>Makes a real camera show what the virtual camera of highest priority sees, easing over from the one before.</summary>
public sealed class CameraBrain : Component
{
    /// <summary>Each fades in over all before it, so a blend that is cut short goes on underneath and nothing jerks.</summary>
    private readonly List<Blend> blends = [];

    public required Camera OutputCamera { get; init; }

    /// <summary>In seconds, for cameras without a <see cref="VirtualCamera.BlendTime"/>.</summary>
    public float DefaultBlendTime { get; init; } = 1;

    /// <summary>The camera that is shown or being blended to, as of the last frame.</summary>
    public VirtualCamera? LiveCamera { get; private set; }

    public bool IsBlending => blends.Count > 1;

    /// <summary>The seconds until <see cref="LiveCamera"/> is shown alone.</summary>
    public float BlendTimeLeft => IsBlending ? blends[^1].Duration - blends[^1].Elapsed : 0;

    protected override void WhenEnabled() => World.Cameras.Brains.Add(this);

    protected override void WhenDisabled() => World.Cameras.Brains.Remove(this);

    internal void Show(VirtualCamera? camera, Vector2 shake, float deltaTime)
    {
        if (camera is not null && camera != LiveCamera)
            blends.Add(new Blend(camera, blends.Count == 0 ? 0 : camera.BlendTime ?? DefaultBlendTime));
        LiveCamera = camera;
        if (blends.Count == 0)
            return;

        var shot = default(Shot);
        foreach (ref var blend in CollectionsMarshal.AsSpan(blends))
        {
            blend.Elapsed += deltaTime;
            if (blend.Camera.IsActiveAndEnabled)
                blend.Shot = blend.Camera.Film(OutputCamera.Aspect, deltaTime);
            shot = blend.IsComplete ? blend.Shot : shot.Towards(blend.Shot, blend.Elapsed / blend.Duration);
        }
        blends.RemoveRange(0, blends.FindLastIndex(static blend => blend.IsComplete));

        OutputCamera.Transform.Position = shot.Center + shake;
        OutputCamera.OrthographicSize = shot.Size;
    }

    /// <summary>A camera that is switched off meanwhile leaves its last shot.</summary>
    private record struct Blend(VirtualCamera Camera, float Duration, float Elapsed = 0, Shot Shot = default)
    {
        public readonly bool IsComplete => Elapsed >= Duration;
    }
}

/// <summary>What a camera sees: the middle of the view, and half its height.</summary>
internal readonly record struct Shot(Vector2 Center, float Size)
{
    public Shot Towards(Shot other, float progress)
    {
        var share = Mathf.SmoothStep(0, 1, progress);
        return new Shot(Center.LerpTo(other.Center, share), Mathf.Lerp(Size, other.Size, share));
    }
}
