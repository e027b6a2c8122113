using Korvane.Engine.Assets;
using Newtonsoft.Json;

namespace Korvane.Game.Foundation.Identity;

/// <summary>What kind of build this is, and what the build pipeline recorded about it.</summary>
public static class BuildInfo
{
    public const string BuildNumberKey = "BuildNumber";
    public const string BranchKey = "GitBranch";
    public const string GitCommitHashKey = "GitCommitHash";

    private const string BuildInfoFileResourcePath = "jenkins_build_info";

    public static bool IsDebugBuild => false;

    public static bool IsUaBuild => false;

    public static bool IsChinaBuild => false;

    /// <summary>Empty for a build that no pipeline made.</summary>
    public static IReadOnlyDictionary<string, string> BuildInfoDictionary =>
        field ??=
            JsonConvert.DeserializeObject<Dictionary<string, string>>(
                World.Current.Assets.Load<TextAsset>(BuildInfoFileResourcePath)?.Text ?? ""
            ) ?? [];

    public static string GetInfoByKey(string key) => BuildInfoDictionary.GetValueOrDefault(key, "");
}
