using Korvane.Engine.Particles;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Game.Battle.Tanks.Skins;

/// <summary>The ice around a frozen tank.</summary>
public sealed class FreezeOverlay : Component
{
    public required ParticleSystemWrapper Vfx { get; init; }

    /// <summary>What vanishes at the thaw. The rest of the effect plays out.</summary>
    public required IReadOnlyList<ParticleSystem> ClearOnStopSystems { get; init; }

    public bool IsFrozen
    {
        set
        {
            if (value)
            {
                Vfx.Replay();
                return;
            }
            Vfx.Stop();
            foreach (var system in ClearOnStopSystems)
                system.Clear();
        }
    }
}

/// <summary>Keeps a <see cref="FreezeOverlay"/> on a skin without being its parent, so that the ice is never mirrored.</summary>
public sealed class FreezeOverlayController : Component, IUpdatable
{
    private FreezeOverlay? overlay;

    public required Template<FreezeOverlay> FreezeOverlayTemplate { get; init; }
    public SceneObject? FreezeOverlayRoot { get; set; }

    public bool IsFrozen
    {
        set => overlay.Required().IsFrozen = value;
    }

    public void Initialize()
    {
        overlay = ObjectCreator.CreateObject(FreezeOverlayTemplate, FreezeOverlayRoot);
        MatchServices.Updater.Register(this);
    }

    public void Deinitialize()
    {
        MatchServices.Updater.Unregister(this);
        if (overlay is { IsAlive: true })
            ObjectCreator.DestroyObject(overlay.SceneObject);
        overlay = null;
    }

    public void CustomUpdate(float deltaTime)
    {
        if (overlay?.Transform is { } ice)
            (ice.Position3, ice.Rotation) = (Transform.Position3, Transform.Rotation);
    }
}
