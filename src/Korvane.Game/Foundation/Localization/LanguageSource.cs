using Korvane.Engine.Assets;

namespace Korvane.Game.Foundation.Localization;

/// <summary>One area's texts in one language, by key.</summary>
public sealed class TextTable : DataAsset
{
    private readonly Dictionary<string, string> texts = [];

    public TextTable(string language, string area)
    {
        Language = language;
        Name = $"Texts/{language}/{area}";
    }

    public string Language { get; }

    public IReadOnlyDictionary<string, string> Texts => texts;

    /// <summary>For the table's initialiser. A key given twice is an error.</summary>
    public string this[string key]
    {
        init => texts.Add(key, value);
    }
}

/// <summary>Every translation, and the languages that may be chosen.</summary>
public sealed class LanguageSource
{
    /// <summary>What the messages about a missing language call these settings.</summary>
    public const string AssetName = "Languages";

    private readonly Dictionary<(string Language, string Key), string> texts = [];

    /// <param name="enabledLanguages">The game starts in the first.</param>
    /// <param name="tables">No two of one language may share a key.</param>
    public LanguageSource(IReadOnlyList<string> enabledLanguages, IEnumerable<TextTable> tables)
    {
        EnabledLanguages = enabledLanguages;
        foreach (var table in tables)
        {
            foreach (var (key, text) in table.Texts)
            {
                if (!texts.TryAdd((table.Language, key), text))
                    throw new LocalizationException($"{table.Name} repeats the localization key {key}");
            }
        }
    }

    public IReadOnlyList<string> EnabledLanguages { get; }

    public string? Find(string language, string key) => texts.GetValueOrDefault((language, key));
}
