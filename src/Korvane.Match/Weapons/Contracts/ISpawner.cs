using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Contracts;

/// <summary>Makes projectiles, area effects or particles.</summary>
public interface ISpawner : IInitializable, IActivatable, IDeinitializable
{
    void Spawn();
    void Spawn(ContactData contact);
}
