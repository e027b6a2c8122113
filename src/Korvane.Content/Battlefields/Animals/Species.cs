/*
 * Draws and animates an animal from a record of measurements and colours. Rig hangs legs, body and
 * head under the given figure node, then adds a skeleton whose idle, walk and run clips move those
 * same nodes. The head is a child of the body, so the body's bounce and tilt carry it along.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Game.Opponent.Animals;

namespace Korvane.Content.Battlefields.Animals;

/// <summary>An animal's figure: a body and a head of its own on pairs of legs, facing right.</summary>
/// <param name="Width">Of the body's drawing.</param>
/// <param name="Hips">The x of each pair of legs.</param>
/// <param name="Belly">The body's height above the ground.</param>
internal sealed record Species(
    string Id,
    Color Coat,
    Color Legs,
    float Width,
    Vector2 Neck,
    float[] Hips,
    float Belly = 0.8f
)
{
    private const float LegLength = 1.5f;

    /// <summary>
    /// The pivot near the top of the drawing acts as the hip, so rotating a leg swings its foot.
    /// </summary>
    private static readonly Sprite Leg = Art.File("Battlefields/Animals/leg.svg", width: 1.3f, pivot: new(0.4f, 0.9f));

    /// <summary>
    /// Pivoted at the bottom middle, so the idle clip's ScaleY stretches the body upwards and
    /// leaves the belly's height alone.
    /// </summary>
    private readonly Sprite bodySprite = Art.File($"Battlefields/Animals/{Id}_body.svg", Width, pivot: new(0.5f, 0));
    private readonly Sprite headSprite = Art.File(
        $"Battlefields/Animals/{Id}_head.svg",
        width: 3.5f,
        pivot: new(0.25f, 0.3f)
    );

    public Skeleton Rig(SceneObject figure)
    {
        var shade = Color.Lerp(Legs, Palette.Outline, 0.35f);
        // Select is lazy: ToList adds the legs now and only once, and lets Gait index them.
        var far = Hips.Select(x => figure.AddChild("Far leg", new(x + 0.5f, LegLength), 0.2f).Showing(Leg, shade))
            .ToList();
        var near = Hips.Select(x => figure.AddChild("Near leg", new(x - 0.2f, LegLength), 0.1f).Showing(Leg, Legs))
            .ToList();
        var body = figure.AddChild("Body", new(0, Belly)).Showing(bodySprite);
        // Neck is measured from the ground but the parent sits at Belly, hence the subtraction:
        // for the sheep, 2.7 - 0.8 = 1.9.
        var head = body.AddChild("Head", Neck - new Vector2(0, Belly), -0.1f).Showing(headSprite);

        var names = new AnimalAnimations();
        return figure
            .Add(new Skeleton())
            .Define(
                names.Idle,
                new Clip()
                    .ScaleY(body, (0, 1), (0.7f, 1.05f), (1.4f, 1), (2.1f, 1.05f), (2.8f, 1))
                    .Rotate(head, (0.5f, 0), (0.9f, -38), (1.1f, -30), (1.3f, -38), (1.5f, -30), (1.9f, 8), (2.8f, 0))
            )
            .Define(names.Walk, Gait(stride: 0.55f, swing: 28, bounce: 0.15f))
            .Define(names.Run, Gait(stride: 0.22f, swing: 55, bounce: 0.5f));

        // Diagonal legs swing together.
        Clip Gait(float stride, float swing, float bounce)
        {
            // A stride is one full cycle, in which the body rises twice: a walk of 0.55 peaks near
            // 0.14 and 0.41. The last keys equal the first, so repeated cycles join without a
            // jump.
            var clip = new Clip()
                .MoveY(body, (0, 0), (stride / 4, bounce), (stride / 2, 0), (3 * stride / 4, bounce), (stride, 0))
                .Rotate(body, (0, -3), (stride / 2, 3), (stride, -3))
                .Rotate(head, (0, 5), (stride / 2, -5), (stride, 5));
            for (var pair = 0; pair < Hips.Length; pair++)
            {
                // Near leg 0 and far leg 1 start at +swing, far leg 0 and near leg 1 at -swing. A
                // single pair simply alternates.
                var reach = pair % 2 == 0 ? swing : -swing;
                clip.Rotate(near[pair], (0, reach), (stride / 2, -reach), (stride, reach))
                    .Rotate(far[pair], (0, -reach), (stride / 2, reach), (stride, -reach));
            }
            return clip;
        }
    }
}
