using Korvane.Engine.Physics;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.ColorSchemes;

namespace Korvane.Game.Battle.Terrain.Decals;

/// <summary>A mark that the battle leaves on the ground until it fades. Decals are pooled.</summary>
public abstract class BaseDecal : Component
{
    private bool isFading;

    /// <summary>It must recolour every renderer: that is also what makes a reused decal visible again.</summary>
    public ColorSchemeChangersController? ChangersController { get; init; }

    public float FadeDuration { get; init; } = 1;

    /// <summary>Whether a new mark close by replaces this one.</summary>
    public abstract bool EnableCleanupByNearbyDecals { get; }

    public virtual void Initialize() { }

    public virtual void Deinitialize()
    {
        Tween.KillAll(this);
        isFading = false;
    }

    public void ApplyColorScheme(ColorScheme colorScheme) => ChangersController?.ApplyColorScheme(colorScheme);

    /// <summary>A fade that is running goes on, and the new callback is dropped.</summary>
    public void FadeOut(Action onCompleteCallback)
    {
        if (isFading)
            return;
        isFading = true;
        StartFade().OwnedBy(this).OnComplete(onCompleteCallback);
    }

    public void FadeOutWithDelay(float delay, Action onCompleteCallback) =>
        Tween.After(delay, () => FadeOut(onCompleteCallback)).OwnedBy(this);

    /// <summary>At most 1.</summary>
    public abstract int GetIntersectingObjectsCount(ContactFilter contactFilter);

    protected abstract Tween StartFade();
}
