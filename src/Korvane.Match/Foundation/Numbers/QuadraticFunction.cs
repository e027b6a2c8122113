namespace Korvane.Game.Foundation.Numbers;

/// <summary>Solves equations of the fourth degree by splitting them into two quadratics (Ferrari's method).</summary>
public static class QuadraticFunction
{
    /// <summary>The four roots of a·x⁴ + b·x³ + c·x² + d·x + e, with NaN for each that is not real.</summary>
    public static List<float> Solutions(float a, float b, float c, float d, float e)
    {
        (b, c, d, e) = (b / a, c / a, d / a, e / a);
        var q = b * b * b / 8 - b * c / 2 + d;
        if (q == 0)
            return SymmetricSolutions(b, c, d, e);

        // Only the largest root of the resolvent is sure to keep the next square root real.
        var y = CubicFunction.Solutions(1, -c, b * d - 4 * e, -(d * d + (b * b - 4 * c) * e)).Max();
        var r = MathF.Sqrt(b * b / 4 - c + y);
        var k = b * b / 2 - c - y;
        var upper = MathF.Sqrt(k - 2 * q / r);
        var lower = MathF.Sqrt(k + 2 * q / r);
        return [(-b / 2 + r + upper) / 2, (-b / 2 + r - upper) / 2, (-b / 2 - r + lower) / 2, (-b / 2 - r - lower) / 2];
    }

    /// <summary>Measured from -b/4 the equation has even powers only.</summary>
    private static List<float> SymmetricSolutions(float b, float c, float d, float e)
    {
        var centre = -b / 4;
        var p = c - 3 * b * b / 8;
        var atCentre = (((centre + b) * centre + c) * centre + d) * centre + e;
        var spread = MathF.Sqrt(p * p - 4 * atCentre);
        var outer = MathF.Sqrt((spread - p) / 2);
        var inner = MathF.Sqrt((-p - spread) / 2);
        return [centre + outer, centre - outer, centre + inner, centre - inner];
    }
}
