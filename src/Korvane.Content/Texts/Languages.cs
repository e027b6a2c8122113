using Korvane.Game.Foundation.Localization;

namespace Korvane.Content.Texts;

/// <summary>The game's languages. An area adds its texts as a <see cref="TextTable"/> in a file of its own.</summary>
public static class Languages
{
    public const string English = "English";

    public static readonly Template<LocalizationService> Service = new(
        "Services/Localization",
        root => root.Add(new LocalizationService { Source = Source, ResetLanguageAfterExitingPlayMode = false })
    );

    /// <summary>Every table in the catalogue, merged.</summary>
    public static LanguageSource Source => field ??= new([English], ContentFiles.Catalog.All.OfType<TextTable>());
}
