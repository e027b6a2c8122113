using Korvane.Engine.Assets;
using Korvane.Game.Data.Balance.Crates;
using Newtonsoft.Json;

namespace Korvane.Game.Data.Balance;

/// <summary>A balance document as the service sees it, whatever it holds.</summary>
internal interface IBalanceDocument
{
    void Parse();
}

/// <summary>A JSON text asset and, once parsed, the container that it holds.</summary>
public sealed class BalanceDocument<TContainer>(TextAsset json) : IBalanceDocument
    where TContainer : class
{
    /// <summary>None until the document is parsed.</summary>
    internal TContainer? Container { get; private set; }

    public static implicit operator BalanceDocument<TContainer>(TextAsset json) => new(json);

    void IBalanceDocument.Parse()
    {
        try
        {
            Container =
                JsonConvert.DeserializeObject<TContainer>(json.Text, new BonusBoxSpawnSettingsCustomConverter())
                ?? throw new ExternalSettingsException("The document is empty.");
        }
        catch (Exception exception)
        {
            // The reader's own message tells the line but not the document.
            Log.Error($"Balance document '{json.Name}' cannot be read: {exception.Message}");
            throw;
        }
    }

    internal TContainer Read(string absenceMessage) => Container ?? throw new ExternalSettingsException(absenceMessage);
}
