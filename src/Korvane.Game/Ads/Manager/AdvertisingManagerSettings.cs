/*
 * Carries the ad manager's start-up input, with defaults that leave no array null; the two
 * nullable lists may stay unset, and BaseAdvertisingManager.InitializeServices takes null for such
 * lists as empty.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Manager;

/// <inheritdoc cref="IAdvertisingManagerSettings"/>
public sealed class AdvertisingManagerSettings : IAdvertisingManagerSettings
{
    public IAdvertisingService[] AdServices { get; set; } = [];

    public IAdvertisingNecessaryInfo AdvertisingInfo { get; set; } = new AdsNecessaryInfoServiceImplementation();

    public IAdvertisingAbTestData[] AbTestData { get; set; } = [];

    public List<AdAvailabilityParameter>? AdAvailabilityParameters { get; set; }

    public List<AdPlacementModel>? AdvertisingPlacements { get; set; }
}
