/*
 * Moves a stone by hand on the fixed step: gravity changes the speed, an overlap test ends the
 * stone on contact, and otherwise it moves and has its bounds checked.
 */
using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Weapons.Debris;

/// <summary>A clod that crumbles on the first thing it touches. There are many, so it needs neither body nor collider.</summary>
public sealed class TemporaryStone : BaseDebris, IStone, IFixedUpdatable
{
    private Vector2 speed;

    public required SpriteRenderer SpriteRenderer { get; init; }

    public required float Radius { get; init; }

    public ContactFilter ContactFilter { get; init; } = ContactFilter.Everything;

    public Vector2 Gravity { get; init; } = new(0, -125);

    public void InitializeColorScheme(ColorScheme colorScheme) => SpriteRenderer.Sprite = colorScheme.DebrisStoneSprite;

    public override void Launch(Vector2 velocity) => speed = velocity;

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        speed += Gravity * fixedDeltaTime;
        // Tests the place reached in the last step. The return matters: the listener may already
        // have released the stone, and CheckBounds could raise OnDestroy a second time.
        if (World.Physics.OverlapCircle(Transform.Position, Radius, ContactFilter) > 0)
        {
            DispatchOnDestroy();
            return;
        }
        Transform.Position += speed * fixedDeltaTime;
        CheckBounds(fixedDeltaTime);
    }
}
