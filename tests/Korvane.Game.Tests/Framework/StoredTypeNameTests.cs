/*
 * Feeds type names from stored text, settings and start-up bindings to the game and checks which
 * of them lead to an object. The foreign classes nested here count their constructions or record
 * their calls, so a refusal is proved by a zero or an empty list as well as by a log entry. Most
 * tests set an accepted type beside the refused ones, so that a table refusing everything would
 * fail too. The last test asks TypeTable directly with well-formed and malformed names. The
 * counters are static and are not reset, so no test may construct one of these classes itself.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Foundation.Serialization;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Reflection;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.AbTests;
using Newtonsoft.Json;

namespace Korvane.Game.Tests.Framework;

/// <summary>A type named by stored text or settings is one of the game's own that may stand there, or nothing is made.</summary>
public sealed class StoredTypeNameTests
{
    /// <summary>
    /// Assembly-qualified, so an ordinary reflection lookup could find the type. If it is refused,
    /// that is not because the name fails to resolve.
    /// </summary>
    private static readonly string Foreign = typeof(ForeignThing).AssemblyQualifiedName!;

    [Fact]
    public void A_stored_value_of_a_foreign_type_is_dropped_unread()
    {
        using var world = new TestWorld();
        // The anonymous object produces the two fields that JSONSerializedValue reads, without
        // needing a value of the foreign type.
        var stored = JsonConvert.SerializeObject(new { json = "{}", type = Foreign });

        Assert.Null(JsonConvert.DeserializeObject<JSONSerializedValue>(stored)!.Value);

        // A null value alone would not show this: the object could have been made first and thrown
        // away after.
        Assert.Equal(0, ForeignThing.Made);
        Assert.Contains(world.Entries, entry => entry.Message.Contains(Foreign));
        var colour = JsonConvert.SerializeObject(new JSONSerializedValue { Value = new Color32(1, 2, 3, 4) });
        Assert.Equal(new Color32(1, 2, 3, 4), JsonConvert.DeserializeObject<JSONSerializedValue>(colour)!.Value);
    }

    [Fact]
    public void A_value_stored_without_a_type_name_survives_being_loaded_and_saved_again()
    {
        using var world = new TestWorld();
        // The type name is empty, so the JSON has to be carried through as it is. It makes the
        // round trip twice, as the first save could lose what the first load kept.
        const string Stored = """{"json":"{\"a\":1}","type":""}""";

        var loaded = JsonConvert.DeserializeObject<JSONSerializedValue>(Stored)!;
        var reloaded = JsonConvert.DeserializeObject<JSONSerializedValue>(JsonConvert.SerializeObject(loaded))!;

        Assert.Equal("""{"a":1}""", JsonConvert.SerializeObject(reloaded.Value));
        Assert.Empty(world.Entries);
    }

    [Fact]
    public void A_stored_list_array_or_dictionary_of_values_the_game_reads_comes_back_whole()
    {
        using var world = new TestWorld();
        // Covers nested arrays and lists, and dictionaries keyed by text, number, enum, Guid and
        // bool, all of which can be written as a JSON property name.
        object[] values =
        [
            new List<int> { 1, 2 },
            new float[] { 0.5f, 2 },
            new int[][] { [1], [2, 3] },
            new List<Color32[]> { new[] { new Color32(1, 2, 3, 4) } },
            new Dictionary<string, Vector2> { ["left"] = new(1, 2) },
            new Dictionary<int, List<string>> { [3] = ["a", "b"] },
            new Dictionary<HapticStrength, bool> { [HapticStrength.Rigid] = true },
            new Dictionary<Guid, long> { [Guid.Parse("6f9619ff-8b86-d011-b42d-00cf4fc964ff")] = 7 },
            new Dictionary<bool, TimeSpan> { [true] = TimeSpan.FromSeconds(2) },
        ];

        foreach (var value in values)
        {
            var back = Reload(value);
            // The exact runtime type is checked apart from the content, since an array and a list
            // of the same numbers give the same JSON.
            Assert.IsType(value.GetType(), back);
            Assert.Equal(JsonConvert.SerializeObject(value), JsonConvert.SerializeObject(back));
        }
        Assert.Empty(world.Entries);

        // A key that a JSON object cannot hold as its name would not read back; a foreign type stays foreign inside.
        Assert.Null(Reload(new Dictionary<Vector2, int> { [new(1, 2)] = 3 }));
        // The list and the array are empty, so it is the element type in the name that gets them
        // refused and not any element.
        Assert.Null(Reload(new List<ForeignThing>()));
        Assert.Null(Reload(new ForeignThing[0]));
        // One warning for each of the three refusals above. The log was empty before them.
        Assert.Equal(3, world.Entries.Count(entry => entry.Level == LogLevel.Warning));
        // A name with 100,000 array ranks has to come back as not found, without an exception or
        // an exhausted stack.
        Assert.Null(TypeTable.Values.Find("System.Int32" + string.Concat(Enumerable.Repeat("[]", 100_000))));
        Assert.Null(TypeTable.Values.Find("Korvane.Engine.Physics.Shape[]"));
    }

    [Fact]
    public void The_start_up_queue_starts_only_the_game_s_own_services_and_reports_the_rest()
    {
        using var world = new TestWorld();
        var container = new ServiceContainer();
        var configuration = new InitializationQueueConfiguration
        {
            ServiceBindings =
            {
                new(typeof(ForeignService).AssemblyQualifiedName!),
                new(typeof(InitializationQueueConfiguration).AssemblyQualifiedName!),
            },
        };
        // The good binding joins after the two bad ones, so finding its service below shows that
        // the queue went on past them.
        configuration.AddBinding(typeof(UpdaterService));
        var isComplete = false;

        new InitializationQueue(container).SetOnComplete(() => isComplete = true).Apply(configuration);

        Assert.True(isComplete);
        Assert.NotNull(container.GetService<IUpdaterService>());
        // ForeignService carries the attribute the queue asks for and is refused for being
        // foreign. The configuration class is the game's own and is refused for lacking the
        // attribute. The two messages below tell these cases apart.
        Assert.Null(container.GetService<ForeignService>());
        Assert.Equal(0, ForeignService.Made);
        var errors = world.TakeErrors();
        Assert.Contains(
            errors,
            entry => entry.Message.Contains(typeof(ForeignService).AssemblyQualifiedName + " doesn't exists")
        );
        Assert.Contains(
            errors,
            entry =>
                entry.Message.Contains("InitializationQueueConfiguration must implement by InitQueueServiceAttribute")
        );
    }

    [Fact]
    public void A_b_data_classes_are_checked_before_any_is_made() =>
        Isolated.Run(static () =>
        {
            // One name that qualifies, then three that fail in different ways: foreign, foreign
            // but implementing the data interface, and the game's own but not test data.
            var required = new RequiredAbDataStorage
            {
                RequiredAbDataClasses =
                {
                    typeof(AbTestPopupData).AssemblyQualifiedName!,
                    Foreign,
                    typeof(ForeignData).AssemblyQualifiedName!,
                    typeof(UpdaterService).AssemblyQualifiedName!,
                },
            };
            using var world = new TestWorld(new() { Assets = new([required]) });

            // Refused names keep their places as null, so positions still match the list of names.
            // The settings below drop them and hold the one good type.
            Assert.Equal([typeof(AbTestPopupData), null, null, null], required.GetAllTestDataTypes());
            Assert.Equal([typeof(AbTestPopupData)], new AbTestServiceSettings().TestsData.Keys);
            Assert.Equal((0, 0), (ForeignThing.Made, ForeignData.Made));
            Assert.Contains(world.Entries, entry => entry.Message.Contains(Foreign));
        });

    [Fact]
    public void Consent_reaches_only_the_game_s_own_receivers() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld(
                new()
                {
                    Assets = new([
                        new ZkPrivacySettings
                        {
                            // The same receiver is named in full and by its short name, so neither
                            // form may let it through.
                            consentApiClassesNamesIncludingAssemblies =
                            [
                                typeof(ForeignReceiver).AssemblyQualifiedName!,
                                "ForeignReceiver",
                            ],
                        },
                    ]),
                }
            );

            // Consent is given twice, but the full name must be logged once, as Single below
            // requires.
            ZkPrivacyManager.SetUserConsent(true);
            ZkPrivacyManager.SetUserConsent(false);

            Assert.Empty(ForeignReceiver.Heard);
            Assert.Single(
                world.Entries,
                entry => entry.Message.Contains(typeof(ForeignReceiver).AssemblyQualifiedName!)
            );
        });

    [Fact]
    public void A_type_is_found_by_its_own_name_alone_and_a_malformed_name_finds_none()
    {
        // This table holds types that have a SetUserConsent method. TypeTable itself has none,
        // which is why its own full name finds nothing here.
        var receivers = TypeTable.Of(type => type.GetMethod(nameof(ZkPrivacyManager.SetUserConsent)) is not null);
        var manager = typeof(ZkPrivacyManager);

        Assert.Equal(manager, receivers.Find(manager.AssemblyQualifiedName));
        // The short form is found when the caller allows it, and the next line shows the same text
        // refused without that leave.
        Assert.Equal(manager, receivers.Find("ZkPrivacyManager, Korvane.Game", allowShortName: true));
        Assert.Null(receivers.Find("ZkPrivacyManager, Korvane.Game"));
        Assert.Null(receivers.Find(typeof(TypeTable).FullName));
        // A nested type's full name contains a '+', so that character must work here although a
        // stray one fails in the list below.
        Assert.Equal(
            typeof(InitializationQueueConfiguration.ServiceBinding),
            TypeTable.Own.Find(typeof(InitializationQueueConfiguration.ServiceBinding).FullName)
        );
        // Mostly a valid name with something added, so a parser that ignored the tail would find
        // the manager. The last two are well formed but name a type outside the game and the wrong
        // assembly.
        string[] malformed =
        [
            manager.FullName + "+",
            "+",
            ".",
            "`",
            "<Module>",
            manager.FullName + "\\",
            manager.FullName + "`1",
            manager.FullName + "*",
            manager.FullName + "&",
            "System.String",
            manager.FullName + ", System.Private.CoreLib",
        ];
        // Short names are allowed here to make the lookup as lenient as it gets, and these must
        // still find nothing.
        Assert.All(malformed, name => Assert.Null(TypeTable.Own.Find(name, allowShortName: true)));
    }

    /// <summary>
    /// Has a public parameterless constructor, so a serializer that accepted the type could make
    /// one, and Made would show it.
    /// </summary>
    public sealed class ForeignThing
    {
        public ForeignThing() => Made++;

        public static int Made { get; private set; }
    }

    /// <summary>
    /// Implements the interface that test data needs, so its origin is what is left to refuse it
    /// for.
    /// </summary>
    public sealed class ForeignData : IAbTestData
    {
        public ForeignData() => Made++;

        public static int Made { get; private set; }
    }

    [InitQueueService(0)]
    public sealed class ForeignService
    {
        public ForeignService() => Made++;

        public static int Made { get; private set; }
    }

    /// <summary>
    /// Has a method of the same name and shape as a real receiver, so Heard would fill if the
    /// manager matched by method alone.
    /// </summary>
    public static class ForeignReceiver
    {
        public static List<bool> Heard { get; } = [];

        public static void SetUserConsent(bool consent) => Heard.Add(consent);
    }

    /// <summary>
    /// Saves the value with its type name and loads it again. Null means that the type was refused
    /// on the way.
    /// </summary>
    private static object? Reload(object value) =>
        JsonConvert
            .DeserializeObject<JSONSerializedValue>(
                JsonConvert.SerializeObject(new JSONSerializedValue { Value = value })
            )!
            .Value;
}
