namespace Korvane.Game.Weapons.Affects;

/// <summary>The battle's hub of area effects, as the rest of the battle sees it.</summary>
// PENDING(scenery): the members.
public interface IExternalAffectEvents;
