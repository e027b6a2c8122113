/*
 * Keeps a model as one text in a key-value store, with a serializer of either kind doing the
 * conversion. The base class calls LoadDataModel and SaveDataModel, which turn failures into a log
 * entry and null or false. A save sets the text and then saves the whole store, while a delete
 * only removes the key.
 */
using Korvane.Game.Framework.Serialization;

namespace Korvane.Game.Framework.DataSources;

/// <summary>A model as text under one key of a key-value store.</summary>
public class KeyValueDataSource<T> : DataSource<T>
    where T : DataModel, new()
{
    public KeyValueDataSource(string? identifier, string key, IKeyValueStorage storage, ISerializer serializer)
        : base(identifier)
    {
        if (string.IsNullOrWhiteSpace(key))
            throw new ArgumentNullException(nameof(key));
        Storage = storage ?? throw new ArgumentNullException(nameof(storage));
        Serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
        Key = key;
    }

    public KeyValueDataSource(string key, IKeyValueStorage storage, ISerializer serializer)
        : this(null, key, storage, serializer) { }

    public string Key { get; }

    public ISerializer Serializer { get; }

    public IKeyValueStorage Storage { get; }

    public override bool IsExists => Storage.ContainsKey(Key);

    /// <summary>Reads the stored model without holding it or making a fresh one.</summary>
    public T? Peek()
    {
        // The model gets AfterLoad but no DataSource, and the model already held is not replaced.
        var model = DataSourceUtilities.ConvertToDataModel<T>(LoadDataModel());
        model?.AfterLoad();
        return model;
    }

    /// <summary>The store is not saved.</summary>
    public override void Delete() => Storage.Remove(Key);

    protected override object? LoadDataModel()
    {
        // Stores differ on an absent key: PlayerPrefsStorage reads it as empty text,
        // InMemoryKeyValueStorage throws. Asking first makes it null in both, from which the base
        // Load makes a fresh model.
        if (!Storage.ContainsKey(Key))
            return null;
        try
        {
            if (SerializationSteps.FromText(Serializer, Storage[Key], typeof(T), out var model))
                return model;
            Log.Error("Unsupported serializer type: " + Serializer.GetType().FullName);
            return null;
        }
        catch (ArgumentNullException failure)
        {
            SerializationSteps.LogFailure("Failed to get data. Key is null", failure);
        }
        catch (KeyNotFoundException failure)
        {
            SerializationSteps.LogFailure("Failed to get data by key '" + Key + "'", failure);
        }
        catch (Exception failure)
        {
            // The text stays under its key after a failed read, until a later save or delete
            // changes it.
            SerializationSteps.LogFailure(
                "Failed to deserialize object from data by key '" + Key + "'. See below for details.",
                failure
            );
        }
        return null;
    }

    protected override bool SaveDataModel(T model)
    {
        try
        {
            // The text is complete before the store is touched, so a failing serializer leaves the
            // old value in place.
            if (!SerializationSteps.ToText(Serializer, model, out var text))
            {
                Log.Error("Unsupported serializer type: '" + Serializer.GetType().FullName);
                return false;
            }
            Storage[Key] = text;
            // Setting the value need not reach the disk by itself, as with PlayerPrefsStorage. If
            // this throws, the result is false although the store already holds the new text.
            Storage.Save();
            return true;
        }
        catch (ArgumentNullException failure)
        {
            SerializationSteps.LogFailure("Failed to set data. Key is null.", failure);
        }
        catch (Exception failure)
        {
            SerializationSteps.LogFailure(
                "Failed to serialize object for key '" + Key + "'. See below for details.",
                failure
            );
        }
        return false;
    }
}
