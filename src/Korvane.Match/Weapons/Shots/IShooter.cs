using Korvane.Engine.Physics;

namespace Korvane.Game.Weapons.Shots;

/// <summary>What fired a shot.</summary>
public interface IShooter
{
    Collider Collider { get; }

    void PlayShootAnimation();
}

/// <summary>Extra data that a weapon hands to its children.</summary>
public interface IPayload;
