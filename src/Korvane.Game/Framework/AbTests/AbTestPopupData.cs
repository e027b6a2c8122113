/*
 * Picks exactly one of two popups by comparing the current platform version with a replaceable
 * threshold.
 */
using Newtonsoft.Json;

namespace Korvane.Game.Framework.AbTests;

/// <summary>Chooses between the consent popup and the tracking-authorization popup by the platform's version.</summary>
public sealed class AbTestPopupData : IAbTestData
{
    public const string DefaultTargetIosVersion = "14.5";
    public const string DefaultCurrentIosVersion = "1.0";

    private Version targetIosVersion = new(DefaultTargetIosVersion);

    public string AttPopupTargetIosVersion
    {
        get => targetIosVersion.ToString();
        // Null or malformed text throws here, and the earlier threshold stays.
        set => targetIosVersion = new Version(value);
    }

    public Version CurrentIosVersion { get; } = new(DefaultCurrentIosVersion);

    /// <summary>
    /// Versions compare number by number, so 14.10 passes a target of 14.5, while 1.0 does not.
    /// </summary>
    [JsonIgnore]
    public bool IsShowAttPopup => CurrentIosVersion >= targetIosVersion;

    [JsonIgnore]
    public bool IsShowGdprPopup => !IsShowAttPopup;
}
