using Korvane.Game.Opponent.Crates;

namespace Korvane.Game.Flow.Tutorials.Lessons;

/// <summary>The crates of a scripted battle: none fall by chance, and the script drops its own.</summary>
public sealed class TutorialBonusBoxManager : BonusBoxManager
{
    public override BonusBoxData? TryCreateBonusBox(bool debugSpawn) => null;

    /// <param name="weaponId">One of the weapons that crates can hold.</param>
    public BonusBoxData CreateTutorialBonusBox(Vector2 dropPosition, string weaponId, int weaponLevel) =>
        DropBonusBox(dropPosition, weaponId, weaponLevel);
}
