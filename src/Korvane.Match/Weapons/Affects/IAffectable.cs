namespace Korvane.Game.Weapons.Affects;

/// <summary>Remembers which types of affect have acted on it since the last act.</summary>
public interface IActingAffectable
{
    void SetAffectedInCurrentActByType(AffectType affectType);

    bool IsAffectedInCurrentActByType(AffectType affectType);

    void ResetAffectMemory();
}

/// <summary>Whatever affects can act on: a tank, a tree, an animal.</summary>
public interface IAffectable : IActingAffectable
{
    /// <summary>Asks for the affects that cover it to be worked out again, as after a move.</summary>
    event Action<IAffectable>? OnAffectStateChanged;

    Vector2 WorldPosition2D { get; }

    /// <summary>Its width; 0 for something that counts as a point.</summary>
    float SizeX { get; }

    /// <summary>Only damage zones ask.</summary>
    bool CanBeAffected { get; }

    /// <summary>Whether an affect of the type holds it. Unlike the memory of an act, this lasts.</summary>
    bool IsAffectingByType(AffectType affectType);

    void SetIsAffectingByType(AffectType affectType, bool isAffecting);
}
