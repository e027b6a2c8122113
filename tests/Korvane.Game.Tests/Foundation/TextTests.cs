using Korvane.Game.Foundation.Files;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Text;

namespace Korvane.Game.Tests.Foundation;

public sealed class TextTests
{
    [Theory]
    [InlineData("999 1000 1050", "999 1k 1k")]
    [InlineData("-1299 of 123456", "-1.2k of 123k")]
    [InlineData("12345678/1234567890", "12.3M/1234M")]
    public void Long_numbers_are_cut_short(string text, string shortened) =>
        Assert.Equal(shortened, text.GetShortNumberForm());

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
        const string Json = """{"name":"mine","radius":2}""";

        var grid = CSVReader.SplitCsvGrid($"a,b\n[@comment] note\nid,{CSVReader.GetJsonStringWithCsvFormat(Json)},z");

        Assert.Equal((4, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal((Json, "z", null), (grid[1, 1], grid[2, 1], grid[2, 0]));
    }

    [Fact]
    public void A_grid_is_logged_row_by_row_and_a_table_is_saved_as_it_stands()
    {
        using var world = new TestWorld();
        using var folder = new TemporaryFolder();

        CSVReader.DebugOutputGrid(CSVReader.SplitCsvGrid("a,b\n\nc"));
        CSVReader.SaveCSV([new("a", "1"), new("b", "x,y")], folder.PathOf("table.csv"));

        Assert.Equal(["a, b, ", "c, , "], world.Entries.Select(entry => entry.Message));
        Assert.Equal("a,1\nb,x,y\n", File.ReadAllText(folder.PathOf("table.csv")));
    }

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
        texts.OnLanguageChanged += () => shown.Add(texts.GetTextForKey("turn", 5));

        texts.ChangeLanguage("English");
        texts.ChangeLanguage("French");

        Assert.Equal(["Tour 5"], shown);
        Assert.Throws<LocalizationException>(() => texts.ChangeLanguage("Latin"));
        Assert.Throws<LocalizationException>(() => texts.GetTextForKey("fuel"));
        Assert.Throws<LocalizationException>(() => new LanguageSource(["English"], [tables[0], tables[0]]));
    }
}
