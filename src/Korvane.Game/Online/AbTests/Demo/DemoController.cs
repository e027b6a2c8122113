using Korvane.Game.Foundation;
using Korvane.Game.Online.Analytics.Dispatch;

namespace Korvane.Game.Online.AbTests.Demo;

/// <summary>Starts the A/B test service with the demo's own test and logs what the player's group got.</summary>
public sealed class DemoController : Component
{
    public const string ProjectName = "test";

    /// <summary>Raised with the text form of the test's data once the service has started.</summary>
    public event Action<string>? Started;

    protected override void WhenCreated()
    {
        var settings = new AbTestServiceSettings { ProjectName = ProjectName, EventLogger = new AnalyticsService() };
        settings.TestsData.Clear();
        settings.TestData = [new GameTestData()];
        AbTestService.Instance.Initialize(
            settings,
            () =>
            {
                var text = AbTestService.Instance.GetTestData<GameTestData>().ToString();
                CustomDebug.Log(text);
                Started?.Invoke(text);
            }
        );
    }
}

/// <summary>An event logger that only writes the events to the log.</summary>
public sealed class AnalyticsService : IEventLogger
{
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
        CustomDebug.Log(Format(eventName, parameters));

    public static string Format(string eventName, IReadOnlyDictionary<string, string>? parameters)
    {
        var line = "log event '" + eventName;
        if (parameters is not { Count: > 0 })
            return line;
        return line + "' (" + string.Join(", ", parameters.Select(pair => $"{pair.Key} = '{pair.Value}'")) + ")";
    }
}
