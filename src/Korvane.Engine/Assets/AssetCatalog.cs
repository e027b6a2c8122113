using System.Globalization;
using System.Reflection;
using System.Text;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Assets;

/// <summary>Every asset that can be asked for by path or by GUID. An asset's name is its path, and its GUID follows from that.</summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, EngineObject> byPath = [];
    private readonly Dictionary<string, EngineObject> byGuid = [];

    public AssetCatalog(IEnumerable<EngineObject> assets)
    {
        foreach (var asset in assets.Distinct())
        {
            if (!byPath.TryAdd(asset.Name, asset))
                throw new ArgumentException($"Two assets have the path '{asset.Name}'.", nameof(assets));
            byGuid.Add(GuidOf(asset), asset);
        }
    }

    public IReadOnlyCollection<EngineObject> All => byPath.Values;

    /// <summary>The project path of every asset, by GUID.</summary>
    public IReadOnlyDictionary<string, string> GuidTable =>
        byGuid.ToDictionary(entry => entry.Key, entry => $"Assets/Resources/{entry.Value.Name}.asset");

    /// <summary>Gathers the assets that an assembly holds in public static fields, singly or in lists.</summary>
    public static AssetCatalog FromStaticFields(Assembly assembly) =>
        new(
            assembly
                .GetTypes()
                .Where(type => !type.ContainsGenericParameters)
                .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
                .SelectMany(AssetsIn)
        );

    public static string GuidOf(EngineObject asset) => GuidOf(asset.Name);

    /// <summary>32 hexadecimal digits: the 128-bit FNV-1a hash of the asset's path.</summary>
    /// <remarks>
    /// In two 64-bit halves: code over 128-bit integers is not compiled ahead, and every launch hashed 800 paths
    /// through methods compiled for it first.
    /// </remarks>
    public static string GuidOf(string path)
    {
        // The prime is 2^88 + 0x13B: times the low term, plus the low half shifted 88 places, which only the high
        // half keeps.
        const ulong primeLow = 0x13B;
        var (high, low) = (0x6C62272E07BB0142UL, 0x62B821756295C58DUL);
        foreach (var octet in Encoding.UTF8.GetBytes(path))
        {
            low ^= octet;
            var carry = Math.BigMul(low, primeLow, out var product);
            high = high * primeLow + carry + (low << 24);
            low = product;
        }
        return string.Create(CultureInfo.InvariantCulture, $"{high:x16}{low:x16}");
    }

    /// <summary>None when the path is unknown or holds another kind of asset.</summary>
    public T? Load<T>(string path)
        where T : EngineObject => byPath.GetValueOrDefault(path) as T;

    public T? LoadByGuid<T>(string guid)
        where T : EngineObject => byGuid.GetValueOrDefault(guid) as T;

    private static IEnumerable<EngineObject> AssetsIn(FieldInfo field)
    {
        if (field.FieldType.IsAssignableTo(typeof(EngineObject)))
            return [(EngineObject)field.GetValue(null)!];
        if (field.FieldType.IsAssignableTo(typeof(IEnumerable<EngineObject>)))
            return (IEnumerable<EngineObject>)field.GetValue(null)!;
        return [];
    }
}
