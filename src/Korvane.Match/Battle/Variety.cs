using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Battle;

/// <summary>Keeps one battle from looking like the last.</summary>
internal static class Variety
{
    /// <summary>A random key other than the given one, unless that is the only one.</summary>
    public static string DrawKeyAvoiding(this ReferencesStorageString storage, string? avoidedKey)
    {
        var others = storage.Keys.Where(key => key != avoidedKey).ToList();
        return others.Count > 0 ? others[Rng.Range(0, others.Count)] : avoidedKey ?? "";
    }
}
