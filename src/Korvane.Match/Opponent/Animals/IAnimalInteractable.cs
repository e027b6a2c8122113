namespace Korvane.Game.Opponent.Animals;

/// <summary>Something that says for itself whether its touch harms an animal.</summary>
public interface IAnimalInteractable
{
    bool CanHarmAnimal { get; }
}
