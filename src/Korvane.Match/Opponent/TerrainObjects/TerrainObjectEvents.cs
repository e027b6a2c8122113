namespace Korvane.Game.Opponent.TerrainObjects;

/// <summary>The listening side of <see cref="TerrainObjectEvents"/>.</summary>
public interface IReadOnlyTerrainObjectEvents
{
    event Action? OnAnimalDestroyed;
    event Action? OnStaticObjectDestroyed;
}

/// <summary>The raising side of <see cref="TerrainObjectEvents"/>.</summary>
public interface ITerrainObjectEvents : IReadOnlyTerrainObjectEvents
{
    void DestroyAnimal();
    void DestroyStaticObject();
}

/// <summary>One battle's toll on animals and foliage.</summary>
public sealed class TerrainObjectEvents : ITerrainObjectEvents
{
    public event Action? OnAnimalDestroyed;
    public event Action? OnStaticObjectDestroyed;

    public void DestroyAnimal() => OnAnimalDestroyed?.Invoke();

    public void DestroyStaticObject() => OnStaticObjectDestroyed?.Invoke();
}
