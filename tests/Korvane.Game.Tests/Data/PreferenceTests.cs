/*
 * Checks what is written to the preference store and how the state tree built on top of it
 * behaves. CustomPlayerPrefs works on the store of the current TestWorld, so tests can write
 * through one and read the raw entry through the other. DataStateService adds values kept in
 * memory, with saving by request, while DataState is the plain tree of dotted paths and listeners.
 * The encodings are fixed by these tests because existing saves have to stay readable.
 */
using System.Globalization;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.State;
using Newtonsoft.Json;

namespace Korvane.Game.Tests.Data;

public sealed class PreferenceTests : IDisposable
{
    /// <summary>
    /// A new instance of the class is made for each test, so each one begins with its own world and
    /// store.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Values_are_stored_in_their_fixed_encodings()
    {
        var store = world.World.Preferences;
        var utc = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        CustomPlayerPrefs.SetBool("flag", true);
        CustomPlayerPrefs.SetDouble("double", 0.1);
        CustomPlayerPrefs.SetDateTime("utc", utc);
        CustomPlayerPrefs.SetDateTime("local", utc.ToLocalTime());
        CustomPlayerPrefs.SetObjectValue<List<int>?>("none", null);

        Assert.Equal(1, store.GetInt("flag"));
        // Seventeen significant digits are stored, enough to read back exactly the same double.
        Assert.Equal("0.10000000000000001", store.GetString("double"));
        // This is the DateTime.ToBinary form: the top two bits hold the kind, and bit 62 marks
        // UTC. A local time sets the highest bit instead, which makes the number negative.
        Assert.Equal((utc.Ticks | 1L << 62).ToString(CultureInfo.InvariantCulture), store.GetString("utc"));
        Assert.StartsWith("-", store.GetString("local"));
        Assert.Equal(utc.ToLocalTime(), CustomPlayerPrefs.GetDateTime("local"));
        Assert.Equal(0.1, CustomPlayerPrefs.GetDouble("double"));
        // A stored null counts as no value, so the default is returned.
        Assert.Equal([7], CustomPlayerPrefs.GetObjectValue<List<int>>("none", [7]));
    }

    [Fact]
    public void Odd_entries_give_what_can_be_saved_of_them()
    {
        CustomPlayerPrefs.SetInt("two", 2);
        CustomPlayerPrefs.SetString("word", "five");
        CustomPlayerPrefs.SetString("misfit", """{"a":1,"b":"x","c":3}""");

        // Only 1 is written for true, and 2 reads as false although the default is true.
        // Unreadable numbers give the default, and a dictionary drops just the entry that does not
        // fit. Dates and broken JSON throw instead.
        Assert.False(CustomPlayerPrefs.GetBool("two", true));
        Assert.Equal(5, CustomPlayerPrefs.GetDouble("word", 5));
        Assert.Equal(["a", "c"], CustomPlayerPrefs.GetObjectValue<Dictionary<string, int>>("misfit", []).Keys);
        Assert.Throws<FormatException>(() => CustomPlayerPrefs.GetDateTime("word"));
        Assert.ThrowsAny<JsonException>(() => CustomPlayerPrefs.GetObjectValue<List<int>>("word", []));
    }

    [Fact]
    public void The_state_tree_reads_the_store_once_and_writes_it_only_when_told()
    {
        var state = new DataStateService();
        CustomPlayerPrefs.SetInt("x", 7);
        Assert.Equal(7, state.Get("x", 5));
        // The first Get has already kept 7 in memory, so this later change to the store is not
        // seen.
        CustomPlayerPrefs.SetInt("x", 8);
        Assert.Equal(7, state.Get("x", 5));

        state.Set("app.kept", new List<string> { "a" }, writeToPrefs: true);
        state.Set("app.on", true, writeToPrefs: true);
        state.Set("app.text", "plain", writeToPrefs: true);
        state.Set("app.lost", 1.5f);

        // A new service has nothing in memory and stands for a restart. Only values set with
        // writeToPrefs come back; "app.lost" gives its default.
        var restarted = new DataStateService();
        Assert.Equal(["a"], restarted.Get<List<string>?>("app.kept", null)!);
        Assert.True(restarted.Get("app.on", false));
        Assert.Equal("plain", restarted.Get<string?>("app.text", null));
        Assert.Equal(0, restarted.Get("app.lost", 0f));
        // The path already holds a bool, and a value of another type is refused.
        Assert.Throws<InvalidCastException>(() => restarted.Set("app.on", "yes"));
    }

    [Fact]
    public void Removing_a_value_takes_its_subtree_but_a_bare_branch_stays()
    {
        var tree = new DataState();
        tree.Set("a.b", 1);
        // Here "a" is only a step on the way to "a.b" and has no value of its own, so nothing is
        // removed. Once it holds 2, removing it takes "a.b" as well.
        tree.Remove("a");
        Assert.Equal(1, tree.Get<int>("a.b"));

        tree.Set("a", 2);
        tree.Remove("a");
        Assert.False(tree.TryGet<int>("a.b", out _));
    }

    [Fact]
    public void Listeners_hear_every_write_in_order_until_they_or_their_group_are_removed()
    {
        var tree = new DataState();
        var heard = new List<string>();
        tree.AddListener("a", (old, now) => heard.Add($"first {old}>{now}"));
        tree.AddListener("a", (old, now) => heard.Add($"second {old}>{now}"));
        // Listeners added from here on belong to the group "late", until Stop removes them
        // together.
        tree.Listen("late");
        tree.AddListener("a", (_, _) => heard.Add("late"));

        tree.Set("a", 1);
        // Without a callback given, this removes only the oldest listener on the path, so "second"
        // remains.
        tree.RemoveListener("a");
        tree.Stop("late");
        // Writing the same value again still notifies, which gives "second 1>1".
        tree.Set("a", 1);

        Assert.Equal(["first 0>1", "second 0>1", "late", "second 1>1"], heard);
    }
}
