using Korvane.Engine.Assets;

namespace Korvane.Game.Flow.Tutorials;

/// <summary>The script of one tutorial battle.</summary>
// PENDING(tutorial): all but what the opponent reads.
public sealed class TutorialGameConfig : DataAsset
{
    /// <summary>How many battles the player has behind them when this one comes.</summary>
    public int BattleIndex { get; init; }

    /// <summary>The power of every shot of the opponent's.</summary>
    public float TutorialShotForceOverride { get; init; } = 0.7f;

    /// <summary>The id of the weapon that the opponent fires first.</summary>
    public string? TutorialFirstShotWeapon { get; init; }
}
