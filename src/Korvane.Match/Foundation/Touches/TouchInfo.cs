namespace Korvane.Game.Foundation.Touches;

/// <summary>Where a finger was, in pixels, and when, in seconds of game time.</summary>
public readonly record struct FingerPositionInfo(Vector2 Position, float Time);

/// <summary>One finger's track since it went down.</summary>
public sealed class TouchInfo
{
    private readonly List<FingerPositionInfo> samples = [];

    internal TouchInfo(Vector2 position) => Append(position);

    /// <summary>Oldest first, and never empty.</summary>
    public IReadOnlyList<FingerPositionInfo> FingerPositionsInfo => samples;

    public Vector2 LastPosition => samples[^1].Position;

    internal void Append(Vector2 position) => samples.Add(new FingerPositionInfo(position, Time.Elapsed));
}
