/*
 * Scales one named child through its transform, then adjusts the particle systems and trails under
 * the component, whose world-unit settings are multiplied or divided by the same factor.
 */
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;

namespace Korvane.Game.Foundation.Vfx;

/// <summary>Scales an effect along with those of its settings that are in world units.</summary>
public sealed class VfxScaler : Component
{
    /// <summary>A path of child names, separated by slashes.</summary>
    public string FxRootName { get; init; } = "FX_root";

    public float NewScale { get; init; } = 1;

    /// <summary>
    /// Calls add up, as each multiplies what the last one left: two calls at 2 scale by 4.
    /// </summary>
    public void Rescale()
    {
        var fxRoot = SceneObject;
        foreach (var name in FxRootName.Split('/'))
            fxRoot =
                fxRoot.Children.FirstOrDefault(child => child.Name == name)
                ?? throw new NullReferenceException("Couldn't find fxRoot!");
        fxRoot.Transform.LocalScale *= NewScale;

        foreach (var system in SceneObject.FindAllInChildren<ParticleSystem>())
            Rescale(system);
        foreach (var trail in SceneObject.FindAllInChildren<TrailRenderer>())
        {
            trail.Width *= NewScale;
            trail.MinPointDistance *= NewScale;
        }
    }

    private void Rescale(ParticleSystem system)
    {
        var life = system.Life;
        life.Gravity *= NewScale;
        if (system.Space is not null)
            return;

        life.NoiseStrength *= NewScale;
        // Frequency runs against length: at a scale of 2, 0.5 becomes 0.25. A scale of 0 divides
        // by 1 instead.
        life.NoiseFrequency /= NewScale == 0 ? 1 : NewScale;
        // Infinity times a scale of 0 would give NaN.
        if (float.IsFinite(life.SpeedLimit))
            life.SpeedLimit *= NewScale;
        if (!Mathf.Approximately(NewScale, 0))
            system.Emission.RateOverDistance /= NewScale;
    }
}
