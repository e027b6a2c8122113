using Korvane.Game.Battle.Depth;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Game.Battle.Terrain.Craters;

/// <summary>Shows an effect where it stands. A recipe binds it to <see cref="Explosion.OnExploded"/>.</summary>
public sealed class ExplosionVfxSpawner : Component
{
    public required Template<ParticleSystemWrapper> VfxTemplate { get; init; }

    public required AnchorType AnchorType { get; init; }

    public void Spawn() =>
        MatchServices
            .ParticleSystemsManager.Spawn(VfxTemplate, root: null)
            ?.Transform.Position3 = Transform.Position.SetGlobalPositionZ(AnchorType);
}
