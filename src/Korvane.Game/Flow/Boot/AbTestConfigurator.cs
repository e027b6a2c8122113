using Korvane.Game.Flow.AbTests;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Online.AbTests;

namespace Korvane.Game.Flow.Boot;

/// <summary>The A/B test service's settings: the project, and the test data objects in the order they are looked up.</summary>
public sealed class AbTestConfigurator(string projectName, params IAbTestData[] sharedData)
{
    public AbTestServiceSettings GetConfig() =>
        new()
        {
            ProjectName = projectName,
            TestData =
            [
                AbTestData.Instance,
                .. sharedData,
                AbTestRewardSettingsData.Instance,
                new RemoteAvailabilityAbTestData(),
                new AbTestPopupData(),
                new SamplingAbTestData(),
                new AmplitudeSamplingAbTestData(),
                new CustomModulesSamplingAbTestData(),
            ],
        };
}
