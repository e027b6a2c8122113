using Korvane.Game.Foundation;

namespace Korvane.Game.Battle.Perfects;

/// <summary>The feats that earn a banner.</summary>
public sealed class PerfectIds : ConstantsContainer<PerfectIds, string>
{
    public const string CriticalHit = "critical_hit";
    public const string Hit = "hit";
    public const string PerfectShot = "perfect_shot";
    public const string NoFuel = "no_fuel";
    public const string ToughNut = "tough_nut";
}

/// <summary>The listening side of <see cref="PerfectEvents"/>.</summary>
public interface IReadOnlyPerfectEvents
{
    /// <summary>Carries one of the <see cref="PerfectIds"/>.</summary>
    event Action<string>? OnPerfectCreated;

    /// <summary>Carries the number of hits in this turn.</summary>
    event Action<int>? OnComboPerfectCreated;
}

/// <summary>The raising side of <see cref="PerfectEvents"/>.</summary>
public interface IPerfectEvents : IReadOnlyPerfectEvents
{
    void CreatePerfect(string type);

    void CreateComboPerfect(int combo);
}

/// <summary>The player's feats in one battle.</summary>
public sealed class PerfectEvents : IPerfectEvents
{
    public event Action<string>? OnPerfectCreated;
    public event Action<int>? OnComboPerfectCreated;

    public void CreatePerfect(string type) => OnPerfectCreated?.Invoke(type);

    public void CreateComboPerfect(int combo) => OnComboPerfectCreated?.Invoke(combo);
}
