using Korvane.Engine.Particles;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Foundation.Vfx.Batching;

namespace Korvane.Content.Effects;

/// <summary>Makes templates of effects: <c>Effect.Of("Effects/mine_blast", fx => fx.Blast(radius: 6))</c>.</summary>
public static class Effect
{
    /// <summary>For the particle manager, which takes the effect back when it has died down or was stopped.</summary>
    /// <param name="isInfinite">Keeps it, even stopped, until it is killed: for an owner that plays it again.</param>
    public static Template<ParticleSystemWrapper> Of(
        string name,
        Action<SceneObject> layers,
        bool isInfinite = false
    ) => new(name, root => root.AddEffect(layers, isInfinite));

    /// <summary>For many copies at once. Only the layers' steady rates count.</summary>
    public static Template<ParticleSystemBatcher> Batched(string name, Action<SceneObject> layers) =>
        new(
            name,
            root =>
            {
                layers(root);
                Silence(root);
                // A row of patches over a heavy volley's zones holds some forty at once: they are all made with the
                // battle, not in the frames of the blasts that light them.
                return root.Add(new ParticleSystemBatcher { PoolInitCapacity = 40 });
            }
        );

    /// <summary>Makes an object of any recipe the root of an effect, for an owner that holds and plays it.</summary>
    /// <param name="waits">Keeps it from playing whenever its object is switched on.</param>
    public static ParticleSystemWrapper AddEffect(
        this SceneObject root,
        Action<SceneObject> layers,
        bool isInfinite = false,
        bool waits = false
    )
    {
        var rootSystem = root.Add(new ParticleSystem { Emission = { IsEnabled = false } });
        layers(root);
        if (waits)
            Silence(root);
        return root.Add(new ParticleSystemWrapper { RootSystem = rootSystem, IsInfinite = isInfinite });
    }

    private static void Silence(SceneObject root)
    {
        foreach (var system in root.FindAllInChildren<ParticleSystem>(includeInactive: true))
            system.PlaysWhenEnabled = false;
    }
}
