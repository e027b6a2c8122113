/*
 * Ties two buttons to the spawner while the component is enabled. One spawns an effect from the
 * authored data, the other completes the active ones.
 */
using Korvane.Engine.Ui;

namespace Korvane.Game.Foundation.Vfx.Gravity;

/// <summary>Spawns and kills gravity effects from two buttons, for trying them out.</summary>
public sealed class GravityVfxExample : Component
{
    public required PredefinedGravityVfxSpawner VfxSpawner { get; init; }

    public required Button SpawnButton { get; init; }

    public required Button KillVfxButton { get; init; }

    protected override void WhenEnabled()
    {
        SpawnButton.Clicked += VfxSpawner.Spawn;
        KillVfxButton.Clicked += VfxSpawner.KillAllSystems;
    }

    protected override void WhenDisabled()
    {
        // Undoes WhenEnabled, or enabling again would make one click spawn twice.
        SpawnButton.Clicked -= VfxSpawner.Spawn;
        KillVfxButton.Clicked -= VfxSpawner.KillAllSystems;
    }
}
