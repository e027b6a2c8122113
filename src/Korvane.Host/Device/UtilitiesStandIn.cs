using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The device's small utilities: an advertising id that stays with the profile, and the package's meta-data.</summary>
public static class UtilitiesStandIn
{
    public const string ClassName = "com.dodorezu.Utilities.Utilities";

    /// <summary>Natural size, shrunk only to fit: the splash as it was drawn.</summary>
    public const int SplashScaling = 0;

    private const string NoAdvertisingId = "00000000-0000-0000-0000-000000000000";

    /// <param name="folder">Keeps the advertising id; without one, a fresh id lives as long as the process.</param>
    public static HostClass Create(string? folder)
    {
        var id = new Lazy<string>(() => LoadOrMake(folder));
        return new HostClass(ClassName)
            .Method(
                "UtilitiesRequestAdvertisingId",
                arguments =>
                {
                    var answer = ActivityStandIn.Argument<IHostProxy>(arguments, 0);
                    ActivityStandIn.OnMainThread(() => answer?.Invoke(ActivityStandIn.CallbackMethod, [id.Value, ""]));
                }
            )
            .Method("UtilitiesGetAmazonAdvertisingId", _ => NoAdvertisingId)
            .Method("UtilitiesGetMetaDataInt", _ => SplashScaling);
    }

    private static string LoadOrMake(string? folder)
    {
        var made = Guid.NewGuid().ToString("D");
        if (folder is null)
            return made;
        var path = Path.Combine(folder, "advertising-id.txt");
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var stored))
                return stored.ToString("D");
            File.WriteAllText(path, made);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The advertising id cannot be kept in the profile: {exception.Message}");
        }
        return made;
    }
}
