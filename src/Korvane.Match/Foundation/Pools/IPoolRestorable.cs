namespace Korvane.Game.Foundation.Pools;

/// <summary>A component that is told when its own object goes back to a pool, just before it turns inactive.</summary>
public interface IPoolRestorable
{
    void Restore();
}

/// <summary>A component that its owner can ready for another use. Pools do not call it.</summary>
public interface IPoolRespawnable
{
    void Respawn();
}
