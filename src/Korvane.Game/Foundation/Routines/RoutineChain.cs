namespace Korvane.Game.Foundation.Routines;

/// <summary>The host of chains that belong to no component. It outlives every scene.</summary>
public sealed class RoutineChain : Component
{
    public static RoutineChain Instance => field is { IsAlive: true } ? field : field = Create();

    public static ChainBase Start => Instance.StartChain();

    public static void StopAll() => World.Current.Routines.StopAll(Instance);

    private static RoutineChain Create()
    {
        var host = SceneObject.Create(nameof(RoutineChain));
        host.KeepAcrossScenes();
        return host.Add(new RoutineChain());
    }
}
