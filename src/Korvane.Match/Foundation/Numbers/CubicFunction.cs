/*
 * Divides the equation by its leading coefficient, which must not be zero, then takes a
 * trigonometric or a radical path by comparing r² with q³. Roots come back unsorted, so the
 * quartic solver picks the largest itself.
 */
namespace Korvane.Game.Foundation.Numbers;

/// <summary>Solves cubic equations.</summary>
public static class CubicFunction
{
    private const float ThirdOfTurn = MathF.Tau / 3;

    /// <summary>The distinct real roots of a·x³ + b·x² + c·x + d.</summary>
    public static List<float> Solutions(float a, float b, float c, float d)
    {
        (b, c, d) = (b / a, c / a, d / a);
        var shift = b / 3;
        var q = (b * b - 3 * c) / 9;
        var r = (2 * b * b * b - 9 * b * c + 27 * d) / 54;
        var qCubed = q * q * q;

        if (r * r < qCubed)
        {
            // Rounding can push the ratio just past 1, where Acos would give NaN.
            var angle = MathF.Acos(Mathf.Clamp(r / MathF.Sqrt(qCubed), -1f, 1f)) / 3;
            return [RootAt(angle), RootAt(angle + ThirdOfTurn), RootAt(angle - ThirdOfTurn)];
        }

        var first = -Mathf.Sign(r) * MathF.Cbrt(MathF.Abs(r) + MathF.Sqrt(r * r - qCubed));
        // With q and r both zero the root is triple, and the guard avoids 0/0.
        var second = first == 0 ? 0 : q / first;
        var single = first + second - shift;
        // Equal terms mean a double root: x³ - 3x + 2 has q = r = 1, both terms -1, and gives -2
        // and 1.
        return first != 0 && first.IsEqual(second) ? [single, -first - shift] : [single];

        float RootAt(float angle) => -2 * MathF.Sqrt(q) * MathF.Cos(angle) - shift;
    }
}
