/*
 * Checks small helpers for scene objects and plain values: steady rotation, component search,
 * recolouring, field comparison and values stored with their type. Tests that need a scene or the
 * log make their own world and read the results from its objects or from world.Entries.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation.Colors;
using Korvane.Game.Foundation.Hierarchy;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Foundation.Serialization;
using Newtonsoft.Json;

namespace Korvane.Game.Tests.Foundation;

public sealed class ComponentTests
{
    [Fact]
    public void A_rotator_carries_on_from_step_to_step()
    {
        using var world = new TestWorld();
        var rotator = SceneObject.Create("Fan").Add(new InfiniteRotator { StepDegrees = 40, StepDuration = 0.5f });

        // 1.25 seconds are 2.5 steps of 40 degrees, which makes 100; the tolerance covers a run
        // that does not end exactly on that time.
        world.Run(1.25f);

        Assert.Equal(100, rotator.Transform.LocalRotation, tolerance: 3f);
    }

    [Fact]
    public void A_tree_is_searched_from_the_object_itself_depth_first_and_switched_off_parts_count()
    {
        using var world = new TestWorld();
        var root = SceneObject.Create("Root");
        var hidden = root.AddChild("Hidden");
        // Deep lies one level below Later but under the first child, so finding it first tells
        // depth-first from breadth-first order. Its inactive parent shows that switched-off
        // branches are searched.
        var deep = hidden.AddChild("Deep").Add(new MeshRenderer());
        var later = root.AddChild("Later").Add(new MeshRenderer());
        hidden.IsActive = false;
        List<MeshRenderer> all = [];

        root.FindComponentsInChildren(all);

        Assert.Same(deep, root.FindComponentInChildren<MeshRenderer>());
        Assert.Equal([deep, later], all);
        Assert.Same(deep, deep.SceneObject.FindComponentInParent<MeshRenderer>());
        Assert.Null(hidden.FindComponentInParent<MeshRenderer>());
        Assert.Null(((SceneObject?)null).FindComponentInChildren<MeshRenderer>());

        later.SafeDestroy();
        ((EngineObject?)null).SafeDestroy();
        world.Step();
        Assert.False(later.IsAlive);
        Assert.True(deep.IsAlive);
    }

    [Fact]
    public void A_colour_changer_paints_one_material_and_refuses_an_incomplete_entry()
    {
        using var world = new TestWorld();
        var renderer = SceneObject.Create("Hill").Add(new MeshRenderer());
        var changer = new ColorChanger { RendererTargets = [new(renderer), new(renderer, "")] };

        // The first target is painted before the second is refused, and the exception does not
        // undo it. Index 1 picks the material, so material 0 gets no colour.
        Assert.Throws<RendererPropertiesChangerException>(() => changer.ApplyColorByIndex(Color.Black, 1));

        Assert.Equal(Color.Black, renderer.PropertiesOf(1).GetColor(Material.MainColor));
        Assert.Null(renderer.PropertiesOf(0).GetColor(Material.MainColor));
    }

    [Fact]
    public void The_marked_fields_that_differ_can_be_carried_to_another_object()
    {
        using var world = new TestWorld();
        var copy = new Shell();
        Assert.Empty(
            SerializeUtility.DiffFields(new Shell { Note = "other" }, new Shell(), typeof(JsonPropertyAttribute))
        );
        Assert.Empty(world.Entries);

        // Two fields come through: Radius, and thickness from the base class. Note differs too but
        // lacks the attribute, so the copy keeps its own. The values applied are those of the
        // second object.
        foreach (
            var difference in SerializeUtility.DiffFields(
                new Shell(),
                new Shell
                {
                    Radius = 3,
                    Note = "big",
                    Thickness = 2,
                },
                typeof(JsonPropertyAttribute)
            )
        )
            difference.ApplyValue(copy);

        Assert.Equal((3, "", 2), (copy.Radius, copy.Note, copy.Thickness));
        Assert.Equal(["Radius : 3", "thickness : 2"], world.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void A_stored_value_comes_back_as_its_own_type()
    {
        // A bare JSON number would come back into an object property as a double, so getting a
        // float shows that the type is stored with it.
        var stored = JsonConvert.SerializeObject(new JSONSerializedValue { Value = 2.5f });
        var notice = new Korvane.Game.Online.Notifications.Obsolete.NotificationData { Title = "old" };
        var held = new JSONSerializedValue { Value = notice };
        // The title changes after wrapping and the new one comes back, because the value is
        // written when held is serialized, not when it is assigned.
        notice.Title = "new";

        Assert.Equal(2.5f, JsonConvert.DeserializeObject<JSONSerializedValue>(stored)?.Value);
        Assert.Equal(
            "new",
            (
                JsonConvert.DeserializeObject<JSONSerializedValue>(JsonConvert.SerializeObject(held))?.Value
                as Korvane.Game.Online.Notifications.Obsolete.NotificationData
            )?.Title
        );
    }

    [Fact]
    public void A_serialized_value_keeps_a_value_for_each_kind_and_takes_its_tag_from_the_exact_type()
    {
        using var world = new TestWorld();
        var flag = new SerializedValue(true, "flag");
        Assert.Equal((SerializedType.Boolean, true), (flag.ParameterType, flag.Value));
        // Changing the kind hides a value without losing it: true is back after the vector, and
        // the vector after that.
        flag.SetParameterType(SerializedType.Vector2);
        flag.Value = new Vector2(1, 2);
        flag.SetParameterType(SerializedType.Boolean);
        Assert.Equal(true, flag.Value);
        flag.SetParameterType(SerializedType.Vector2);
        Assert.Equal(new Vector2(1, 2), flag.Value);

        // A value that does not fit the kind reads back as null.
        var curve = new SerializedValue(SerializedType.AnimationCurve, "curve") { Value = 3 };
        Assert.Null(curve.Value);
        // The table has an entry for Enum itself, but the lookup uses the exact type, so DayOfWeek
        // is not found and the constructor throws.
        Assert.Equal(SerializedType.Integer, SerializedValue.TypeDict[typeof(Enum)]);
        Assert.Throws<KeyNotFoundException>(() => new SerializedValue(DayOfWeek.Monday, "day"));
        Assert.Throws<KeyNotFoundException>(() => new SerializedValue(SceneObject.Create("Tank"), "tank"));
    }

    private sealed class Shell : Casing
    {
        [JsonProperty]
        public int Radius;

        public string Note = "";
    }

    private class Casing
    {
        /// <summary>
        /// Reflection on Shell does not return private fields of its base class, so the comparison
        /// has to walk up the base types to find this one.
        /// </summary>
        [JsonProperty]
        private int thickness;

        public int Thickness
        {
            get => thickness;
            init => thickness = value;
        }
    }
}
