using Korvane.Engine.Ui;
using Korvane.Game.Battle.Depth;

namespace Korvane.Game.Opponent.Graves;

/// <summary>The animated part of a grave, hidden until its time. Its clip calls the four hooks.</summary>
public sealed class FatalityAnimationController : Component
{
    public event Action? OnShake;
    public event Action<string>? OnPlaySound;
    public event Action<string>? OnPlayTaptic;
    public event Action? OnFinished;

    public IReadOnlyList<FatalityAnchoredObject> AnchoredObjects { get; init; } = [];

    public void Initialize()
    {
        SceneObject.IsActive = false;
        foreach (var (anchor, transform) in AnchoredObjects)
            transform.SetGlobalPositionZ(anchor);
    }

    public void Activate() => SceneObject.IsActive = true;

    public void Deinitialize() => SceneObject.IsActive = false;

    public void Shake() => OnShake?.Invoke();

    public void PlaySound(string sound) => OnPlaySound?.Invoke(sound);

    public void PlayTaptic(string taptic) => OnPlayTaptic?.Invoke(taptic);

    /// <summary>The battle waits for this.</summary>
    public void Finish() => OnFinished?.Invoke();
}

/// <summary>A part of a grave that belongs on a depth layer of its own.</summary>
public sealed record FatalityAnchoredObject(AnchorType Anchor, Transform Transform);
