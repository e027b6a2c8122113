namespace Korvane.Game.Framework.Advertising;

/// <summary>A place in the game where an advertisement may appear, with its conditions.</summary>
/// <param name="PlacementModule">The kind of advertisement.</param>
/// <param name="PlacementName">Its name among the placements of that kind.</param>
/// <param name="ExistedPlacementName">The registered placement that it builds on; empty when it stands alone.</param>
/// <param name="AvailabilityParametersKeys">The names of the shared conditions that apply.</param>
/// <param name="PlacementAvailabilityChecker">A condition of its own, given the placement's name.</param>
public sealed record AdPlacementModel(
    AdModule PlacementModule,
    string PlacementName,
    string ExistedPlacementName,
    string[]? AvailabilityParametersKeys,
    Func<string, bool>? PlacementAvailabilityChecker
)
{
    public AdPlacementModel(
        AdModule placementModule,
        string placementName,
        string[]? availabilityParametersKeys,
        Func<string, bool>? placementAvailabilityChecker
    )
        : this(placementModule, placementName, "", availabilityParametersKeys, placementAvailabilityChecker) { }
}
