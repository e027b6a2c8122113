/*
 * Builds the keyframe clips that a skeleton plays on a TankFigure. They move the chassis and the
 * barrel but not the body between them, which the figure's own idle clip moves, so both motions
 * add up. Each key is a time and a value, with an optional ease.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;

namespace Korvane.Content.Tanks.Figures;

/// <summary>How a figure rocks on its springs. A positive turn of the chassis lifts the nose.</summary>
public static class TankClips
{
    extension(TankFigure figure)
    {
        /// <summary>Loops.</summary>
        public Clip Driving(TankLook look) =>
            new Clip()
                .MoveY(
                    figure.Chassis,
                    (0, 0),
                    (0.1f, 0.1f * look.Springiness),
                    (0.22f, -0.08f),
                    (0.34f, 0.06f),
                    (0.5f, 0)
                )
                .Rotate(figure.Chassis, (0, 0.3f), (0.25f, 1.3f * look.Springiness), (0.5f, 0.3f));

        /// <param name="direction">1 after driving forwards, -1 after reversing.</param>
        public Clip Braking(TankLook look, float direction)
        {
            // At a springiness of 1 a forward stop gives -3: the nose dips, swings back to 1.2,
            // then to -0.45, and settles. Reversing flips each sign.
            var dive = -3 * direction * look.Springiness;
            return new Clip()
                .Rotate(figure.Chassis, (0, 0), (0.25f, dive), (0.5f, -0.4f * dive), (0.7f, 0.15f * dive), (0.9f, 0))
                .MoveX(figure.Chassis, (0, 0), (0.25f, 0.15f * direction), (0.6f, 0));
        }

        public Clip Recoil(TankLook look)
        {
            var kick = 4.5f * look.Springiness;
            // The barrel is already back by 0.6 at time 0, so the shot shows on the first frame.
            return new Clip()
                .MoveX(figure.Barrel, (0, -0.6f), (0.05f, -1.5f, Ease.OutQuad), (0.55f, 0))
                .ScaleY(figure.Barrel, (0, 1.15f), (0.2f, 1))
                .MoveX(figure.Chassis, (0, 0), (0.08f, -0.55f, Ease.OutQuad), (0.4f, 0.1f), (0.65f, 0))
                .Rotate(
                    figure.Chassis,
                    (0, 0),
                    (0.1f, kick, Ease.OutQuad),
                    (0.36f, -0.35f * kick),
                    (0.58f, 0.12f * kick),
                    (0.8f, 0)
                );
        }
    }
}
