using Korvane.Game.Battle.ColorSchemes;

namespace Korvane.Game.Weapons.Debris;

/// <summary>A piece that flies out of a crater or a broken object. It never touches the outcome of a battle.</summary>
public interface IDebris
{
    /// <summary>The piece asks to be removed.</summary>
    event Action<IDebris>? OnDestroy;

    SceneObject SceneObject { get; }

    void Initialize(Rect levelBounds, Vector3 position, float angle);

    void Deinitialize();

    void Launch(Vector2 velocity);
}

/// <summary>A piece of the ground, which looks as the colour scheme says.</summary>
public interface IStone : IDebris
{
    void InitializeColorScheme(ColorScheme colorScheme);
}
