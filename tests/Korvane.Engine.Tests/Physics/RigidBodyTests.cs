/*
 * Drops bodies onto a polygon ground in a simulated world and checks where they settle, how an
 * impulse moves them and which contacts are reported. A test builds its body with Drop, runs the
 * shared TestWorld until that body rests, then reads its position or the contacts heard. Dug
 * supplies the ground's outline, so the terrain can be reshaped under a resting body. Listener
 * writes contacts down as strings such as "+Gate trigger", which are compared in order.
 */
using Korvane.Engine.Physics;

namespace Korvane.Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the ground is created.
    /// </summary>
    private readonly TestWorld test = new();
    private readonly PolygonCollider ground = SceneObject.Create("Ground").Add(new PolygonCollider { Path = Dug(0) });

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_stick_comes_to_rest_in_a_fresh_crater_and_is_lifted_by_a_mound()
    {
        var stick = Drop(new BoxCollider { Size = new(3, 0.4f) }, new(1, 12));
        test.RunUntil(() => stick.IsResting, timeout: 5);
        Assert.Equal(0.2f, stick.Transform.Position.Y, 0.15f);

        // The crater's floor is at -8. A level stick 3 wide touches the curve with its ends at
        // about -7.86, and half its thickness puts its centre near -7.66.
        ground.Path = Dug(8);
        // The stick was resting until the ground changed, so without these steps the wait below
        // could end on the old state.
        test.Run(0.1f);
        test.RunUntil(() => stick.IsResting, timeout: 10);
        Assert.InRange(stick.Transform.Position.Y, -8, -7);

        ground.Path = Dug(-8);
        test.Run(0.1f);
        // The mound's top is at 8, so the stick must be up near 8.2 after only a tenth of a
        // second.
        Assert.InRange(stick.Transform.Position.Y, 7, 9);
    }

    [Fact]
    public void A_fast_stone_does_not_pass_through_the_ground_and_an_impulse_throws_it_again()
    {
        var stone = Drop(new CircleCollider { Radius = 0.4f }, new(0, 40));
        stone.Velocity = new(0, -300);
        test.RunUntil(() => stone.IsResting, timeout: 10);
        Assert.Equal(0.4f, stone.Transform.Position.Y, 0.15f);

        stone.AddImpulse(new(0, 100));
        Assert.Equal(50, stone.Velocity.Y, 0.01f);
        // From 0.4, half a second at 50 adds 25 and a pull of about 98 takes off some 12.3, which
        // leaves about 13.
        test.Run(0.5f);
        Assert.Equal(13, stone.Transform.Position.Y, 1f);

        // A stone at rest is not swept against the ground, until it is hurled at it.
        test.RunUntil(() => stone.IsResting, timeout: 10);
        stone.Velocity = new(0, -300);
        test.Run(0.5f);
        Assert.Equal(0.4f, stone.Transform.Position.Y, 0.15f);
    }

    [Fact]
    public void Both_sides_hear_of_a_contact_entered_and_left()
    {
        var gate = SceneObject
            .Create("Gate")
            .Add(
                new BoxCollider
                {
                    Size = new(9, 2),
                    Offset = new(0, 6),
                    IsTrigger = true,
                }
            );
        var stone = Drop(new CircleCollider { Radius = 0.4f }, new(0, 10));
        var (atStone, atGate, atGround) = (Listen(stone), Listen(gate), Listen(ground));

        // The gate spans heights 5 to 7, so the stone enters and leaves it before it meets the
        // ground at 0.
        test.RunUntil(() => stone.IsResting, timeout: 5);
        // Deactivating the resting stone is what makes the ground hear "-Debris", and it takes the
        // only body out of the world.
        stone.SceneObject.IsActive = false;

        Assert.Equal(["+Gate trigger", "-Gate trigger", "+Ground"], atStone.Take(3));
        Assert.Equal(["+Debris trigger", "-Debris trigger"], atGate);
        Assert.Equal(["+Debris", "-Debris"], atGround);
        Assert.Equal(0, test.World.Physics.BodyCount);
    }

    private static List<string> Listen(Component on) => on.SceneObject.Add(new Listener()).Heard;

    /// <summary>Flat ground with a round crater, or for a negative radius a mound.</summary>
    private static Vector2[] Dug(float radius) =>
        [
            .. Enumerable
                .Range(-80, 161)
                .Select(i => i / 4f)
                .Select(x => new Vector2(x, -Mathf.Sign(radius) * MathF.Sqrt(MathF.Max(0, radius * radius - x * x)))),
            new(20, -50),
            new(-20, -50),
        ];

    private static RigidBody Drop(Collider shape, Vector2 position)
    {
        var debris = SceneObject.Create("Debris");
        debris.Add(shape);
        var body = debris.Add(
            new RigidBody
            {
                Ground = Layer.Default,
                GravityScale = 10,
                Mass = 2,
                Bounciness = 0,
            }
        );
        // The position is set after the body was added, so the body has to follow a transform that
        // is moved from outside.
        debris.Transform.Position = position;
        return body;
    }

    private sealed class Listener : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void ContactEntered(Contact contact) => Hear('+', contact);

        public void ContactExited(Contact contact) => Hear('-', contact);

        private void Hear(char sign, Contact contact) =>
            Heard.Add($"{sign}{contact.Other.Name}{(contact.IsTrigger ? " trigger" : "")}");
    }
}
