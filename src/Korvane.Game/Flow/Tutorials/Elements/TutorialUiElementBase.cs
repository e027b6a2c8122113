using Korvane.Engine.Particles;
using Korvane.Game.Framework;

namespace Korvane.Game.Flow.Tutorials.Elements;

/// <summary>
/// Marks a control that tutorials may point at, show or hide. It is known to the tutorial service by its alias from
/// its creation to its destruction, so tutorials never hold the control itself.
/// </summary>
public abstract class TutorialUiElementBase : Component
{
    /// <summary>Played, in order, while the element is highlighted.</summary>
    public IReadOnlyList<ParticleSystem> HighlightEffects { get; init; } = [];

    /// <summary>The part that rises above the lock wall; without one the element cannot be locked.</summary>
    public AbstractTutorialLockableElement? LockableElement { get; init; }

    public abstract string UiElementAlias { get; }

    public abstract void Show();

    public abstract void Hide();

    public virtual void Initialize() { }

    public virtual void Deinitialize() { }

    /// <param name="sortingOrder">The lockable part is drawn one above it.</param>
    /// <returns>Whether the element was locked, and so needs the wall.</returns>
    public bool Highlight(bool shouldLock, int sortingOrder)
    {
        SceneObject.IsActive = true;
        foreach (var effect in HighlightEffects)
            effect.Play();
        if (!shouldLock || LockableElement is null)
            return false;
        LockableElement.Lock(sortingOrder + 1);
        return true;
    }

    public void ResetHighlight()
    {
        StopEffects();
        LockableElement?.Unlock();
    }

    // Listeners to the registration see the element before its own set-up has run.
    protected override void WhenCreated()
    {
        Services.GetService<ITutorialService>()?.RegisterUiElement(UiElementAlias, this);
        Initialize();
    }

    protected override void WhenDisabled() => StopEffects();

    protected override void WhenDestroyed()
    {
        Services.GetService<ITutorialService>()?.UnregisterUiElement(UiElementAlias, this);
        Deinitialize();
    }

    private void StopEffects()
    {
        foreach (var effect in HighlightEffects)
            effect.Stop();
    }
}
