namespace Korvane.Game.Online.Analytics;

/// <summary>The parameters of an analytics event, in the order they were added.</summary>
/// <param name="pairs">What <see cref="AddIfExist"/> copies from.</param>
public sealed class DataObject(IReadOnlyDictionary<string, object?>? pairs = null) : Dictionary<string, object?>
{
    /// <summary>Takes the source's value for the key, if it has one and the key is still free.</summary>
    public void AddIfExist(string? key)
    {
        if (!string.IsNullOrEmpty(key) && pairs?.GetValueOrDefault(key) is { } value)
            TryAdd(key, value);
    }
}
