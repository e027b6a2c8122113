/*
 * Drives the developer menu through a test world and compares the callbacks it makes with the
 * expected ones. A typical test calls NewWorld inside Isolated.Run, adds models through
 * DevContent.Instance, acts on the model or on its view (reached with View and Press), and reads a
 * list that the callbacks filled. Tests of saved data share one temporary folder between worlds
 * and switch IsSerializationEnabled on before adding widgets, because stored values are applied as
 * a widget is added. Stored values are matched by widget id, and unnamed widgets are numbered in
 * order of adding, so that order matters.
 */
using Korvane.Content;
using Korvane.Engine.Input;
using Korvane.Engine.Platform;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Tests.DevTools;

public sealed class DevMenuTests
{
    [Fact]
    public void Models_call_back_only_for_changes_that_reach_a_view() =>
        Isolated.Run(static () =>
        {
            using var test = NewWorld(null);
            var menu = DevContent.Instance;
            menu.SetActive(true);
            var calls = new List<string>();

            // The value is set while there is no view yet, so it calls nothing, but the view must
            // still open on "C".
            var dropdown = new DropdownModel
            {
                Options = ["A", "B", "C"],
                Value = 2,
                onIndexChange = i => calls.Add($"index {i}"),
                onValueChange = v => calls.Add($"value {v}"),
                onChange = (i, v) => calls.Add($"pair {i} {v}"),
                onWidgetValueChanged = () => calls.Add("widget"),
            };
            // AddWidget hands back the very model it was given, which lets other tests chain on
            // its result.
            Assert.Same(dropdown, menu.AddWidget(dropdown, -1));
            Assert.Empty(calls);
            Assert.Equal("C", dropdown.View<DropdownView>().dropdown.SelectedText);
            // Of the three assignments one counts: the second repeats the value and 7 lies outside
            // the three options. The four callbacks then run once each, in the order checked
            // below.
            dropdown.Value = 1;
            dropdown.Value = 1;
            dropdown.Value = 7;
            Assert.Equal(["index 1", "value B", "pair 1 B", "widget"], calls);

            var switcher = menu.AddWidget(
                new SwitchModel { Options = ["a", "b", "c", "d"], onIndexChange = i => calls.Add($"switch {i}") },
                -1
            )!;
            var switchView = switcher.View<SwitchView>();
            // The switch starts at index 0, so left wraps round to 3 and right wraps back to 0.
            switchView.leftButton.Press();
            switchView.rightButton.Press();
            Assert.Equal(["switch 3", "switch 0"], calls[^2..]);
            Assert.Equal("a", switchView.value.Text);

            var tumbler = menu.AddWidget(new TumblerModel { onChange = s => calls.Add($"tumbler {s}") }, -1)!;
            // A tumbler starts off, so one press reports True and lights the indicator.
            tumbler.View<TumblerView>().button.Press();
            Assert.Equal(("tumbler True", true), (calls[^1], tumbler.View<TumblerView>().onIndicator.IsActive));

            var buttons = menu.AddWidget(new DoubleButtonModel { MainButton = "one", SecondaryButton = "two" }, -1)!;
            // A property changed after adding must reach the existing view and leave the other
            // button's text alone.
            buttons.SecondaryButton = "three";
            Assert.Equal(
                ("one", "three"),
                (
                    buttons.View<DoubleButtonView>().buttonText.Text,
                    buttons.View<DoubleButtonView>().secondaryButtonText.Text
                )
            );
        });

