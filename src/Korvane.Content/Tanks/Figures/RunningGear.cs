using Korvane.Engine.Rendering;

namespace Korvane.Content.Tanks.Figures;

/// <summary>Turns wheels and runs belts by the distance that their object covers, so that they never slip, whatever moves it.</summary>
public sealed class RunningGear(SpriteRenderer[] wheels, (SpriteRenderer Picture, IReadOnlyList<Sprite> Frames)[] belts)
    : Component,
        ILateFrameListener
{
    private Vector2 lastPosition;

    /// <summary>How far the belts are from one link to the next, from 0 to 1.</summary>
    private float phase;

    public void LateFrame(float deltaTime)
    {
        var distance = Transform.InverseTransformVector(Transform.Position - lastPosition).X;
        lastPosition = Transform.Position;

        foreach (var wheel in wheels)
        {
            var turn = distance / (wheel.Sprite.Required().Size.X / 2) * Mathf.RadiansToDegrees;
            wheel.Transform.LocalRotation = (wheel.Transform.LocalRotation - turn) % 360;
        }

        phase = Mathf.Repeat(phase + distance / TankDrawing.LinkLength, 1);
        foreach (var (picture, frames) in belts)
            picture.Sprite = frames[(int)(phase * frames.Count) % frames.Count];
    }

    protected override void WhenFirstFrame() => lastPosition = Transform.Position;
}
