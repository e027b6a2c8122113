/*
 * Checks how assets are named, found and kept: by the hash of their path, through registries and
 * links, and by scene references, along with a serializable table and a component singleton.
 * WorldWith builds a world whose assets are one given object, and links look there when they load.
 * That world has to exist before a load and is disposed by the test that made it.
 */
using Korvane.Engine.Assets;
using Korvane.Engine.Platform;
using Korvane.Game.Foundation.Collections;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Registries;
using Korvane.Game.Foundation.Singletons;
using Newtonsoft.Json;

namespace Korvane.Game.Tests.Foundation;

public sealed class AssetTests
{
    private static readonly TextAsset Light = new("Icons/light", () => "");

    /// <summary>Saved games and content name assets by these: they must never change.</summary>
    [Theory]
    [InlineData("", "6c62272e07bb014262b821756295c58d")]
    [InlineData("a", "d228cb696f1a8caf78912b704e4a8964")]
    [InlineData("Assets/Prefabs/Tank", "9fd626e5c71ff6ff3385b940e695b591")]
    [InlineData("Ünïcode/ракета", "84485340338f668eb4d0c06c1371e193")]
    public void An_assets_guid_is_the_128_bit_fnv_1a_hash_of_its_path(string path, string guid) =>
        Assert.Equal(guid, AssetCatalog.GuidOf(path));

    /// <summary>
    /// The leading Assets/StreamingAssets is cut off and the rest is put under StreamingAssets
    /// beside the executable. Both forms of GetObject throw, so a caller has to work with the path.
    /// </summary>
    [Fact]
    public void A_loose_file_link_leads_beside_the_executable_and_refuses_to_load_it_as_an_asset()
    {
        using var loader = new StreamingAssetLinkLoader("Assets/StreamingAssets/Maps/dunes.json");
        Assert.Equal(
            Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Maps/dunes.json"),
            loader.StreamingAssetPath
        );
        Assert.Throws<NotImplementedException>(() => loader.GetObject());
        Assert.Throws<NotImplementedException>(() => loader.GetObject<Template>());
    }

    [Fact]
    public void A_registry_gives_the_first_link_of_a_key_and_names_what_is_missing() =>
        Isolated.Run(static () =>
        {
            using var world = WorldWith(Light);
            // The key light is there twice, and the second link has an unknown id, so the load
            // below succeeds because the first entry is taken. The entry without a link counts as
            // missing and fails the whole TakeAssetLinks call, good key included.
            var storage = new ReferencesStorageString
            {
                References = [new("light", Light), new("light", new AssetLink("?")), new("empty", Link: null)],
            };
            var link = storage.TakeAssetLink("light");

            Assert.Equal(("light", Light), (link.Name, link.GetAsset<TextAsset>()));
            Assert.Equal(
                "Asset not found or has incorrect type (path: 'Icons/light')",
                Assert.Throws<AssetLinkException>(link.GetAsset<Template>).Message
            );
            Assert.Equal(
                "Asset not found (path: '')",
                Assert.Throws<AssetLinkException>(new AssetLink("?").GetAsset).Message
            );
            Assert.Equal(
                "Asset reference for key \"empty\" not found.",
                Assert.Throws<AssetReferenceNotFoundException>(() => storage.TakeAssetLinks(["light", "empty"])).Message
            );
        });

