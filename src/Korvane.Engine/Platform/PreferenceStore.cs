using System.Collections.Concurrent;

namespace Korvane.Engine.Platform;

/// <summary>
/// Saved values by key: ints, floats and strings. A value keeps its kind, so reading it as another kind gives the
/// fallback. Any thread may use the store. Without a file it lives in memory only.
/// </summary>
public sealed class PreferenceStore(PreferenceFile? file = null)
{
    /// <summary>Seconds between a change and its unasked-for saving, and between tries after a failed write.</summary>
    private const float AutosaveDelay = 1;

    private readonly Lock gate = new();
    private readonly Lock fileGate = new();
    private readonly Dictionary<string, object> values = file?.Load() ?? [];
    private readonly ConcurrentDictionary<string, bool> misfits = new();

    // Restored values count as a change, so that they become the save again without waiting for one.
    private long revision = file?.WasRestored == true ? 1 : 0;
    private long savedRevision;
    private float unsavedFor;

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (gate)
                return [.. values.Keys];
        }
    }

    /// <summary>Counts the changes to the values: what was read from the store holds while it stays the same.</summary>
    public long Revision => Volatile.Read(ref revision);

    internal Task BackgroundSave { get; private set; } = Task.CompletedTask;

    private bool HasUnsavedChanges =>
        file is not null && Volatile.Read(ref savedRevision) < Volatile.Read(ref revision);

    public bool HasKey(string key) => Read(key) is not null;

    public int GetInt(string key, int fallback = 0) => Read(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Read(key, fallback);

    public string GetString(string key, string fallback = "") => Read(key, fallback);

    public void SetInt(string key, int value) => Write(key, value);

    public void SetFloat(string key, float value) => Write(key, value);

    public void SetString(string key, string value) => Write(key, value);

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key))
                revision++;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            revision++;
        }
    }

    /// <summary>Makes the present values durable before it returns. A failure is logged, and tried again later.</summary>
    public void Save()
    {
        if (HasUnsavedChanges)
            Store(TakeSnapshot());
    }

    /// <summary>Called between frames, so that a snapshot never holds half of a purchase.</summary>
    internal void Autosave(float elapsed)
    {
        unsavedFor = HasUnsavedChanges ? unsavedFor + elapsed : 0;
        if (unsavedFor >= AutosaveDelay && BackgroundSave.IsCompleted)
            StartBackgroundSave();
    }

    private void StartBackgroundSave()
    {
        unsavedFor = 0;
        var snapshot = TakeSnapshot();
        BackgroundSave = Task.Run(() => Store(snapshot));
    }

    private Snapshot TakeSnapshot()
    {
        lock (gate)
            return new Snapshot(revision, new Dictionary<string, object>(values));
    }

    private void Store(Snapshot snapshot)
    {
        lock (fileGate)
        {
            // A background save can be overtaken by a later one that was asked for.
            if (snapshot.Revision > savedRevision && file!.TrySave(snapshot.Values))
                Volatile.Write(ref savedRevision, snapshot.Revision);
        }
    }

    private object? Read(string key)
    {
        lock (gate)
            return values.GetValueOrDefault(key);
    }

    /// <summary>A value of another kind reads as the fallback, which the log says once for each key.</summary>
    private T Read<T>(string key, T fallback)
        where T : notnull
    {
        var value = Read(key);
        if (value is T typed)
            return typed;
        if (value is not null && misfits.TryAdd(key, true))
            file?.Report(
                LogLevel.Warning,
                $"The saved value '{key}' is {KindOf(value)}, where {KindOf(fallback)} is read: it reads as its default."
            );
        return fallback;
    }

    private static string KindOf(object value) =>
        value switch
        {
            int => "a whole number",
            float => "a decimal number",
            _ => "text",
        };

    private void Write(string key, object value)
    {
        lock (gate)
        {
            if (value.Equals(values.GetValueOrDefault(key)))
                return;
            values[key] = value;
            revision++;
        }
    }

    private sealed record Snapshot(long Revision, Dictionary<string, object> Values);
}
