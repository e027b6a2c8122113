using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Game.Opponent.TerrainObjects;

/// <summary>Whatever stands on the ground besides the tanks. It never removes itself: it asks its manager to.</summary>
public abstract class BaseTerrainObject : Component
{
    private ParticleSystemWrapper? destroyVfx;

    public event Action<BaseTerrainObject>? OnReadyToDestroy;

    public Template<ParticleSystemWrapper>? DestroyVfxTemplate { get; init; }
    public AnchorType MainAnchor { get; init; } = AnchorType.UnderTank;
    public AnchorType VfxAnchor { get; init; } = AnchorType.UnderTank;
    public SceneObject? VfxRoot { get; private set; }

    public abstract Vector2 BoundsSize { get; }

    protected float Depth => AnchorsContainer.GetPositionZ(MainAnchor);

    public virtual void Initialize(float splineTf, IMotionResolver motionResolver, SceneObject vfxRoot) =>
        VfxRoot = vfxRoot;

    /// <param name="killVfx">Cuts short a destroy effect that still plays, as at the end of a battle.</param>
    public virtual void Deinitialize(bool killVfx)
    {
        if (killVfx && destroyVfx is not null)
            MatchServices.ParticleSystemsManager.Kill(destroyVfx);
        destroyVfx = null;
    }

    /// <summary>What the object leaves behind, besides its effect.</summary>
    protected virtual void PerformDestroyActions(Vector2 position) { }

    protected void CreateDestroyVfx(Vector2 position)
    {
        if (DestroyVfxTemplate is null)
            return;
        destroyVfx = MatchServices.ParticleSystemsManager.Spawn(
            DestroyVfxTemplate,
            VfxRoot,
            PoolHolder.GameplayPool,
            Forget
        );
        destroyVfx?.Transform.Position3 = position.SetGlobalPositionZ(VfxAnchor);
    }

    protected void DispatchOnReadyToDestroy() => OnReadyToDestroy?.Invoke(this);

    /// <summary>A finished effect goes back to its pool, and may then be someone else's.</summary>
    private void Forget(ParticleSystemWrapper finished)
    {
        if (destroyVfx == finished)
            destroyVfx = null;
    }
}

/// <summary>A terrain object was put where its kind does not belong.</summary>
public sealed class TerrainObjectException(string message) : Exception(message);
