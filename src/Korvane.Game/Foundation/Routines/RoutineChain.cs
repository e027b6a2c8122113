namespace Korvane.Game.Foundation.Routines;

/// <summary>The host of chains that belong to no component. It outlives every scene.</summary>
public sealed class RoutineChain : Component
{
    public static RoutineChain Instance =>
        field is { IsAlive: true }
            ? field
            : field = SceneObject.CreatePersistent(nameof(RoutineChain)).Add(new RoutineChain());

    public static ChainBase Start => Instance.StartChain();

    public static void StopAll() => World.Current.Routines.StopAll(Instance);
}
