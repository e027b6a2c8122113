/*
 * Registers placements and answers whether an ad kind may be shown at one of them.
 * AdPlacementBuilder turns a model into a placement but does not register it; the caller passes
 * the result to AddPlacement. Placements that serve as a base must be registered before those
 * built on them.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Placements;

/// <summary>The placements by ad kind. An unknown name falls back to a copy of its kind's "Default".</summary>
public sealed class AdPlacementsController
{
    private readonly Dictionary<AdModule, Dictionary<string, AdPlacementSpec>> placements = [];

    public void AddPlacement(AdPlacementSpec placement)
    {
        if (!placements.TryGetValue(placement.PlacementModule, out var byName))
            placements[placement.PlacementModule] = byName = [];
        // A placement of the same kind and name is replaced, including a copy made by the fallback
        // below.
        byName[placement.PlacementName] = placement;
    }

    /// <summary>
    /// Gives null for an unknown kind or name, without turning to the default.
    /// </summary>
    public AdPlacementSpec? GetPlacement(AdModule module, string name) =>
        placements.TryGetValue(module, out var byName) ? byName.GetValueOrDefault(name) : null;

    public bool IsAdModuleByPlacementAvailable(AdModule module, string name)
    {
        if (!placements.TryGetValue(module, out var byName))
        {
            CustomDebug.LogError($"Can't find {module} placement for {name}");
            return false;
        }
        if (byName.TryGetValue(name, out var placement))
            return placement.IsAvailable();

        // Other kinds fall back without a warning. As the copy is then stored, the warning comes
        // once per name.
        if (module == AdModule.Interstitial)
            CustomDebug.LogWarning(
                $"Can't find {module} placement for {name}. " + "Default placements configuration will be used"
            );
        if (!byName.TryGetValue(AdPlacementType.DefaultPlacement, out var fallback))
        {
            CustomDebug.LogError($"Can't find {module} placement for {AdPlacementType.DefaultPlacement}");
            return false;
        }
        // Carries the asked name, so the rules and the check receive that name and not the
        // default's. It is a snapshot: a default replaced later does not reach names already
        // copied.
        var copy = new AdPlacementSpec(name, fallback, null, null);
        AddPlacement(copy);
        return copy.IsAvailable();
    }
}

/// <summary>Turns a placement's description into a placement, from the registered rules and placements.</summary>
public sealed class AdPlacementBuilder(AdAvailabilityParametersLib parametersLib, AdPlacementsController controller)
{
    public AdPlacementSpec CreatePlacementSpec(AdPlacementModel model)
    {
        // ToList makes the lookups happen here, so an unknown rule name throws
        // KeyNotFoundException before any placement is built. Null keys mean no rules.
        var parameters = (model.AvailabilityParametersKeys ?? [])
            .Select(key => parametersLib.GetAdAvailabilityParameter(model.PlacementModule, key))
            .ToList();
        if (string.IsNullOrEmpty(model.ExistedPlacementName))
            return new AdPlacementSpec(
                model.PlacementModule,
                model.PlacementName,
                parameters,
                model.PlacementAvailabilityChecker
            );

        // The base is sought within the same ad kind, and an unregistered one throws.
        var basePlacement =
            controller.GetPlacement(model.PlacementModule, model.ExistedPlacementName)
            ?? throw new ArgumentException(
                $"{model.PlacementModule} placement with name " + model.PlacementName + " doesn't exist"
            );
        return new AdPlacementSpec(model.PlacementName, basePlacement, parameters, model.PlacementAvailabilityChecker);
    }
}