    /// <summary>
    /// An empty last column means that no callback is expected. "12a" does not parse. "1.5000001"
    /// parses to the float just above 1.5, about 0.00000012 away, and still counts as unchanged, so
    /// floats are compared with a tolerance.
    /// </summary>
    [Theory]
    [InlineData("int", "12", "12", "")]
    [InlineData("int", "12", "12a", "")]
    [InlineData("int", "12", "13", "13")]
    [InlineData("float", "1.5", "1.5000001", "")]
    [InlineData("float", "1.5", "1.6", "1.6")]
    [InlineData("text", "x", "x", "")]
    [InlineData("text", "x", "y", "y")]
    public void An_input_applies_an_edit_that_parses_and_differs(
        string kind,
        string start,
        string typed,
        string reported
    ) =>
        Isolated.Run(
            (kind, start, typed, reported),
            static data =>
            {
                using var test = NewWorld(null);
                var calls = new List<string>();
                // Floats are read and written in the invariant culture, so "1.5" means the same
                // whatever the machine's settings.
                InputModelBase model = data.kind switch
                {
                    "int" => new IntInputModel
                    {
                        Value = int.Parse(data.start),
                        onChange = v => calls.Add(v.ToString()),
                    },
                    "float" => new FloatInputModel
                    {
                        Value = float.Parse(data.start, System.Globalization.CultureInfo.InvariantCulture),
                        onChange = v => calls.Add(v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                    },
                    _ => new InputModel { Value = data.start, onChange = calls.Add },
                };
                DevContent.Instance.AddWidget(model, -1);
                var field = model.View<InputView>().inputField;
                Assert.Equal(data.start, field.Text);
                // The text is judged as one edit, bracketed by BeginEdit and EndEdit.
                field.BeginEdit();
                field.Text = data.typed;
                field.EndEdit();
                Assert.Equal(data.reported.Length == 0 ? [] : [data.reported], calls);
                // The field keeps what was typed even when it was not applied: after "12a" it
                // still shows "12a".
                Assert.Equal(data.typed, field.Text);
            }
        );

    [Fact]
    public void Tabs_and_ids_follow_the_order_of_adding() =>
        Isolated.Run(static () =>
        {
            using var test = NewWorld(null);
            var menu = DevContent.Instance;
            Assert.Equal(0, menu.tabs.TabCount);
            // With no tabs yet, index 3 cannot be met; one tab is created and the widget goes
            // there.
            var first = menu.AddWidget(new SeparatorModel { Label = "lonely" }, 3)!;
            Assert.Equal(1, menu.tabs.TabCount);

            var changes = new List<int>();
            menu.tabs.OnTabChanged += changes.Add;
            // The new tabs follow the one made on demand, so their indexes start at 1.
            int[] indexes = [.. new[] { TabIcon.Gear, TabIcon.Dice, TabIcon.Flask }.Select(menu.tabs.AddTab)];
            Assert.Equal([1, 2, 3], indexes);
            // Each added tab raises the event, but with 0, since adding does not move the
            // selection.
            Assert.Equal([0, 0, 0], changes);
            // An index beyond the last tab falls back to the first tab's container.
            Assert.Same(menu.tabs.GetTabContainer(0), menu.tabs.GetTabContainer(7));

            var named = menu.AddWidget(new TumblerModel { id = "mine" }, 2)!;
            var second = menu.AddWidget(new TumblerModel(), 2)!;
            // A widget with its own id uses up no number, so the next unnamed one is widget_2, not
            // widget_3.
            Assert.Equal(("widget_1", "mine", "widget_2"), (first.id, named.id, second.id));
            Assert.True(named.widgetInstance!.SceneObject.IsUnder(menu.tabs.GetTabContainer(2)));
            menu.SetDefaultTabIndex(3);
            // An index of -1 stands for the default tab, set to 3 just above.
            var defaulted = menu.AddWidget(new SeparatorModel(), -1)!;
            Assert.True(defaulted.widgetInstance!.SceneObject.IsUnder(menu.tabs.GetTabContainer(3)));
            // Taken out again so that the list checked below holds just the first and second
            // widgets.
            menu.RemoveWidgets(defaulted.id!);

            // An id that no widget has is ignored, and the known one beside it is still removed.
            menu.RemoveWidgets("mine", "nobody");
            Assert.Equal([first, second], menu.Widgets);

            var group = new WidgetGroupModel { Label = "group" };
            // A group accepts children only after it has itself been added to the menu; before
            // that it returns null.
            Assert.Null(group.AddWidget(new TumblerModel()));
            menu.AddWidget(group, 0);
            // The callback records -1, which no tab index can equal, so it stands apart from the
            // tab changes in the same list.
            var nullable = new NullableWidget<TumblerModel>(
                "optional",
                false,
                new TumblerModel(),
                () => changes.Add(-1),
                0
            );
            Assert.True(nullable.TryGetWidget(out _));
            // Collapsing the group is what makes the optional widget absent: TryGetWidget turns
            // false and the callback runs.
            nullable.group.IsCollapsed = true;
            Assert.False(nullable.TryGetWidget(out _));
            Assert.Equal(-1, changes[^1]);
        });

    [Fact]
    public void Saved_values_come_back_after_a_restart_and_call_back_as_edits() =>
        Isolated.Run(static () =>
        {
            using var folder = new TemporaryFolder();
            var calls = new List<string>();
            // The first world is disposed before the second starts, so values can pass between
            // them only through the folder.
            using (var first = NewWorld(folder.Path))
            {
                DevContent.IsSerializationEnabled = true;
                var (slider, color, tumbler) = AddThree(calls);
                DevContent.Instance.AddTransparencySlider(0);
                // The menu is still closed, so adding the transparency slider must not make it
                // visible.
                Assert.Equal(0, DevContent.Instance.menuObject.Alpha);
                (slider.Value, color.Value, tumbler.Value) = (0.75f, new Color(1, 0, 0, 0.5f), true);
                DevContent.Instance.SetActive(true);
                // Closing an open menu writes the file; a menu that was never opened would save
                // nothing here.
                DevContent.Instance.SetActive(false);
            }
            var text = File.ReadAllText(Path.Combine(folder.Path, DevContent.UaDataFilename));
            Assert.Contains("\"appVersion\": \"1.0.0\"", text);
            Assert.Contains("\"a\": 0.5", text);

            // Forgets the calls made by the first run's edits, leaving those caused by restoring.
            calls.Clear();
            using (var second = NewWorld(folder.Path))
            {
                DevContent.IsSerializationEnabled = true;
                var (slider, color, tumbler) = AddThree(calls);
                // On failure the message carries the world's log, which can show why a value was
                // not restored.
                Assert.True(slider.Value == 0.75f, string.Join('\n', second.Entries));
                Assert.Equal((0.75f, new Color(1, 0, 0, 0.5f), true), (slider.Value, color.Value, tumbler.Value));
                // Restored values call back just as edits do, in the order the widgets were added.
                Assert.Equal(["slider 0.75", "colour " + new Color(1, 0, 0, 0.5f), "tumbler True"], calls);
            }

            // A file that is not JSON must cost the saved values and nothing more: the slider
            // keeps its 0.25, nothing calls back and an error is logged.
            File.WriteAllText(Path.Combine(folder.Path, DevContent.UaDataFilename), "{ not json");
            calls.Clear();
            using (var damaged = NewWorld(folder.Path))
            {
                DevContent.IsSerializationEnabled = true;
                var (slider, _, _) = AddThree(calls);
                Assert.Equal(0.25f, slider.Value);
                Assert.Empty(calls);
                Assert.Contains(damaged.TakeErrors(), line => line.Message.Contains("UA data is malformed"));
            }
        });

    [Fact]
    public void Four_fingers_open_the_panel_and_closing_it_saves_the_kept_widgets_in_the_order_added() =>
        Isolated.Run(static () =>
        {
            using var folder = new TemporaryFolder();
            using var test = NewWorld(folder.Path);
            var file = Path.Combine(folder.Path, DevContent.UaDataFilename);
            DevContent.IsSerializationEnabled = true;
            var menu = DevContent.Instance;
            var (shown, opacities) = (new List<bool>(), new List<float>());
            DevContent.OnActiveStateChanged += shown.Add;
            DevContent.OnMenuOpacityChanged += opacities.Add;

            // The mix of widgets shows which ones are stored. This tumbler becomes widget_1 and
            // the last slider widget_6; the numbers between go to widgets that hold nothing to
            // save and so are missing from the file.
            menu.AddWidget(new TumblerModel(), 0);
            menu.AddSaveLoadButtons(0);
            menu.AddWidget(new ButtonModel { Label = "Press" }, 0);
            menu.AddWidget(new SeparatorModel { Label = "Line" }, 0);
            menu.AddWidget(new WidgetGroupModel { Label = "Group" }, 0);
            menu.AddBuildInfoWidget(0);
            menu.AddTransparencySlider(0);
            menu.AddWidget(new SliderModel { id = "gone" }, 0);
            menu.AddWidget(new SliderModel(), 0);
            // Adding the transparency slider reports the opacity once, as 0, because the menu is
            // closed.
            Assert.Equal([0f], opacities);
            Assert.Equal((0f, 0f), (menu.menuObject.Alpha, menu.tabsBackground.Alpha));

            // A single pointer pressed and released must leave the menu closed.
            test.World.Input.Queue.PressPointer(Vector2.One);
            test.Step();
            test.World.Input.Queue.ReleasePointer(Vector2.One);
            // Closing a menu that is already closed raises no event and writes no file.
            menu.SetActive(false);
            test.Step();
            Assert.Empty(shown);
            Assert.False(File.Exists(file));

            // F1 is held for three steps and then released; the menu must open once, not once per
            // step.
            test.World.Input.Queue.PressKey(Key.F1);
            test.Step(3);
            test.World.Input.Queue.ReleaseKey(Key.F1);
            test.Step();
            Assert.Equal([true], shown);
            // Removed before closing, so "gone" must not appear in the saved file.
            menu.RemoveWidgets("gone");
            menu.SetActive(false);

            Assert.Equal([true, false], shown);
            // Properties are compared in file order: the version first, then the widgets as they
            // were added.
            Assert.Equal(
                ["appVersion", "widget_1", "transparency_slider", "widget_6"],
                JObject.Parse(File.ReadAllText(file)).Properties().Select(member => member.Name)
            );
        });

    /// <summary>
    /// The first row has no version and is accepted. In the second the saved 1 equals the starting
    /// value, so nothing is called. The third differs from the running version 1.0.0 and loses both
    /// entries. In the fourth "two" is no index, which spoils the dropdown but not the tumbler. The
    /// last is valid JSON but not an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "widget_1": { "Value": 2 }, "widget_2": { "Value": true } }""", "index 2", true)]
    [InlineData("""{ "appVersion": "1.0.0", "widget_1": { "Value": 1 } }""", "", false)]
    [InlineData("""{ "appVersion": "0.9.0", "widget_1": { "Value": 2 }, "widget_2": { "Value": true } }""", "", false)]
    [InlineData("""{ "widget_1": { "Value": "two" }, "widget_2": { "Value": true } }""", "", true)]
    [InlineData("[1, 2]", "", false)]
    public void Saved_values_of_another_version_are_dropped_and_a_bad_entry_spoils_only_its_widget(
        string saved,
        string dropdownCalls,
        bool isTumblerOn
    ) =>
        Isolated.Run(
            (saved, dropdownCalls, isTumblerOn),
            static data =>
            {
                using var folder = new TemporaryFolder();
                // The file has to be in place before the widgets are added, since that is when its
                // values are applied.
                File.WriteAllText(Path.Combine(folder.Path, DevContent.UaDataFilename), data.saved);
                using var test = NewWorld(folder.Path);
                DevContent.IsSerializationEnabled = true;
                var calls = new List<string>();

                // Added first, so it takes the widget_1 entry and the tumbler below takes
                // widget_2.
                var dropdown = DevContent.Instance.AddWidget(
                    new DropdownModel
                    {
                        Options = ["A", "B", "C"],
                        Value = 1,
                        onIndexChange = i => calls.Add($"index {i}"),
                    },
                    0
                )!;
                var tumbler = DevContent.Instance.AddWidget(new TumblerModel(), 0)!;

                Assert.Equal(data.dropdownCalls.Length == 0 ? [] : [data.dropdownCalls], calls);
                // When no call is expected the dropdown must still stand at its starting 1;
                // otherwise it holds the restored 2.
                Assert.Equal(data.dropdownCalls.Length == 0 ? 1 : 2, dropdown.Value);
                Assert.Equal(data.isTumblerOn, tumbler.Value);
                // Ties each kind of bad data to its own message, and requires that rows without
                // that fault do not log it.
                Assert.Equal(
                    (data.saved.Contains("two"), data.saved.StartsWith('[')),
                    (
                        test.Entries.Any(line => line.Message.Contains("widget_1 could not be applied")),
                        test.TakeErrors().Any(line => line.Message.Contains("UA data is malformed"))
                    )
                );
            }
        );

    [Fact]
    public void The_popup_asks_afresh_each_time_and_reports_the_answer_on_hiding() =>
        Isolated.Run(static () =>
        {
            using var test = NewWorld(null);
            DevContent.Instance.SetActive(true);
            var popup = DevContent.Instance.popup;
            var answers = new List<bool>();

            popup.Show("First", answers.Add);
            // Ticks the "don't show again" box, so hiding the popup reports true.
            popup.dontShowTumbler.button.Press();
            popup.Hide();
            popup.Show("Second", answers.Add);
            // The second showing starts with the box cleared; otherwise the first answer would
            // carry over and the list would end with true.
            Assert.Equal(
                ("Second", true, false),
                (popup.Message, popup.IsShown, popup.dontShowTumbler.onIndicator.IsActive)
            );
            popup.Hide();

            Assert.Equal([true, false], answers);
            Assert.Equal("Больше не показывать", popup.dontShowTumbler.label?.Text);
        });

    [Fact]
    public void A_colour_editor_opened_at_the_foot_of_a_long_tab_scrolls_wholly_into_view() =>
        Isolated.Run(static () =>
        {
            using var test = NewWorld(null);
            var menu = DevContent.Instance;
            menu.SetActive(true);
            // Twelve rows push the colour widget to the foot of the tab, where its opened editor
            // would not fit without scrolling.
            for (var row = 0; row < 12; row++)
                menu.AddWidget(new ButtonModel { Label = $"Row {row}" }, 0);
            var colour = menu.AddWidget(new ColorModel { Label = "Colour" }, 0)!;
            // Lets the panel settle before the editor opens.
            test.Run(0.5f);
            var view = colour.View<ColorView>();
            var scroller = view.SceneObject.FindInParents<Korvane.Engine.Ui.ScrollView>()!;

            colour.IsCollapsed = false;
            // Gives the scrolling time to finish.
            test.Run(1);

            // Brings the layout up to date before the rectangles are read, so that they describe
            // the final positions.
            test.World.Ui.UpdateLayouts();
            var (shown, editor) = (
                scroller.RectNode.WorldRect,
                view.SceneObject.Get<Korvane.Engine.Ui.RectNode>().WorldRect
            );
            // One unit of slack at either edge absorbs rounding.
            Assert.True(
                editor.YMin >= shown.YMin - 1 && editor.YMax <= shown.YMax + 1,
                $"The opened editor {editor} reaches out of the panel's view {shown}."
            );
        });

    // Legacy switches and radio buttons become dropdowns; a legacy colour is a folded editor whose default is zero.
    [Theory]
    [InlineData("switch text", "C", "A")]
    [InlineData("switch index", "C", "0")]
    [InlineData("switch pair", "C", "0 A")]
    [InlineData("dropdown", "B", "2")]
    [InlineData("radio", "B", "2")]
    [InlineData("button", "Go", "clicked")]
    [InlineData("tumbler", "True", "False")]
    [InlineData("text", "", "typed")]
    [InlineData("int", "0", "7")]
    [InlineData("float", "0", "2.5")]
    [InlineData("slider", "2 3 5", "4")]
    [InlineData("colour", "True #ff0000", "#00000000")]
    public void Legacy_content_on_the_bridge_shows_what_it_was_given_and_calls_back_only_on_the_developers_change(
        string kind,
        string shown,
        string reported
    ) =>
        Isolated.Run(
            (kind, shown, reported),
            static data =>
            {
                using var test = NewWorld(null);
                var menu = DevContent.Instance;
                menu.tabs.AddTab(TabIcon.Gear);
                menu.tabs.AddTab(TabIcon.Dice);
                menu.SetActive(true);
                // The tab receiving the widgets is selected, so they sit on the visible page.
                menu.tabs.SelectTab(1);
                var calls = new List<string>();

                // Two bridges over the one menu add to its same tabs.
                var separator = new LegacyContent(calls).AddSeparator("Legacy", 1)!;
                var model = new LegacyContent(calls).Add(data.kind, 1);
                Assert.Equal([separator, model], menu.Widgets);
                Assert.All(
                    [separator, model],
                    widget => Assert.True(widget.widgetInstance!.SceneObject.IsUnder(menu.tabs.GetTabContainer(1)))
                );
                // The starting value must be on screen before anything is touched, and showing it
                // must call nothing.
                Assert.Equal(data.shown, Shown(model));
                Assert.Empty(calls);

                Change(model);
                // One change by the developer gives exactly one call, even where Change touches
                // the widget more than once.
                Assert.Equal([data.reported], calls);
            }
        );

    /// <summary>
    /// Describes a widget by its view, so a legacy call is judged by what it actually put on
    /// screen. A slider reads as minimum, value, maximum: "2 3 5". A colour starts with True while
    /// its editor is folded. An unlisted view throws rather than passing unnoticed.
    /// </summary>
    private static string Shown(WidgetModel model) =>
        model.widgetInstance switch
        {
            DropdownView view => view.dropdown.SelectedText,
            ButtonView view => view.buttonText.Text,
            TumblerView view => view.onIndicator.IsActive.ToString(),
            InputView view => view.inputField.Text,
            SliderView view => FormattableString.Invariant($"{view.slider.Min} {view.slider.Value} {view.slider.Max}"),
            ColorView view => $"{!view.colorEditorObject.IsActive} {view.colorPicker.Value}",
            var view => throw new ArgumentException($"No description of {view}."),
        };

    /// <summary>What the developer does with the widget: chooses another entry, presses, types, slides, reverts.</summary>
    private static void Change(WidgetModel model)
    {
        switch (model.widgetInstance)
        {
            case DropdownView view:
                // Choosing the entry already chosen calls nothing.
                view.dropdown.Choose(view.dropdown.Value);
                // Picks an entry that differs from the current one: the dropdown and radio rows
                // start at 1 and go to 2, while the switch rows start at 2 and go to 0, which is
                // "A".
                view.dropdown.Choose(view.dropdown.Value == 1 ? 2 : 0);
                break;
            case ButtonView view:
                view.button.Press();
                break;
            case TumblerView view:
                view.button.Press();
                break;
            case InputView view:
                view.inputField.BeginEdit();
                // The text must suit the model's type, or it would not parse and nothing would be
                // called; 2.5 is left for the float input.
                view.inputField.Text =
                    model is InputModel ? "typed"
                    : model is IntInputModel ? "7"
                    : "2.5";
                view.inputField.EndEdit();
                break;
            case SliderView view:
                // Inside the range 2 to 5 and different from the starting 3, so it is neither
                // clamped nor ignored.
                view.slider.Value = 4;
                break;
            case ColorView view:
                // Unfolding the editor calls nothing; the revert reports the default colour.
                view.expandButton.Press();
                view.revertButton.Press();
                break;
        }
    }

    /// <summary>Content written for the legacy menu's add methods.</summary>
    private sealed class LegacyContent(List<string> calls) : V1Bridge
    {
        /// <summary>
        /// Starting index 2 shows "C" and index 1 shows "B", which is where the expected texts in
        /// the test rows come from.
        /// </summary>
        private static readonly string[] Letters = ["A", "B", "C"];

        /// <summary>
        /// Opens the bridge's method to the test. The call has to go through base, as an
        /// unqualified one would come back to this method.
        /// </summary>
        public new SeparatorModel? AddSeparator(string label, int tabIndex) => base.AddSeparator(label, tabIndex);

        /// <summary>
        /// Maps a row's kind to one legacy add method. The switch lambdas declare string or int
        /// parameters to choose between the overloads, and the one with two parameters selects the
        /// pair form. The cast in the last arm gives the whole expression the type WidgetModel. Any
        /// kind not listed falls through to the colour widget.
        /// </summary>
        public WidgetModel Add(string kind, int tabIndex) =>
            (
                kind switch
                {
                    "switch text" => AddSwitchWidget("Switch", Letters, 2, (string text) => calls.Add(text), tabIndex),
                    "switch index" => AddSwitchWidget("Switch", Letters, 2, (int i) => calls.Add($"{i}"), tabIndex),
                    "switch pair" => AddSwitchWidget(
                        "Switch",
                        Letters,
                        2,
                        (i, text) => calls.Add($"{i} {text}"),
                        tabIndex
                    ),
                    "dropdown" => AddDropdownWidget("Dropdown", Letters, i => calls.Add($"{i}"), 1, tabIndex),
                    "radio" => AddRadiobuttonsWidget("Radio", Letters, i => calls.Add($"{i}"), 1, tabIndex),
                    "button" => AddButtonWidget("Button", "Go", () => calls.Add("clicked"), tabIndex),
                    "tumbler" => AddTumblerWidget("Tumbler", true, on => calls.Add($"{on}"), tabIndex),
                    "text" => AddInputWidget("Text", calls.Add, tabIndex),
                    "int" => AddInputIntWidget("Int", n => calls.Add($"{n}"), tabIndex),
                    "float" => AddInputFloatWidget(
                        "Float",
                        n => calls.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                        tabIndex
                    ),
                    "slider" => AddSlider("Slider", 3, 2, 5, v => calls.Add($"{v}"), tabIndex),
                    _ => (WidgetModel?)AddColorWidget("Colour", new Color(1, 0, 0), c => calls.Add($"{c}"), tabIndex),
                }
            )!;
    }

    /// <summary>
    /// Used by both the saving and the restoring run. The widgets have no ids of their own, so they
    /// must be added in the same order each time for stored values to find them again. The labels
    /// in the callbacks tell the three apart in one list.
    /// </summary>
    private static (SliderModel, ColorModel, TumblerModel) AddThree(List<string> calls)
    {
        var menu = DevContent.Instance;
        return (
            menu.AddWidget(
                new SliderModel
                {
                    Label = "Slider",
                    Value = 0.25f,
                    onChange = v => calls.Add($"slider {v}"),
                },
                0
            )!,
            menu.AddWidget(new ColorModel { Label = "Colour", onChange = c => calls.Add($"colour {c}") }, 0)!,
            menu.AddWidget(new TumblerModel { Label = "Tumbler", onChange = s => calls.Add($"tumbler {s}") }, 0)!
        );
    }

    /// <summary>
    /// Builds the world that the menu tests run in, also for ColorSchemeTests. Tests that save pass
    /// a folder, and a second call with the same folder acts as a restart; the others pass null.
    /// The caller owns the world and must dispose it.
    /// </summary>
    internal static TestWorld NewWorld(string? folder)
    {
        var test = new TestWorld(
            new PlatformServices
            {
                Assets = ContentFiles.Catalog,
                DataFolder = folder,
                IsDevelopmentBuild = true,
            }
        );
        // One step is run before returning, so callers start from a world that has already been
        // through a frame.
        test.Step();
        return test;
    }
}

/// <summary>
/// Shortcuts that take a test from a model to its view and from a button to its click.
/// </summary>
internal static class WidgetTestExtensions
{
    /// <summary>
    /// Requires the exact view type, not a derived one, and fails the test when the model has no
    /// view because it was not added to the menu.
    /// </summary>
    public static T View<T>(this WidgetModel model)
        where T : WidgetView => Assert.IsType<T>(model.widgetInstance);

    /// <summary>A click as the pointer gives it, without finding the control on screen.</summary>
    public static void Press(this Engine.Ui.Button button) =>
        ((Engine.Ui.Pointers.IClickHandler)button).Click(new Engine.Ui.Pointers.PointerEvent(Vector2.Zero));
}
