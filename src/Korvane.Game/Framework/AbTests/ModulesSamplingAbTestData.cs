/*
 * Keeps separate sampling settings for each analytics back-end, looked up by class name.
 */
namespace Korvane.Game.Framework.AbTests;

/// <summary>The sampling of each analytics back-end, by its class's full name.</summary>
public class ModulesSamplingAbTestData : IAbTestData
{
    public bool IsSamplingMigrationAllowed { get; set; }

    /// <summary>
    /// Keys are matched exactly, case included, so renaming a back-end class means changing its key
    /// here too.
    /// </summary>
    public Dictionary<string, SamplingAbTestData> SamplingTestDataPerModule { get; set; } =
        new()
        {
            ["Modules.AppsFlyer.AppsFlyerAnalyticsServiceImplementor"] = new(),
            ["Modules.Firebase.FirebaseAnalyticsServiceImplementor"] = new()
            {
                SamplingDropPercent = 0,
                SamplingDropEvents = [],
            },
        };
}