    [Fact]
    public void A_link_keeps_what_it_loaded_until_it_is_disposed_even_for_its_other_users() =>
        Isolated.Run(static () =>
        {
            // Both assets share a path and therefore an id, so object identity tells which world a
            // link loaded from.
            var (before, after) = (
                new TextAsset("Ui/Icons/Light", () => "old"),
                new TextAsset("Ui/Icons/Light", () => "new")
            );
            var shared = new AssetLink(AssetCatalog.GuidOf(before));
            var copy = new AssetLink(shared);
            using (WorldWith(before))
            {
                Assert.Same(before, shared.GetAsset());
                Assert.Same(before, shared.GetAsset<TextAsset>());
                Assert.Same(before, copy.GetAsset());
            }

            // The next world has another asset under the same path: only a link that loads again finds it.
            using var world = WorldWith(after);
            Assert.Equal(("Light", before, before), (shared.Name, shared.GetAsset(), copy.GetAsset()));
            // Disposing empties the link it is called on: shared loads again and finds the new
            // asset, while its copy keeps the old one under the same id.
            shared.Dispose();
            Assert.Equal((after, before), (shared.GetAsset(), copy.GetAsset()));
            Assert.Equal(shared.AssetGUID, copy.AssetGUID);
            Assert.Equal(
                "Asset not found or has incorrect type (path: 'Ui/Icons/Light')",
                Assert.Throws<AssetLinkException>(shared.GetAsset<Template>).Message
            );
            // A request for the wrong type fails without spoiling the link for the right one.
            Assert.Same(after, shared.GetAsset<TextAsset>());

            var reference = AssetReference.To(after);
            reference.Load<TextAsset>();
            Assert.Equal(
                (reference.AssetGuid, null),
                (reference.CloneNotLoaded().AssetGuid, reference.CloneNotLoaded().Asset)
            );
        });

    [Fact]
    public void An_asynchronous_load_always_calls_back_once() =>
        Isolated.Run(static () =>
        {
            using var world = WorldWith(Light);
            List<EngineObject?> answers = [];
            var known = new Game.Framework.Assets.AssetLink(Light);

            // An unknown id is answered with null instead of silence. The last request is not
            // followed by a step, so a link that has loaded answers before GetAssetAsync returns.
            new Game.Framework.Assets.AssetLink { AssetGUID = "?" }.GetAssetAsync(answers.Add);
            known.GetAssetAsync(answers.Add);
            world.Step(3);
            known.GetAssetAsync(answers.Add);

            Assert.Equal([null, Light, Light], answers);
        });

    [Fact]
    public void A_cancelled_scene_load_still_loads_the_scene()
    {
        var level = new SceneAsset("Levels/hills", _ => { });
        using var world = WorldWith(level);
        using var source = new CancellationTokenSource();
        var loading = SceneReference.To(level).LoadScene(SceneLoadMode.Additive, source.Token);

        // Cancelling ends the wait with an exception, not the load: the scene is still the last
        // one in Loaded and has to be unloaded explicitly.
        source.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => world.Finish(loading));
        var scene = world.World.Scenes.Loaded[^1];
        world.Finish(scene.UnloadScene());
        Assert.Equal((level.Name, false), (scene.Name, scene.IsLoaded));
        Assert.Throws<InvalidOperationException>(() => world.Finish(scene.UnloadScene()));
    }

    [Fact]
    public void A_table_is_rebuilt_from_its_lists_and_forgets_later_changes()
    {
        // Keys and values pair up by position and a later pair wins: 1 takes 10, then 30. Key 3
        // has no value and is dropped. The entry for 9 went into the table but not the lists, so
        // the round trip loses it. The indexer's second argument is a fallback that is not stored.
        var table = new SerializableDictionary<int, int>([1, 2, 1, 3], [10, 20, 30]) { [9] = 90 };
        Assert.Equal((90, 7), (table[9], table[5, 7]));
        Assert.False(table.ContainsKey(5));

        var loaded = JsonConvert.DeserializeObject<SerializableDictionary<int, int>>(
            JsonConvert.SerializeObject(table)
        );

        Assert.Equal(new Dictionary<int, int> { [1] = 30, [2] = 20 }, loaded);
    }

    [Fact]
    public void A_singleton_component_is_made_once_and_never_again_after_its_end() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            // InstanceIfExist creates nothing, while Instance creates on first use. Once the
            // component has been destroyed Instance gives null instead of a new one, so callers
            // must expect null.
            Assert.Null(Lone.InstanceIfExist);
            var lone = Lone.Instance!;
            Assert.Same(lone, Lone.Instance);
            Assert.Equal("AutoSingletons", lone.SceneObject.Parent?.Name);

            lone.SceneObject.Destroy();
            world.Step();

            Assert.Null(Lone.Instance);
        });

    private static TestWorld WorldWith(EngineObject asset) => new(new PlatformServices { Assets = new([asset]) });

    private sealed class Lone : SingletonComponent<Lone>;
}
