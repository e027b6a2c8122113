namespace Korvane.Game.Data.Balance;

/// <summary>A record that carries an id.</summary>
public interface IIdEvaluator<out TId>
{
    TId Id { get; }
    bool IsIdValid { get; }
    void ValidateId();
}

/// <summary>A record whose id is the key under which it stands in its document, written by the lookup that finds it.</summary>
public abstract class KeyedRecord : BalanceRecord, IIdEvaluator<string>
{
    private string? id;

    public string Id
    {
        get => id ?? throw InvalidId();
        internal set => id = value;
    }

    public bool IsIdValid => !string.IsNullOrEmpty(id);

    public void ValidateId()
    {
        if (!IsIdValid)
            throw InvalidId();
    }

    internal static TRecord Identified<TRecord>(TRecord record, string key)
        where TRecord : KeyedRecord
    {
        record.id = key;
        record.ValidateId();
        return record;
    }

    private static ExternalSettingsException InvalidId() => new("Invalid id");
}

/// <summary>A keyed record that names itself by its id, not its type, when a member is missing.</summary>
public abstract class ParameterRecord : KeyedRecord
{
    protected sealed override ExternalSettingsException Missing(string member) => new(IsIdValid ? Id : "", member);
}
