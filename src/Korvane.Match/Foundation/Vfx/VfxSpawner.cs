namespace Korvane.Game.Foundation.Vfx;

/// <summary>Spawns one of a list of effects by its index, as a clip event does.</summary>
public sealed class VfxSpawner : Component
{
    public required IReadOnlyList<Template<ParticleSystemWrapper>?> VfxWrapperTemplates { get; init; }

    public required SceneObject RootTransform { get; init; }

    /// <summary>An index without a template is ignored.</summary>
    public void SpawnFX(int vfxIndex)
    {
        if (VfxWrapperTemplates.ElementAtOrDefault(vfxIndex) is { } template)
            MatchServices.ParticleSystemsManager.Spawn(template, RootTransform);
    }
}
