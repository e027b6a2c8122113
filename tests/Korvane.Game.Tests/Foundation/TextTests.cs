/*
 * Checks number shortening, CSV reading and writing, path trimming and the localization service
 * with its language switcher. The text helpers are static and are called directly with a row of
 * input and its expected output. Tests that log or use scene objects open a TestWorld, and the one
 * that saves writes into a temporary folder. The switcher test also registers a service in the
 * static container, so it runs inside Isolated.Run, with its row passed in as an argument because
 * the static lambda cannot capture it.
 */
using Korvane.Game.Foundation.Files;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Text;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Ioc.Descriptors;

namespace Korvane.Game.Tests.Foundation;

public sealed class TextTests
{
    /// <summary>
    /// Digits are cut, not rounded: 1299 becomes 1.2k, not 1.3k. Each number in the text is
    /// shortened where it stands, and the sign and surrounding words are kept. Billions stay in M,
    /// as 1234M shows.
    /// </summary>
    [Theory]
    [InlineData("999 1000 1050", "999 1k 1k")]
    [InlineData("-1299 of 123456", "-1.2k of 123k")]
    [InlineData("12345678/1234567890", "12.3M/1234M")]
    public void Long_numbers_are_cut_short(string text, string shortened) =>
        Assert.Equal(shortened, text.GetShortNumberForm());

    /// <summary>
    /// A comma at the very end does not open another field but stays in the last one, so "a,b,"
    /// gives "a" and "b,". A comma at the start does give an empty first field.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("a,b,", new[] { "a", "b," })]
    [InlineData(",", new[] { "," })]
    [InlineData(",b", new[] { "", "b" })]
    [InlineData("", new string[0])]
    public void A_line_splits_at_its_separators(string line, string[] fields) =>
        Assert.Equal(fields, CSVReader.SplitCsvLine(line));

    [Fact]
    public void A_grid_carries_json_and_drops_comments()
    {
        // Holds quotes and a comma, which would break the field apart if it were put into the line
        // without the CSV form.
        const string Json = """{"name":"mine","radius":2}""";

        var grid = CSVReader.SplitCsvGrid($"a,b\n[@comment] note\nid,{CSVReader.GetJsonStringWithCsvFormat(Json)},z");

        // The first index is the column and the second the row. Both lengths are one more than the
        // content: three fields at most and two rows once the comment line is gone.
        Assert.Equal((4, 3), (grid.GetLength(0), grid.GetLength(1)));
        // The first row has two fields, so its third cell is null rather than an empty text.
        Assert.Equal((Json, "z", null), (grid[1, 1], grid[2, 1], grid[2, 0]));
    }

    [Fact]
    public void A_grid_is_logged_row_by_row_and_a_table_is_saved_as_it_stands()
    {
        using var world = new TestWorld();
        using var folder = new TemporaryFolder();

        CSVReader.DebugOutputGrid(CSVReader.SplitCsvGrid("a,b\n\nc"));
        CSVReader.SaveCSV([new("a", "1"), new("b", "x,y")], folder.PathOf("table.csv"));

        // The blank line gives no row, and a short row is padded to the width of the widest, so
        // "c" is followed by an empty cell.
        Assert.Equal(["a, b, ", "c, , "], world.Entries.Select(entry => entry.Message));
        // Values are written without quoting, so the comma in "x,y" looks like a separator in the
        // saved line.
        Assert.Equal("a,1\nb,x,y\n", File.ReadAllText(folder.PathOf("table.csv")));
    }

    /// <summary>
    /// The text before the last dot is returned when there is something on both sides of that dot;
    /// otherwise the result is empty, even for "file.".
    /// </summary>
    [Theory]
    [InlineData("a.b.c", "a.b")]
    [InlineData("abc", "")]
    [InlineData(".abc", "")]
    [InlineData("file.", "")]
    public void A_path_without_an_extension_loses_everything(string path, string rest) =>
        Assert.Equal(rest, PathUtils.RemovePathExtension(path));

    [Fact]
    public void Texts_follow_the_language_and_a_missing_one_is_an_error()
    {
        using var world = new TestWorld();
        TextTable[] tables =
        [
            new("English", "hud") { ["turn"] = "Turn {0}" },
            new("French", "hud") { ["turn"] = "Tour {0}" },
        ];
        var texts = SceneObject
            .Create("Texts")
            .Add(new LocalizationService { Source = new(["English", "French"], tables) });
        List<string> shown = [];
        // The handler reads a text while the event is being raised, so it also proves that the new
        // language is already in force by then.
        texts.OnLanguageChanged += () => shown.Add(texts.GetTextForKey("turn", 5));

        texts.ChangeLanguage("English");
        texts.ChangeLanguage("French");

        // Choosing English raised no event here, so the French text is the sole entry.
        Assert.Equal(["Tour 5"], shown);
        Assert.Throws<LocalizationException>(() => texts.ChangeLanguage("Latin"));
        Assert.Throws<LocalizationException>(() => texts.GetTextForKey("fuel"));
        // Two tables with the same language and name are refused when the source is built.
        Assert.Throws<LocalizationException>(() => new LanguageSource(["English"], [tables[0], tables[0]]));
    }

    // The switcher keeps its own place after its first step: a language chosen elsewhere ("=") is not noticed.
    [Theory]
    [InlineData("English French German", "French", "switch switch switch switch", "German English French German")]
    [InlineData("English French German", "English", "switch =English switch", "French English German")]
    [InlineData("English", "English", "switch switch", "")]
    [InlineData("", "", "switch", "There are no available languages, can't switch")]
    public void A_language_button_steps_through_the_enabled_languages_and_round_again(
        string enabled,
        string start,
        string presses,
        string heard
    ) =>
        Isolated.Run(
            (enabled, start, presses, heard),
            static data =>
            {
                using var world = new TestWorld();
                var texts = SceneObject
                    .Create("Texts")
                    .Add(
                        new LocalizationService
                        {
                            Source = new(data.enabled.Split(' ', StringSplitOptions.RemoveEmptyEntries), []),
                        }
                    );
                // The switcher is handed no service, so this one must be in the container before
                // the switcher is used.
                Services.Container.AddSingletonService<LocalizationService, ILocalizationService>(texts);
                // The row without languages has none to start with, so the choice is left out.
                if (data.start.Length > 0)
                    texts.ChangeLanguage(data.start);
                var button = SceneObject.Create("Language").Add(new LocalizationLanguageSwitcher());
                List<string> languages = [];
                // Subscribed after the starting language is set, so the list holds just what the
                // presses cause.
                texts.OnLanguageChanged += () => languages.Add(texts.CurrentLanguage);

                try
                {
                    foreach (var press in data.presses.Split(' '))
                    {
                        // In the second row the switcher steps to French, English is then chosen
                        // directly, and the next step still goes on from French to German.
                        if (press == "switch")
                            button.SwitchLanguage();
                        else
                            texts.ChangeLanguage(press[1..]);
                    }
                }
                catch (LocalizationException failure)
                {
                    // The message joins the same list, so a failing row is compared like the
                    // others.
                    languages.Add(failure.Message);
                }

                Assert.Equal(data.heard, string.Join(' ', languages));
            }
        );
}
