/*
 * Decides whether an ad may be shown at a named place. The constructor sorts the rules once, and
 * IsAvailable asks them in turn before the placement's own check. A placement built on another
 * copies that one's rule list and joins the two checks, so it shares the rule objects but not
 * later changes of placement.
 */
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Placements;

/// <summary>A placement: its rules, cheapest first, and a check of its own that runs after them.</summary>
public sealed class AdPlacementSpec
{
    private readonly List<AdAvailabilityParameter> parameters;

    public AdPlacementSpec(
        AdModule module,
        string name,
        IEnumerable<AdAvailabilityParameter>? parameters,
        Func<string, bool>? checker
    )
    {
        PlacementModule = module;
        PlacementName = name;
        // OrderBy is stable, so the given order counts only between equal priorities. Extra rule 5
        // with base rules 1 and 5 runs as base 1, extra 5, base 5.
        this.parameters = [.. (parameters ?? []).OrderBy(parameter => parameter.Priority)];
        PlacementAvailabilityChecker = checker;
    }

    /// <summary>Built on <paramref name="basePlacement"/> as it stands now: its rules follow the extra ones, and both checks must pass.</summary>
    public AdPlacementSpec(
        string name,
        AdPlacementSpec basePlacement,
        IEnumerable<AdAvailabilityParameter>? parameters,
        Func<string, bool>? checker
    )
        : this(
            basePlacement.PlacementModule,
            name,
            [.. parameters ?? [], .. basePlacement.AdAvailabilityParameters],
            Combine(checker, basePlacement.PlacementAvailabilityChecker)
        ) { }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    public IReadOnlyList<AdAvailabilityParameter> AdAvailabilityParameters => parameters;

    public Func<string, bool>? PlacementAvailabilityChecker { get; }

    public bool IsAvailable()
    {
        // Stops at the first refusal, so later rules and the checker are not asked. Without rules
        // or checker the answer is true.
        foreach (var parameter in parameters)
        {
            if (!parameter.IsAvailable(PlacementName))
                return false;
        }
        return PlacementAvailabilityChecker?.Invoke(PlacementName) ?? true;
    }

    private static Func<string, bool>? Combine(Func<string, bool>? own, Func<string, bool>? inherited)
    {
        // With one check missing the other serves alone; with both missing the result is null,
        // which IsAvailable takes as a pass.
        if (own is null || inherited is null)
            return own ?? inherited;
        return name =>
        {
            // Both checks run even when the first refuses, so any side effect of the inherited one
            // still happens.
            var ownVerdict = own(name);
            return inherited(name) && ownVerdict;
        };
    }
}
