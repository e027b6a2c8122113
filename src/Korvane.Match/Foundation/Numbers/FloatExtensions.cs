/*
 * Offers two families of comparisons, one tolerant and for floats, the other exact and generic.
 * Where both have a name, as with IsEqual, a call on two floats binds to the tolerant one, while
 * generic code over T gets the exact one. IsLess and IsGreater exist only in the exact family,
 * even for floats.
 */
namespace Korvane.Game.Foundation.Numbers;

/// <summary>Comparisons that count nearly equal floats as equal, by <see cref="Mathf.Approximately"/>.</summary>
public static class FloatExtensions
{
    extension(float left)
    {
        public bool IsEqual(float right) => Mathf.Approximately(left, right);

        public bool IsLEqual(float right) => left < right || left.IsEqual(right);

        public bool IsGEqual(float right) => left > right || left.IsEqual(right);

        public bool IsAbsolutelyLess(float right) => left < right && !left.IsEqual(right);

        public bool IsAbsolutelyGreater(float right) => left > right && !left.IsEqual(right);

        // The bound is strict, so a tolerance of 0 fails even for equal values.
        public bool IsNearlyEqual(float right, float tolerance) => MathF.Abs(left - right) < tolerance;
    }
}

/// <summary>Exact comparisons by a type's own ordering.</summary>
public static class ComparableExtensions
{
    extension<T>(T left)
        where T : IComparable<T>
    {
        public bool IsEqual(T right) => left.CompareTo(right) == 0;

        public bool IsGEqual(T right) => left.CompareTo(right) >= 0;

        public bool IsGreater(T right) => left.CompareTo(right) > 0;

        public bool IsLEqual(T right) => left.CompareTo(right) <= 0;

        public bool IsLess(T right) => left.CompareTo(right) < 0;
    }
}
