/*
 * Turns the JSON list of crate drop places into typed configurations. The converter takes on the
 * base type alone, loads an entry whole, and lets its "Type" text choose the concrete class that
 * the serializer then fills. The container hands out the resulting list.
 */
using Korvane.Game.Foundation;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Data.Balance.Crates;

/// <summary>The document that lists the places where a crate may drop.</summary>
public sealed class BonusBoxSpawnSettingsContainer(List<BonusBoxBaseSpawnConfig>? spawnConfigs = null) : BalanceRecord
{
    public IReadOnlyList<BonusBoxBaseSpawnConfig> AllConfigs => Required(spawnConfigs);
}

/// <summary>The values of a spawn configuration's "Type".</summary>
public sealed class BonusBoxSpawnConfigTypes : ConstantsContainer<BonusBoxSpawnConfigTypes, string>
{
    /// <summary>
    /// These texts are matched against the document exactly, case included, so changing one makes
    /// existing entries unknown.
    /// </summary>
    public const string BetweenTanksTargetActingType = "BetweenTanksTargetActing";
    public const string BetweenTanksTargetOpponentType = "BetweenTanksTargetOpponent";
    public const string BetweenTankAndEdgeType = "BetweenTankAndEdge";
    public const string OnTankType = "OnTank";
}

/// <summary>Reads a spawn configuration as the kind that its "Type" names.</summary>
public sealed class BonusBoxSpawnSettingsCustomConverter : JsonConverter
{
    private const string TypeKey = "Type";

    /// <summary>
    /// Equality rather than assignability keeps the concrete kinds out: were they accepted,
    /// ToObject in ReadJson would come back here through the same serializer without end.
    /// </summary>
    public override bool CanConvert(Type objectType) => objectType == typeof(BonusBoxBaseSpawnConfig);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // The reader only moves forward and "Type" may follow other members, so the entry is
        // buffered before its kind is chosen.
        var config = JObject.Load(reader);
        // Both between-tanks names give one class, so the kind alone does not tell the two apart.
        var kind = (string?)config[TypeKey] switch
        {
            null => throw new ExternalSettingsException("Passed bonus box spawn config is null or has no type set"),
            BonusBoxSpawnConfigTypes.BetweenTanksTargetActingType => typeof(BetweenTanksSpawnConfig),
            BonusBoxSpawnConfigTypes.BetweenTanksTargetOpponentType => typeof(BetweenTanksSpawnConfig),
            BonusBoxSpawnConfigTypes.BetweenTankAndEdgeType => typeof(BonusBoxNearEdgeSpawnConfig),
            BonusBoxSpawnConfigTypes.OnTankType => typeof(BonusBoxOnTankSpawnConfig),
            var unknown => throw new ExternalSettingsException($"Unknown bonus box setting type '{unknown}'"),
        };
        return config.ToObject(kind, serializer);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Spawn configurations are only ever read.");
}
