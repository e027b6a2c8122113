using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Placements;

/// <summary>The named availability rules, by ad kind. A rule of an existing name replaces the old one.</summary>
public sealed class AdAvailabilityParametersLib
{
    private readonly Dictionary<AdModule, Dictionary<string, AdAvailabilityParameter>> parameters = [];

    public void Add(AdAvailabilityParameter parameter)
    {
        if (!parameters.TryGetValue(parameter.ParameterModule, out var byName))
            parameters[parameter.ParameterModule] = byName = [];
        else if (byName.ContainsKey(parameter.ParameterName))
            CustomDebug.LogWarning(
                $"Update {parameter.ParameterModule} " + "placement " + parameter.ParameterName + " availability"
            );
        byName[parameter.ParameterName] = parameter;
    }

    public void Add(IEnumerable<AdAvailabilityParameter> added)
    {
        foreach (var parameter in added)
            Add(parameter);
    }

    /// <exception cref="KeyNotFoundException">The kind or the name is not registered.</exception>
    public AdAvailabilityParameter GetAdAvailabilityParameter(AdModule module, string key) => parameters[module][key];
}
