using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Auxiliaries;

/// <summary>Stands its object on the ground, and settles it again after every explosion.</summary>
public sealed class GroundedObject : WeaponPart, IActivatable
{
    public bool ActivateOnInit { get; init; }
    public bool IsActive { get; set; }

    public void Activate()
    {
        IsActive = true;
        Stick();
    }

    protected override void WhenInitialized()
    {
        IsActive = ActivateOnInit;
        Context.TerrainEvents.OnExplosionCreated += Settle;
        Stick();
    }

    protected override void WhenDeinitialized() => Context.TerrainEvents.OnExplosionCreated -= Settle;

    /// <summary>The terrain subscribed first, so the crater is there already.</summary>
    private void Settle(Explosion explosion) => Stick();

    private void Stick()
    {
        if (!IsActive)
            return;

        var ground = Context.MotionResolver;
        var place = ground.GetNearestSplinePosition(Transform.Position);
        (Transform.Position, Transform.LocalRotation) = (ground.ResolvePosition(place), ground.ResolveRotation(place));
    }
}
