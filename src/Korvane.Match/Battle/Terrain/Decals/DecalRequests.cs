namespace Korvane.Game.Battle.Terrain.Decals;

/// <summary>Asks for a mark on the ground, which with a delay fades by itself after that many seconds.</summary>
public sealed record DecalData(
    Template<Decal> DecalTemplate,
    Vector3 Position,
    float Rotation,
    float? DelayToDestroy = null
)
{
    public float Scale { get; init; } = 1;
}

/// <summary>Asks for a trail behind an object, until the end request with the same id.</summary>
public sealed record LineDecalStartData(
    Template<LineDecal> DecalTemplate,
    Vector3 Position,
    int Id,
    Transform FollowTarget
);

/// <summary>Lets a trail stop growing. It stays where it is.</summary>
public sealed record LineDecalEndData(int Id);
