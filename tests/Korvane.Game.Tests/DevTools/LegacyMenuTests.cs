/*
 * Checks the developer menu that DevMenuManager builds from a BaseDevContent description, together
 * with the colour schemes, camera presets and camera utilities reached through it. Each test runs
 * inside Isolated.Run and makes its world with DevMenuTests.NewWorld before touching shared
 * objects such as DevCanvas.Template.Instance, StaticCameraPresetsStorage.Instance or DemoSchemes.
 * Control then goes from a widget or key to its callback or target, and the test reads the
 * recorded calls or the changed object. The lambdas are static and so capture nothing, which is
 * why the alias theory hands its data over as a tuple.
 */
using Korvane.Content.Screens.DevMenu;
using Korvane.Engine.Input;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Cameras;
using Korvane.Game.DevTools.LegacyColorSchemes;
using Korvane.Game.DevTools.LegacyMenu;

namespace Korvane.Game.Tests.DevTools;

public sealed class LegacyMenuTests
{
    /// <summary>
    /// Callbacks append to one list, so the assertions depend on the order of the actions: each
    /// block reads the newest entry, or counts all entries so far.
    /// </summary>
    [Fact]
    public void A_content_becomes_widgets_that_report_to_their_descriptors() =>
        Isolated.Run(static () =>
        {
            using var test = DevMenuTests.NewWorld(null);
            var calls = new List<string>();
            // The order of these calls fixes the indexes used below. Index 0 holds the menu's own
            // opacity slider, so the switch is Widgets[1], the radio buttons Widgets[5] and the
            // two dropdowns Widgets[6] and Widgets[7].
            var content = new BaseDevContent()
                .AddSwitchWidget("switch", ["a", "b", "c"], 0, (i, v) => calls.Add($"switch {i} {v}"))
                .AddInputIntWidget("int", n => calls.Add($"int {n}"))
                .AddTumblerWidget("tumbler", false, s => calls.Add($"tumbler {s}"))
                .AddSlider("slider", 0.42f, 0, 2, v => calls.Add($"slider {v}"))
                .AddRadiobuttonsWidget("radio", ["x", "y", "z"], i => calls.Add($"radio {i}"), 1)
                .AddDropdownWidget("drop", ["p", "q"], i => calls.Add($"drop {i}"), 1, "first")
                .AddDropdownWidget("drop", ["r"], null, 0, "first");
            DevMenuManager.Initialize(content);
            var canvas = DevCanvas.Template.Instance;
            // Seven widgets are added above and the opacity slider makes eight.
            Assert.Equal(8, canvas.DevMenu.widgetsParent.Children.Count);
            // Building the menu already reports the dropdown's starting choice. The switch,
            // tumbler, slider and radio buttons also start with a value but report nothing until
            // they are changed.
            Assert.Equal(["drop 1"], calls);

            var switcher = content.Widgets[1].InstantiatedWidget!.Get<UISwitchWidget>();
            // Stepping wraps at both ends: back from index 0 gives 2, and forward from 2 gives 0.
            // The slice below drops the "drop 1" entry left by Initialize.
            switcher.StepBack();
            switcher.StepForward();
            Assert.Equal(["switch 2 c", "switch 0 a"], calls[1..]);

            var input = content.Widgets[2].InstantiatedWidget!.Get<UIInputWidget>().field;
            foreach (var text in new[] { "12", "12a", "" })
            {
                // The edit has to be begun and ended around the new text, as a player would do it.
                // Of the three texts just "12" parses as a whole number; "12a" and the empty text
                // produce no call.
                input.BeginEdit();
                input.Text = text;
                input.EndEdit();
            }
            Assert.Equal("int 12", calls[^1]);
            // The four are "drop 1", two from the switch and "int 12", which proves that the two
            // bad texts were not reported as some default number.
            Assert.Equal(4, calls.Count);

            var slider = content.Widgets[4].InstantiatedWidget!.Get<UISliderWidget>();
            // Labels are rounded to one decimal, so 0.42 reads "0.4", and the limits 0 and 2 are
            // written in the same form.
            Assert.Equal(("0.4", "0.0", "2.0"), (slider.valueText.Text, slider.minText.Text, slider.maxText.Text));

            var tumbler = content.Widgets[3].InstantiatedWidget!.Get<UITumblerWidget>();
            Assert.Equal(tumbler.offColor, tumbler.background.Color);
            canvas.ChangeDevMenuVisibility(true);
            // The tumbler starts as false, so one press must give True to the callback and swap
            // the background to onColor.
            tumbler.button.Press();
            Assert.Equal(("tumbler True", tumbler.onColor), (calls[^1], tumbler.background.Color));

            var radio = content.Widgets[5].InstantiatedWidget!.Get<UIRadioButtonsWidget>();
            Assert.Equal([false, true, false], radio.Toggles.Select(toggle => toggle.IsOn));
            // Switching on toggle 2 turns the choice away from toggle 1, yet the last report must
            // name the newly chosen index, not the one that was left.
            radio.Toggles[2].IsOn = true;
            Assert.Equal("radio 2", calls[^1]);
            // Both dropdowns carry the id "first". The lookup by id gives the one added earlier,
            // at index 6.
            Assert.Same(
                content.Widgets[6].InstantiatedWidget,
                content.GetWidget<UIDropdownWidget>("first")!.SceneObject
            );

            var opacity = content.Widgets[0].InstantiatedWidget!.Get<UISliderWidget>().slider;
            var background = canvas.DevMenu.menuOpacityImage!;
            var before = background.Color;
            // The slider's value becomes the alpha of the menu background; comparing with a copy
            // that differs in A alone shows that the other channels stay as they were.
            opacity.Value = 0.25f;
            Assert.Equal(before with { A = 0.25f }, background.Color);
        });

