/*
 * Checks sliders, toggles, dropdowns, text fields and the colour picker through real pointer and
 * key input. Tests build a control under the root and step once so that it is laid out before it
 * is tapped, then compare the values it reported with those expected. The lists of reports matter
 * as much as the final values, since they show that setting an equal value stays silent.
 */
using Korvane.Engine.Input;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;

namespace Korvane.Engine.Tests.Ui;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void A_slider_follows_the_pointer_and_reports_only_changes()
    {
        var slider = Box(Root, "Slider", 400, 40).Add(new Slider { Min = 10, Max = 20 });
        var fill = slider.SceneObject.AddChild("Fill").RectNode;
        slider.Fill = fill;
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;
        Test.Step();

        slider.Value = 15;
        slider.Value = 15;
        // 99 is beyond the maximum, so it is held to 20 and reported as 20.
        slider.Value = 99;
        Assert.Equal([15f, 20f], reported);
        Assert.Equal(1, fill.AnchorMax.X, 3);

        var middle = Finger.MiddleOf(slider.SceneObject);
        // Pointer positions are in screen pixels. Fifty of them move the value from the middle,
        // 15, to 12.5, a quarter of the range, so they cover 100 of the slider's 400 units.
        Finger.TapAt(middle - new Vector2(50, 0));
        Assert.Equal(12.5f, slider.Value, 2);

        // Turning on whole numbers rounds 12.5 to 13 at once and reports it as the fourth change;
        // the silent set to 11 adds none.
        slider.WholeNumbers = true;
        Assert.Equal(13, slider.Value);
        slider.SetValueWithoutNotify(11);
        Assert.Equal(4, reported.Count);
    }

    [Fact]
    public void Toggles_in_a_group_leave_one_on()
    {
        var group = new ToggleGroup();
        var toggles = Enumerable
            .Range(0, 3)
            .Select(i =>
                Box(Root, $"T{i}", 50, 50)
                    .RectNode.At(Anchor.Left, i * 100)
                    .SceneObject.Add(new Toggle { Group = group })
            )
            .ToArray();
        var changes = new List<(int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // A copy for each round, because the handler would otherwise see the loop variable's
            // final value.
            var index = i;
            toggles[i].Changed += state => changes.Add((index, state));
        }
        Test.Step();

        Finger.Tap("T1");
        Finger.Tap("T2");
        Finger.Tap("T2");
        // The second toggle reports after the first has gone off, so two are never on at once. The
        // repeated tap on it changes nothing, as the group keeps one on.
        Assert.Equal([(1, true), (1, false), (2, true)], changes);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        // Without a group nothing keeps it on, so the second tap turns it off again.
        var single = Box(Root, "Single", 50, 50).RectNode.At(Anchor.Top).SceneObject.Add(new Toggle());
        Finger.Tap("Single");
        Finger.Tap("Single");
        Assert.False(single.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_and_takes_any_index()
    {
        var dropdown = Box(Root, "Choice", 300, 60).Add(new Dropdown());
        dropdown.Caption = dropdown.SceneObject.AddChild("Caption").Add(new Label());
        dropdown.SetOptions(["Red", "Green", "Blue"]);
        var reported = new List<int>();
        dropdown.ValueChanged += reported.Add;
        Test.Step();
        Assert.Equal("Red", dropdown.Caption.Text);

        // -1 means no choice: it is accepted and reported, and the caption becomes empty.
        dropdown.Value = -1;
        Assert.Equal("", dropdown.Caption.Text);
        Finger.Tap("Choice");
        Assert.True(dropdown.IsOpen);
        Finger.Tap("List/Entries/Content/Option 2");
        Assert.Equal([-1, 2], reported);
        Assert.Equal(("Blue", false), (dropdown.Caption.Text, dropdown.IsOpen));

        Finger.Tap("Choice");
        // A tap near the corner, outside the list, closes it without choosing.
        Finger.TapAt(new Vector2(5, 5));
        Assert.False(dropdown.IsOpen);

        dropdown.SetOptions(["A"]);
        // The index stays 2 though only one option is left; the text is empty instead of failing.
        Assert.Equal((2, ""), (dropdown.Value, dropdown.SelectedText));
    }

    /// <summary>
    /// Entries are 40 high and three are visible. Three entries fit exactly in 120, while four or
    /// more get 3.5 * 40 = 140.
    /// </summary>
    [Theory]
    [InlineData(3, 120)]
    [InlineData(4, 140)]
    [InlineData(9, 140)]
    public void A_long_dropdown_list_shows_half_of_the_next_entry_so_that_it_is_seen_to_scroll(int count, float height)
    {
        var dropdown = Box(Root, "Choice", 300, 60).Add(new Dropdown { ItemHeight = 40, VisibleItems = 3 });
        dropdown.SetOptions(Enumerable.Range(0, count).Select(i => $"Entry {i}"));
        dropdown.SetValueWithoutNotify(count - 1);
        Test.Step();

        Finger.Tap("Choice");
        Assert.Equal(height, Finger.Find("List/Entries").RectNode.Height);
        var content = Finger.Find("List/Entries/Content").RectNode;
        // The list opens scrolled to the chosen last entry: nine entries give 360 - 140 = 220, and
        // three need no scrolling.
        Assert.Equal(Math.Max(0, count * 40 - height), content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_text_field_holds_the_keyboard_while_it_is_edited()
    {
        var field = Box(Root, "Field", 300, 60).Add(new TextField { ContentType = ContentType.IntegerNumber });
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        Test.Step();

        Finger.Tap("Field");
        Assert.True(field.IsEditing);
        // The field takes whole numbers only, so the "a" is dropped and "-12" remains.
        foreach (var character in "-1a2")
            Test.World.Input.Queue.Type(character);
        Test.World.Input.Queue.PressKey(Key.Escape);
        var escapeSeen = false;
        // Listens in the same frame as the Escape. The field uses that key to end the edit, so
        // other listeners must not see it go down.
        var spy = SceneObject.Create("Spy").Add(new KeySpy(() => escapeSeen |= Test.World.Input.WentDown(Key.Escape)));
        Test.Step();
        Assert.False(escapeSeen);
        Assert.Equal(["-12"], ended);
        Assert.False(field.IsEditing);

        Test.World.Input.Queue.ReleaseKey(Key.Escape);
        Test.Step();
        // A second edit starts from the kept "-12". Backspace makes it "-1", and this time a tap
        // elsewhere ends it and frees the keyboard.
        Finger.Tap("Field");
        Test.World.Input.Queue.PressKey(Key.Backspace);
        Test.Step();
        Finger.TapAt(new Vector2(5, 5));
        Assert.Equal(["-12", "-1"], ended);
        Assert.Null(Test.World.Input.KeyboardOwner);
        Assert.NotNull(spy);
    }

    [Fact]
    public void A_picker_keeps_alpha_and_turns_between_rgb_and_hsv()
    {
        var picker = Box(Root, "Picker", 400, 300).Add(new HsvPicker());
        var reported = new List<Color>();
        picker.ColorChanged += reported.Add;

        picker.Value = new Color(1, 0, 0, 0.5f);
        picker.Value = new Color(1, 0, 0, 0.5f);
        // Changing alpha alone is reported with the same red, and the equal value set just before
        // is not reported again.
        picker.ColorAlpha = 0.25f;
        Assert.Equal([new Color(1, 0, 0, 0.5f), new Color(1, 0, 0, 0.25f)], reported);

        // The grey has no saturation and so no hue of its own, which makes it the edge case of the
        // round trip.
        foreach (
            var color in new[] { new Color(0.2f, 0.6f, 0.4f), new Color(0.9f, 0.1f, 0.8f), new Color(0.5f, 0.5f, 0.5f) }
        )
        {
            var (h, s, v) = HsvPicker.ToHsv(color);
            var back = HsvPicker.FromHsv(h, s, v);
            Assert.Equal(
                (color.R, color.G, color.B),
                (back.R, back.G, back.B),
                (a, b) => Near(a.R, b.R) && Near(a.G, b.G) && Near(a.B, b.B)
            );
        }

        Test.Step();
        // Close to the upper left corner, where brightness is high and saturation low. The tap
        // must change the colour but leave alpha at 0.25.
        var corner = Finger.MiddleOf(picker.SceneObject) + new Vector2(-90, 70);
        Finger.TapAt(corner);
        Assert.Equal(0.25f, picker.Value.A);
        Assert.True(picker.Brightness > 0.9f && picker.Saturation < 0.1f);
    }

    private static bool Near(float a, float b) => Math.Abs(a - b) < 1e-4f;

    /// <summary>
    /// Runs the given action in each frame, so a test can look at the input from within a frame.
    /// </summary>
    private sealed class KeySpy(Action frame) : Component, IFrameListener
    {
        public void Frame(float deltaTime) => frame();
    }
}
