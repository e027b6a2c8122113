/*
 * Checks colour schemes from slot naming up to saved edits. The first two tests work on plain
 * Target, ColorScheme and preset objects. The other two build a world with DevMenuTests.NewWorld
 * inside Isolated.Run, because they go through static entry points: ColorSchemeManager,
 * DemoSchemes and DevContent. There a colour travels from a preset to the scheme's targets and
 * listeners, or from the widget's picker into the view's own copy of the scheme and on to the data
 * folder.
 */
using Korvane.Content.Screens.DevMenu;
using Korvane.Engine.Rendering;
using Korvane.Game.DevTools.ColorSchemes;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Widgets;

namespace Korvane.Game.Tests.DevTools;

public sealed class ColorSchemeTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Targets_name_their_colour_slots_by_id_and_index()
    {
        var sprite = new Target { id = "T", type = TargetTypes.SpriteRenderer };
        var line = new Target { id = "L", type = TargetTypes.LineRenderer };
        // A sprite has one slot, so "color" maps to index 0 and "endColor" gives null.
        Assert.Equal(("T.0", null), (sprite.GetColorId("color"), sprite.GetColorId("endColor")));
        // A line has two slots, with "endColor" at index 1; a negative index gives null instead of
        // throwing.
        Assert.Equal(("L.0", "L.1", null), (line.GetColorId(0), line.GetColorId("endColor"), line.GetColorId(-1)));
        // The id is cut at the first dot, so "L.12.3" gives "L", and text without a dot comes back
        // whole.
        Assert.Equal(["L", "L", "plain"], new[] { "L.1", "L.12.3", "plain" }.Select(Target.ColorIdToTargetId));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", new Target().id);
    }

    [Fact]
    public void Editing_keeps_a_colour_for_every_slot_of_every_preset()
    {
        var scheme = new ColorScheme("s");
        // One preset exists before the target and another is added after it, so slots must be
        // filled from both directions.
        scheme.AddPreset();
        var set = new Target
        {
            id = "M",
            materialSet = new MaterialSet { adapters = [new MaterialAdapter { shaderParams = ["a"] }] },
        };
        scheme.AddTarget(set);
        set.materialSet.RecalculateDisplayParams(scheme, set);
        // The slot count follows the longest parameter list, here three. Each name comes from the
        // first adapter that has that index: "a" hides "x", then "y" and "z" follow.
        set.materialSet.adapters.Add(new MaterialAdapter { shaderParams = ["x", "y", "z"] });
        set.materialSet.RecalculateDisplayParams(scheme, set);
        scheme.AddPreset();
        Assert.All(scheme.presets, preset => Assert.Equal(["M.0", "M.1", "M.2"], preset.colors.Keys.Order()));
        Assert.Equal(["a", "y", "z"], set.materialSet.DisplayNames);

        scheme.AddPreset();
        // Removing the preset that is active must not leave the index past the end; it falls back
        // to 0.
        scheme.activePreset = 2;
        scheme.RemovePreset(2);
        Assert.Equal(0, scheme.activePreset);

        // The third key is a duplicate and also has no value, so loading must keep just "a" and
        // "b" without throwing.
        var stored = new ColorSchemePreset { colorKeys = ["a", "b", "a"], colorVals = [Red, Color.White] };
        stored.AfterLoading();
        Assert.Equal(2, stored.colors.Count);
    }

    [Fact]
    public void A_change_to_the_active_preset_recolours_materials_and_listeners_once() =>
        Isolated.Run(static () =>
        {
            using var test = DevMenuTests.NewWorld(null);
            var scheme = ColorSchemeManager.GetScheme(DemoSchemes.PropsSchemeId)!;
            var spinnerObject = SceneObject.Create("Spinner");
            var spinner = spinnerObject.Add(new SpriteRenderer());
            spinnerObject.Add(
                new ColorSchemeListener { colorSchemeId = scheme.id, schemeTargetId = DemoSchemes.SpinnerTargetId }
            );
            test.Step();
            Assert.Equal(scheme.GetColor(DemoSchemes.SpinnerTargetId + ".0"), spinner.Color);

            var notices = new List<string?>();
            ColorSchemeManager.OnColorChanged += (_, target) => notices.Add(target);
            // The target at index 2 drives DemoSchemes.Block, as the colour checks below confirm.
            var block = scheme.targets[2];
            scheme.SetColor(scheme.presets[scheme.activePreset], block, 0, Red);
            // Repeating the same colour is no change, and the next call writes to the other of
            // presets 0 and 1, so neither raises a notice.
            scheme.SetColor(scheme.presets[scheme.activePreset], block, 0, Red);
            scheme.SetColor(scheme.presets[1 - scheme.activePreset], block, 0, Color.Black);
            Assert.Equal([block.id], notices);
            Assert.Equal(Red, DemoSchemes.Block.Color);
            Assert.Equal(scheme.GetColor(DemoSchemes.SpinnerTargetId + ".0"), spinner.Color);

            scheme.SetActivePreset(1 - scheme.activePreset);
            // The black stored silently in the inactive preset shows up once that preset becomes
            // active.
            Assert.Equal(Color.Black, DemoSchemes.Block.Color);
            Assert.Equal(scheme.GetColor(DemoSchemes.SpinnerTargetId + ".0"), spinner.Color);
            Assert.Throws<ArgumentOutOfRangeException>(() => scheme.SetActivePreset(9));
        });

    [Fact]
    public void The_widget_edits_copies_whose_colours_are_saved_and_restored() =>
        Isolated.Run(static () =>
        {
            using var folder = new TemporaryFolder();
            Color edited;
            using (var first = DevMenuTests.NewWorld(folder.Path))
            {
                // Must be on before the widget is added, since saved values are applied during
                // adding.
                DevContent.IsSerializationEnabled = true;
                var model = DevContent.Instance.AddWidget(new ColorSchemeModel(), 0)!;
                var view = model.View<ColorSchemeView>();
                Assert.Equal(
                    ("Props", DemoSchemes.PropsSchemeId),
                    (view.CurrentScheme!.displayName, view.CurrentScheme.id)
                );
                var picker = view.colorWidget.colorPicker;
                edited = new Color(0.2f, 0.4f, 0.6f);
                picker.Value = edited;
                Assert.Equal(
                    edited,
                    view.ColorSchemes[0].presets[view.CurrentScheme.activePreset].colors[
                        DemoSchemes.SpinnerTargetId + ".0"
                    ]
                );
                // The registered scheme keeps its colour because the view edits a copy.
                Assert.NotEqual(
                    edited,
                    ColorSchemeManager.GetScheme(DemoSchemes.PropsSchemeId)!.presets[0].colors[
                        DemoSchemes.SpinnerTargetId + ".0"
                    ]
                );
                view.colorWidget.RevertColor();
                Assert.NotEqual(edited, picker.Value);
                // The edit is repeated after the revert so that the save below has it to store.
                picker.Value = edited;
                DevContent.Instance.SaveData();
            }
            using var second = DevMenuTests.NewWorld(folder.Path);
            DevContent.IsSerializationEnabled = true;
            var restored = DevContent.Instance.AddWidget(new ColorSchemeModel(), 0)!.View<ColorSchemeView>();
            Assert.Equal(edited, restored.ColorSchemes[0].presets[0].colors[DemoSchemes.SpinnerTargetId + ".0"]);
        });
}
