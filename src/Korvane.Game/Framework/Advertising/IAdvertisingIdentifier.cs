namespace Korvane.Game.Framework.Advertising;

/// <summary>The id by which the platform lets advertisers know this device.</summary>
public interface IAdvertisingIdentifier
{
    void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId = false);

    /// <param name="delay">Milliseconds between looks at whether it has arrived.</param>
    /// <param name="shouldResetCachedId">Whether to ask the platform again.</param>
    Task<string> GetAdvertisingIdentifierAsync(int delay, bool shouldResetCachedId = false);
}
