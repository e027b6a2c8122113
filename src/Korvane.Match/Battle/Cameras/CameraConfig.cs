using Korvane.Engine.Assets;

namespace Korvane.Game.Battle.Cameras;

/// <summary>The seconds that each stage of the opening ride lasts, and where a turn's view starts.</summary>
public sealed class CameraConfig : DataAsset
{
    public float IntroStartDelay { get; init; } = 0.5f;

    public float IntroShowOpponentDelay { get; init; } = 2.2f;

    public float IntroShowPlayerDelay { get; init; } = 2.2f;

    public float IntroEndDelay { get; init; } = 2.2f;

    /// <summary>Where a new turn's view starts when the turn passes: 0 is on the acting tank, 1 on its opponent.</summary>
    public float SwitchPlayerViewpointPositionLerpCoefficient { get; init; } = 0.2f;
}
