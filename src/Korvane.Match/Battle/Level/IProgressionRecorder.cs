namespace Korvane.Game.Battle.Level;

/// <summary>Hears what the player does in a battle that may earn experience; the application pays it out.</summary>
public interface IProgressionRecorder
{
    /// <summary>A shot was announced as perfect.</summary>
    void RecordPerfectShot();

    /// <summary>An animal, or else a piece of scenery, was destroyed.</summary>
    void RecordDeconstruction(bool isAnimal);

    /// <param name="initialHp">The enemy's maximum health.</param>
    void RecordEnemyDamaged(float damage, float initialHp);
}
