/*
 * Checks how text is measured, wrapped, shrunk and drawn. The layout tests avoid fixed font
 * metrics by comparing one measured layout with another, or with a share of its own size, while
 * the last test renders styled text on a Stage and reads single pixels. The shared style wraps and
 * knows one sprite, so index 0 is the only valid sprite tag.
 */
using Korvane.Engine.Tests.Rendering;
using Korvane.Engine.Text;

namespace Korvane.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly TextStyle Wrapping = new()
    {
        Size = 20,
        Wraps = true,
        Sprites = [Stage.Svg()],
    };

    /// <summary>
    /// The second text's width is the limit, and the third has the expected breaks written out.
    /// With room for "00", the word "00000" splits into 2, 2 and 1 characters, and the last "0"
    /// starts a line of its own because "0 0" is too wide.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two\nthree")]
    [InlineData("три   два один", "один", "три\nдва\nодин")]
    [InlineData("00000 0", "00", "00\n00\n0\n0")]
    [InlineData("00", "", "0\n0")]
    [InlineData("a\n\nb c", "b c", "a\n\nb c")]
    public void Text_wraps_between_words_and_inside_one_only_when_it_must(string text, string widthOf, string lines) =>
        Assert.Equal(Layout(lines).Measure(), Layout(text).Measure(Layout(widthOf).Measure().X));

    /// <summary>
    /// The expected text is measured with tags switched off. Sprite 7 is beyond the style's single
    /// sprite and "mud" is no known colour, so both tags stay visible as text.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>a<color=\"red\">b</color></color>c</color>", "abc")]
    [InlineData("1 < 2 <sprite=7> <color=mud> <>", "1 < 2 <sprite=7> <color=mud> <>")]
    public void Known_tags_take_no_room_and_all_else_is_shown_as_written(string text, string shown) =>
        Assert.Equal(
            new TextLayout { Text = shown, Style = Wrapping with { IsRich = false } }.Measure(),
            Layout(text).Measure()
        );

    [Fact]
    public void Text_shrinks_just_enough_to_fit_without_splitting_a_word_and_no_further_than_its_minimum()
    {
        var layout = new TextLayout { Text = "Улучшить", Style = Wrapping with { MinSize = 8 } };
        var natural = layout.Measure();
        Assert.Equal(20, layout.FittedSize(natural));
        // Width alone limits the size here, as 500 is ample height. Six tenths of the width asks
        // for about 20 * 0.6 = 12, and the range leaves a little room for coarser steps below it.
        Assert.InRange(layout.FittedSize(new Vector2(natural.X * 0.6f, 500)), 11.4f, 12.01f);
        // Nothing fits into one unit, so the minimum of 8 wins over fitting.
        Assert.Equal(8, layout.FittedSize(Vector2.One));
    }

    /// <summary>
    /// The last character is one the fonts must lack. It proves that the check can report a missing
    /// letter, so an empty result would fail too.
    /// </summary>
    [Fact]
    public void Both_fonts_have_the_latin_and_cyrillic_letters() =>
        Assert.All(
            [Font.Black, Font.Bold],
            font => Assert.Equal("中", string.Concat("AzÉЁЖяё°×№…中".Where(letter => !font.Has(letter))))
        );

    [Fact]
    public void Aligned_text_shows_its_tag_colours_outline_and_sprites_in_order()
    {
        using var stage = new Stage();
        var (red, green, blue) = (new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1));
        var style = Wrapping with
        {
            Size = 30,
            Alignment = TextAlignment.TopLeft,
            OutlineWidth = 0.1f,
            OutlineColor = blue,
        };
        stage.Add(
            new TextRenderer
            {
                Text = "<color=red>H</color>H<sprite=0>",
                Style = style,
                Color = green,
                Box = new Vector2(100),
            }
        );

        var picture = stage.Test.Capture();
        // The tag's red wins over the renderer's green, which returns once the tag closes; the
        // sprite keeps its own white and does not take the text's colour.
        picture.AssertPixel(10, 82, red);
        picture.AssertPixel(32, 82, green);
        picture.AssertPixel(58, 82, Color.White);
        picture.AssertPixel(4, 94, blue);
        // The line sits at the top of the box, so the lower 60 rows of 100 pixels must be
        // untouched, which also catches stray outline or sprite pixels.
        Assert.Equal(100 * 60, picture.Count(Color.Black, new Rect(0, 0, 100, 60)));
    }

    private static TextLayout Layout(string text) => new() { Text = text, Style = Wrapping };
}