    /// <summary>
    /// Drives the opening gesture through the F2 key. The panel reacts to the release, not to the
    /// press or to the time the key is held.
    /// </summary>
    [Fact]
    public void Four_fingers_lifted_together_open_the_panel() =>
        Isolated.Run(static () =>
        {
            using var test = DevMenuTests.NewWorld(null);
            // The menu is hidden first so that the later IsShown can come from the key alone.
            DevMenuManager.HideDevMenu();
            var canvas = DevCanvas.Template.Instance;
            Assert.False(canvas.IsShown);
            test.World.Input.Queue.PressKey(Key.F2);
            // Three steps with the key down must leave the panel closed.
            test.Step(3);
            Assert.False(canvas.IsShown);
            test.World.Input.Queue.ReleaseKey(Key.F2);
            test.Step();
            Assert.True(canvas.IsShown);
            // The button that opens the panel is switched off while the panel is open.
            Assert.False(canvas.buttonDevMenu.SceneObject.IsActive);
        });

    [Fact]
    public void Legacy_schemes_apply_to_marked_targets_and_revert_to_what_was_there() =>
        Isolated.Run(static () =>
        {
            using var test = DevMenuTests.NewWorld(null);
            var image = SceneObject.Create("Image").Add(new Image { Color = Color.White });
            var scheme = new ColorScheme("ui", 4) { SchemeType = SchemeType.UiImage, target = image };
            var red = new ColorSchemePreset { Colors = [new Color(1, 0, 0)] };
            // The first Apply must remember white. The second must not replace that memory with
            // red, or the revert below would stop at red.
            scheme.Apply(red);
            scheme.Apply(new ColorSchemePreset { Colors = [new Color(0, 1, 0)] });
            scheme.RevertChanges();
            Assert.Equal(Color.White, image.Color);
            // A preset without colours does not leave the target alone: it paints it Color.Clear.
            scheme.Apply(new ColorSchemePreset());
            Assert.Equal(Color.Clear, image.Color);

            var lines = Enumerable
                .Range(0, 3)
                .Select(i => SceneObject.Create($"Line {i}").Add(new LineRenderer()))
                .ToArray();
            // Three lines cover the three cases for targetId 7: a matching id on an active object,
            // another id, and a matching id on an inactive object.
            lines[0].SceneObject.Add(new ColorSchemeTargetMarker { target = lines[0], id = 7 });
            lines[1].SceneObject.Add(new ColorSchemeTargetMarker { target = lines[1], id = 8 });
            lines[2].SceneObject.Add(new ColorSchemeTargetMarker { target = lines[2], id = 7 });
            lines[2].SceneObject.IsActive = false;
            var marked = new ColorScheme("lines", 5) { SchemeType = SchemeType.LineRenderer, targetId = 7 };
            marked.Apply(
                new ColorSchemePreset
                {
                    Colors = [new Color(1, 0, 0)],
                    Gradient = Gradient.Even(new Color(1, 0, 0), new Color(0, 0, 1)),
                }
            );
            // The first line alone changes. Its end is blue although Colors holds just red, so the
            // end colour comes from the gradient; the other two keep white.
            Assert.Equal([new Color(0, 0, 1), Color.White, Color.White], lines.Select(line => line.EndColor));
            // Index 0 is the start of the line and 1 its end; 5 lies past both and still gives
            // "EndColor".
            Assert.Equal(
                ["StartColor", "EndColor", "EndColor"],
                new[] { 0, 1, 5 }.Select(LineRendererColorAccess.Shared.GetColorFieldNameByIndex)
            );

            // The material adapter treats an index past its list differently from the line: three
            // properties use indexes 0 to 2, so 3 gives an empty name.
            var adapter = new MaterialSchemeAdapter { shaderProperties = ["color", "rim", "glow"] };
            Assert.Equal("", adapter.GetColorFieldNameByIndex(3));
            // No SchemeType is set here; it follows from the kind of target.
            Assert.Equal(SchemeType.Material, new ColorScheme("m", 6) { target = new Material() }.SchemeType);
            // The highest id sits in the middle, so taking the last scheme's id would give 4 and
            // fail. With no schemes the answer is -1.
            Assert.Equal(
                9,
                new ColorSchemeStorage { schemes = [new("a", 3), new("b", 9), new("c", 4)] }.GetMaxSchemeId
            );
            Assert.Equal(-1, new ColorSchemeStorage().GetMaxSchemeId);
        });

