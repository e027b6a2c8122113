namespace Korvane.Game.Battle.Backgrounds;

/// <summary>Carries a cloud or a bird across the sky. What leaves at one side comes in again at the other.</summary>
/// <param name="speed">Units a second, to the right.</param>
/// <param name="reach">How far the sky goes to each side.</param>
public sealed class Drifter(float speed, float reach) : Component, IFrameListener
{
    public void Frame(float deltaTime)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position.WithX(
            Mathf.Repeat(position.X + speed * deltaTime + reach, 2 * reach) - reach
        );
    }
}
