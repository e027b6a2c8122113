namespace Korvane.Game.Ui.Widgets;

/// <summary>Keeps its object turning.</summary>
public sealed class Rotator : Component, IFrameListener
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public required float Speed { get; init; }

    public void Frame(float deltaTime) => Transform.LocalRotation = (Transform.LocalRotation + Speed * deltaTime) % 360;
}
