namespace Korvane.Game.Battle.Upgrades;

/// <summary>The one rule by which tables by level are read.</summary>
public static class ValueByLevelExtension
{
    /// <summary>The entry of the greatest level that is not above the item's.</summary>
    /// <exception cref="UpgradeValueException">The table does not start at the item's minimum, or the level is out of range.</exception>
    public static TValue GetValueByLevel<TValue>(this IUpgradeDictionary<TValue> values, UpgradeData data)
    {
        if (values.IsEmpty)
            throw new UpgradeValueException($"Upgrade dictionary is empty (id: {data.Id}).");
        if (!values.ContainsKey(data.MinLevel))
            throw new UpgradeValueException(
                $"Upgrade dictionary must contain min level = {data.MinLevel} (id: {data.Id})."
            );
        if (data.CurrentLevel < data.MinLevel || data.CurrentLevel > data.MaxLevel)
            throw new UpgradeValueException(
                $"Incorrect level (level: {data.CurrentLevel}, maxLevel: {data.MaxLevel}, id: {data.Id})."
            );

        // The checks above make the walk end at the minimum level at the latest.
        for (var level = data.CurrentLevel; ; level--)
        {
            if (values.TryGetValue(level, out var value))
                return value;
        }
    }

    /// <summary>As <see cref="GetValueByLevel"/>: every problem is raised, so the result is always true.</summary>
    public static bool TryGetValueByLevel<TValue>(
        this IUpgradeDictionary<TValue> values,
        UpgradeData data,
        out TValue value
    )
    {
        value = values.GetValueByLevel(data);
        return true;
    }
}

/// <summary>A table by level has no answer for an item.</summary>
public sealed class UpgradeValueException(string message) : Exception(message);
