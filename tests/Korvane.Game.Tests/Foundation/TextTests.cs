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
