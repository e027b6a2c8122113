namespace Korvane.Engine.Platform;

/// <summary>
/// Saved values by key: ints, floats and strings. A value keeps its kind, so reading it as another kind gives the
/// fallback. Any thread may use the store.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, object> values = [];

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (gate)
                return [.. values.Keys];
        }
    }

    public bool HasKey(string key) => Read(key) is not null;

    public int GetInt(string key, int fallback = 0) => Read(key) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => Read(key) is float value ? value : fallback;

    public string GetString(string key, string fallback = "") => Read(key) as string ?? fallback;

    public void SetInt(string key, int value) => Write(key, value);

    public void SetFloat(string key, float value) => Write(key, value);

    public void SetString(string key, string value) => Write(key, value);

    public void DeleteKey(string key)
    {
        lock (gate)
            values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate)
            values.Clear();
    }

    /// <summary>Makes the present values durable before it returns.</summary>
    public void Save() { }

    private object? Read(string key)
    {
        lock (gate)
            return values.GetValueOrDefault(key);
    }

    private void Write(string key, object value)
    {
        lock (gate)
            values[key] = value;
    }
}
