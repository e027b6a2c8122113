using Korvane.Game.Data.Preferences;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Online.Identity;

namespace Korvane.Game.Foundation.Identity;

/// <summary>Facts about the device, and the anonymous identifier by which servers know this installation.</summary>
public static class DeviceInfo
{
    /// <summary>What a platform without an advertising id reports.</summary>
    public const string DefaultAdvertisingId = "00000000-0000-0000-0000-000000000000";

    public const string SaltSetting = "deviceIdSalt";

    private const string DeviceIdKey = "deviceIdKey";

    private static string deviceId = "";

    /// <summary>Stands for the machine without giving its name away.</summary>
    public static string UUID => Digest(Environment.MachineName);

    public static string OperationSystemVersion => Environment.OSVersion.Version.ToString();

    /// <summary>Whether the identifier is known without asking for the advertising id.</summary>
    public static bool IsDeviceIdStored => deviceId != "" || StoredDeviceId() != "";

    /// <summary>Calls back at once when the identifier is known. It is derived once, from the advertising id, and then stored.</summary>
    public static void RequestDeviceId(Action<string> callback)
    {
        if (deviceId == "")
            deviceId = StoredDeviceId();
        if (deviceId != "")
        {
            callback(deviceId);
            return;
        }

        Services
            .GetRequiredService<IAdvertisingIdentifier>()
            .GetAdvertisingIdentifier(advertisingId =>
            {
                // Every device without an id would otherwise share one; it is asked for again next time.
                if (IsNoAdvertisingId(advertisingId))
                {
                    callback("");
                    return;
                }
                deviceId = Digest(advertisingId);
                StorageUtility.Instance.Save(DeviceIdKey, deviceId);
                callback(deviceId);
            });
    }

    /// <param name="delay">Milliseconds between looks at whether it has arrived.</param>
    public static async Task<string> RequestDeviceIdAsync(int delay)
    {
        string? answer = null;
        RequestDeviceId(id => answer = id);
        while (answer is null)
            await Wait.UnscaledSeconds(delay / 1000.0);
        return answer;
    }

    /// <summary>Empty or all zeros: the platform has no advertising id.</summary>
    public static bool IsNoAdvertisingId(string? advertisingId) =>
        string.IsNullOrWhiteSpace(advertisingId)
        || (Guid.TryParse(advertisingId, out var parsed) && parsed == Guid.Empty);

    /// <summary>An identifier that was once derived from the all-zero id stands for no device, and is dropped.</summary>
    private static string StoredDeviceId()
    {
        var stored = StorageUtility.Instance.Load(DeviceIdKey);
        if (stored == "" || stored != Digest(DefaultAdvertisingId))
            return stored;
        StorageUtility.Instance.Remove(DeviceIdKey);
        return "";
    }

    /// <summary>The settings may give a salt of their own in place of the build's.</summary>
    private static string Digest(string id) =>
        HashUtilities.Sha1Hash(
            id,
            World.IsRunning && World.Current.Platform.Settings.TryGetValue(SaltSetting, out var salt)
                ? salt
                : TargetSettings.Instance.DeviceIdHashSalt
        );
}
