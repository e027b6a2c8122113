using Korvane.Engine.Assets;
using Korvane.Game.Data.Balance.Crates;
using Newtonsoft.Json;

namespace Korvane.Game.Data.Balance;

/// <summary>A balance document as the service sees it, whatever it holds.</summary>
internal interface IBalanceDocument
{
    /// <summary>Begins reading on another thread, so that <see cref="Parse"/> finds the work done or under way.</summary>
    void StartParsing();

    void Parse();
}

/// <summary>A JSON text asset and, once parsed, the container that it holds.</summary>
public sealed class BalanceDocument<TContainer>(TextAsset json) : IBalanceDocument
    where TContainer : class
{
    private Task<TContainer>? parsing;

    /// <summary>None until the document is parsed.</summary>
    internal TContainer? Container { get; private set; }

    public static implicit operator BalanceDocument<TContainer>(TextAsset json) => new(json);

    void IBalanceDocument.StartParsing()
    {
        if (Container is null)
            parsing ??= Task.Run(Deserialize);
    }

    void IBalanceDocument.Parse()
    {
        try
        {
            // Waiting here, rather than taking the result whenever it comes, keeps the start the same from run to run.
            Container = parsing is { } started ? started.GetAwaiter().GetResult() : Deserialize();
        }
        catch (Exception exception)
        {
            // The reader's own message tells the line but not the document.
            Log.Error($"Balance document '{json.Name}' cannot be read: {exception.Message}");
            throw;
        }
        finally
        {
            parsing = null;
        }
    }

    internal TContainer Read(string absenceMessage) => Container ?? throw new ExternalSettingsException(absenceMessage);

    private TContainer Deserialize() =>
        JsonConvert.DeserializeObject<TContainer>(json.Text, new BonusBoxSpawnSettingsCustomConverter())
        ?? throw new ExternalSettingsException("The document is empty.");
}
