namespace Korvane.Game.Framework.Advertising;

/// <summary>One named condition that an advertisement must meet to be shown.</summary>
public sealed class AdAvailabilityParameter(
    AdModule parameterModule,
    string parameterName,
    Func<string, bool> availabilityFunc,
    int priority = 0
)
{
    public AdModule ParameterModule => parameterModule;

    public string ParameterName => parameterName;

    public int Priority => priority;

    public bool IsAvailable(string placement) => availabilityFunc(placement);
}