    [Fact]
    public void The_legacy_colour_widget_edits_the_preset_in_place_and_reports_the_scheme() =>
        Isolated.Run(static () =>
        {
            using var test = DevMenuTests.NewWorld(null);
            var reports = new List<int>();
            // The callback drops its first argument and records the scheme id, which is compared
            // with 1 after the edit.
            DevMenuManager.Initialize(new BaseDevContent().AddColorSchemeWidget((_, id) => reports.Add(id)));
            var canvas = DevCanvas.Template.Instance;
            canvas.ChangeDevMenuVisibility(true);
            test.Step();
            var widget = test.World.Scenes.Find<UIColorSchemesWidget>()!;
            Assert.Equal("Ground", widget.CurrentScheme!.SchemeName);
            // Read before the picker is touched, since the edit writes straight into
            // DemoSchemes.Ground and the revert is compared with this value.
            var earth = DemoSchemes.Ground.Color;

            // One change of the picker has three effects: the target takes the colour, the current
            // preset's first colour is overwritten, and the callback runs.
            widget.colorWidget.picker.Value = new Color(0, 1, 0);
            Assert.Equal(new Color(0, 1, 0), DemoSchemes.Ground.Color);
            Assert.Equal(new Color(0, 1, 0), widget.CurrentPreset!.Colors[0]);
            Assert.Equal(1, reports[^1]);
            widget.OnRevertPreset();
            Assert.Equal(earth, DemoSchemes.Ground.Color);

            // The scheme picked here works on a line, so the gradient image appears and the
            // property list holds the line's two field names.
            widget.OnChangeColorScheme(2);
            Assert.True(widget.gradientImage.SceneObject.IsActive);
            Assert.Equal(["StartColor", "EndColor"], widget.propertiesList.Options);

            // Pixels are indexed by row and then column, so [7, 255] is the last of 256 by 8.
            // Column x samples the gradient at x / 256; the last one is taken at 255 / 256, about
            // 0.996, and is therefore not quite pure blue.
            var pixels = ShaderUtils.GenerateTextureFromGradient(
                Gradient.Even(new Color(1, 0, 0), new Color(0, 0, 1)),
                256,
                8
            );
            Assert.Equal((Color32)new Color(1, 0, 0), pixels[0, 0]);
            Assert.Equal(
                (Color32)Gradient.Even(new Color(1, 0, 0), new Color(0, 0, 1)).Evaluate(255 / 256f),
                pixels[7, 255]
            );
        });

