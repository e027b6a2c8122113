using System.Runtime.CompilerServices;

namespace Korvane.Game.Data.Balance;

/// <summary>
/// A record of a balance document. The JSON reader fills it through its constructor, where every member is optional:
/// a missing one is reported only when it is read.
/// </summary>
public abstract class BalanceRecord
{
    protected T Required<T>(T? value, [CallerMemberName] string member = "")
        where T : struct => value ?? throw Missing(member);

    protected T Required<T>(T? value, [CallerMemberName] string member = "")
        where T : class => value ?? throw Missing(member);

    protected virtual ExternalSettingsException Missing(string member) =>
        new($"Member '{member}' was not set for {GetType().Name}");

    /// <summary>The entry under exactly this key. The key is appended to <paramref name="failure"/>.</summary>
    protected static TValue Entry<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> table, TKey key, string failure) =>
        table.TryGetValue(key, out var value) ? value : throw new ExternalSettingsException($"{failure}{key}");
}
