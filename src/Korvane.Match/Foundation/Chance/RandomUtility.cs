namespace Korvane.Game.Foundation.Chance;

/// <summary>Roulette-wheel choice. Each choice draws exactly one random number.</summary>
public static class RandomUtility
{
    extension<T>(IReadOnlyList<T> items)
        where T : RandomWeightable
    {
        public int RandomIndex() => items.RandomIndex(items.TotalWeight());

        /// <summary>-1 for an empty list, and at times when the total given is above the real one.</summary>
        public int RandomIndex(float totalWeight)
        {
            var mark = Rng.Value() * totalWeight;
            var sum = 0f;
            for (var i = 0; i < items.Count; i++)
            {
                sum += items[i].Weight;
                if (mark <= sum)
                    return i;
            }
            return -1;
        }

        public T? Random() => items.Random(items.TotalWeight());

        public T? Random(float totalWeight) =>
            items.RandomIndex(totalWeight) is >= 0 and var index ? items[index] : null;

        /// <summary>Rounds exactly as the wheel's own running sum does, so that the wheel always reaches it.</summary>
        internal float TotalWeight()
        {
            var sum = 0f;
            for (var i = 0; i < items.Count; i++)
                sum += items[i].Weight;
            return sum;
        }
    }
}