    /// <summary>
    /// An alias already in use gets a number, counted up past those taken: three times "Top" gives
    /// "Top", "Top 1", "Top 2". The row ending in "Top 10" needs "Top 11", which a comparison of
    /// names as text would miss, as "Top 9" sorts after "Top 10". An empty alias stays empty.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("", "Top,Top,Top", "Top 2")]
    [InlineData("Top 1,Top", "Top", "Top 2")]
    [InlineData("Top,Top 1,Top 2,Top 3,Top 4,Top 5,Top 6,Top 7,Top 8,Top 9,Top 10", "Top", "Top 11")]
    [InlineData("Side", "Top", "Top")]
    public void A_preset_alias_is_unused_unless_it_is_empty(string stored, string alias, string expected) =>
        Isolated.Run(
            (stored, alias, expected),
            static data =>
            {
                using var test = DevMenuTests.NewWorld(null);
                // Empty entries are removed, so an empty string stores no preset at all.
                foreach (var name in data.stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
                    StaticCameraPresetsStorage.Instance.CameraPresets.Add(new CameraPreset { alias = name });
                // Empty entries are kept here, so an empty string still makes one call with an
                // empty alias. Each result is stored before the next name is tried, which lets the
                // repeated "Top" collide with itself.
                foreach (var name in data.alias.Split(','))
                    StaticCameraPresetsStorage.Instance.CameraPresets.Add(
                        new CameraPreset { alias = StaticCameraPresets.MakeUniqueNonEmptyAlias(name) }
                    );
                Assert.Equal(data.expected, StaticCameraPresetsStorage.Instance.CameraPresets[^1].alias);
            }
        );

    /// <summary>
    /// Follows one camera through the utilities widget: enumerate, adjust, save a preset, change
    /// the size by hand and restore it.
    /// </summary>
    [Fact]
    public void The_camera_utilities_size_move_and_restore_the_chosen_camera() =>
        Isolated.Run(static () =>
        {
            using var test = DevMenuTests.NewWorld(null);
            var cameraObject = SceneObject.Create("Main");
            var camera = cameraObject.Add(new Camera { OrthographicSize = 6 });
            var presets = cameraObject.Add(new StaticCameraPresets());
            DevMenuManager.Initialize(new BaseDevContent().AddStaticCameraPresetsWidget());
            DevCanvas.Template.Instance.ChangeDevMenuVisibility(true);
            var utilities = test.World.Scenes.Find<UICameraUtilsWidget>()!;
            var controls = utilities.controls;
            // The size slider stays hidden until Enumerate has found a camera to work on.
            Assert.False(controls.Size.SceneObject.IsActive);

            controls.Enumerate.Press();
            Assert.Equal([camera], utilities.Utilities!.Cameras);
            // Enumerating also selects the camera, so the slider and its label already show its
            // size of 6.
            Assert.Equal((6f, "6.0"), (controls.Size.Value, controls.SizeLabel.Text));
            Assert.False(controls.Apply.SceneObject.IsActive);
            controls.Size.Value = 9;
            // Distance is an absolute position: 5 and then 2 must leave Z at 2, where adding them
            // up would give 7.
            controls.Distance.Value = 5;
            controls.Distance.Value = 2;
            Assert.Equal((9f, 2f), (camera.OrthographicSize, camera.Transform.Z));

            // Saving stores the current size of 9 and makes the Apply button appear, as there is
            // now a preset to apply.
            presets.Save();
            Assert.True(controls.Apply.SceneObject.IsActive);
            Assert.Equal(["Preset #1"], controls.Presets.Options);
            camera.OrthographicSize = 3;
            // No preset has been chosen in the list yet, so this press must leave the size at 3.
            // Choosing entry 0 and pressing again brings back 9.
            controls.Apply.Press();
            Assert.Equal(3, camera.OrthographicSize);
            controls.Presets.Value = 0;
            controls.Apply.Press();
            Assert.Equal(9, camera.OrthographicSize);
        });
}
