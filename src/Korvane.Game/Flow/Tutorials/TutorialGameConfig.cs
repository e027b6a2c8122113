using Korvane.Engine.Assets;

namespace Korvane.Game.Flow.Tutorials;

/// <summary>The script of one tutorial battle.</summary>
// PENDING(tutorial): all but what the opponent reads.
public sealed class TutorialGameConfig : DataAsset
{
    /// <summary>The power of every shot of the opponent's.</summary>
    public float TutorialShotForceOverride { get; init; } = 0.7f;

    /// <summary>The id of the weapon that the opponent fires first.</summary>
    public string? TutorialFirstShotWeapon { get; init; }
}
