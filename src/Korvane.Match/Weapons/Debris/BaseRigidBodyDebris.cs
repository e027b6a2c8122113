/*
 * Leaves the flight of a piece to its rigid body and adds only impulses. Launch sets the starting
 * velocity; later blasts arrive through PushReceiver, and TakePush weakens them by distance before
 * Push applies them. CustomUpdate does no more than the bounds check.
 */
using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Opponent.TerrainObjects.Contacts;

namespace Korvane.Game.Weapons.Debris;

/// <summary>Debris that tumbles, comes to rest, and is thrown again by later blasts.</summary>
public class BaseRigidBodyDebris : BaseDebris, IUpdatable
{
    public required RigidBody Body { get; init; }

    public required TerrainObjectPushReceiver PushReceiver { get; init; }

    public float PushMultiplier { get; init; } = 3.5f;

    public float TorqueMultiplier { get; init; } = 0.45f;

    public float GravityMultiplier { get; init; } = 10;

    public override void Initialize(Rect levelBounds, Vector3 position, float angle)
    {
        base.Initialize(levelBounds, position, angle);
        Body.GravityScale = GravityMultiplier;
        // Paired with the removal in Deinitialize; a piece initialised twice without it would be
        // pushed twice by one blast.
        PushReceiver.OnPushRequested += TakePush;
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        PushReceiver.OnPushRequested -= TakePush;
    }

    public override void Launch(Vector2 velocity) => Body.Velocity = velocity;

    public void CustomUpdate(float deltaTime) => CheckBounds(deltaTime);

    /// <summary>Always up and away at 45 degrees, even from a blast above.</summary>
    public void Push(float pushForce, Vector2 hitPoint)
    {
        var side = Mathf.Sign(Transform.Position.X - hitPoint.X);
        // For a piece to the right of the blast, (1, 1) normalised is about (0.71, 0.71); with the
        // default multiplier and a force of 2 the impulse is about (4.95, 4.95).
        Body.AddImpulse(new Vector2(side, 1).Normalized * PushMultiplier * pushForce);
        // The spin takes the sign of the side, so pieces left and right of a blast turn opposite
        // ways.
        Body.AddAngularImpulse(side * pushForce * TorqueMultiplier);
    }

    private void TakePush(float pushForce, Vector2 hitPoint, float fraction) => Push(pushForce * fraction, hitPoint);
}

/// <summary>A stone that stays on the field.</summary>
public sealed class PersistentStone : BaseRigidBodyDebris, IStone
{
    public required SpriteRenderer SpriteRenderer { get; init; }

    public void InitializeColorScheme(ColorScheme colorScheme) => SpriteRenderer.Sprite = colorScheme.DebrisStoneSprite;
}
