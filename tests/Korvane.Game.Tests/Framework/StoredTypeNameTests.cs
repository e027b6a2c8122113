using Korvane.Game.Ads.Consent;
using Korvane.Game.Foundation.Serialization;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.AbTests;
using Newtonsoft.Json;

namespace Korvane.Game.Tests.Framework;

/// <summary>A type named by stored text or settings is one of the game's own that may stand there, or nothing is made.</summary>
public sealed class StoredTypeNameTests
{
    private static readonly string Foreign = typeof(ForeignThing).AssemblyQualifiedName!;

    [Fact]
    public void A_stored_value_of_a_foreign_type_is_dropped_unread()
    {
        using var world = new TestWorld();
        var stored = JsonConvert.SerializeObject(new { json = "{}", type = Foreign });

        Assert.Null(JsonConvert.DeserializeObject<JSONSerializedValue>(stored)!.Value);

        Assert.Equal(0, ForeignThing.Made);
        Assert.Contains(world.Entries, entry => entry.Message.Contains(Foreign));
        var colour = JsonConvert.SerializeObject(new JSONSerializedValue { Value = new Color32(1, 2, 3, 4) });
        Assert.Equal(new Color32(1, 2, 3, 4), JsonConvert.DeserializeObject<JSONSerializedValue>(colour)!.Value);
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
        configuration.AddBinding(typeof(UpdaterService));
        var isComplete = false;

        new InitializationQueue(container).SetOnComplete(() => isComplete = true).Apply(configuration);

        Assert.True(isComplete);
        Assert.NotNull(container.GetService<IUpdaterService>());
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
                            consentApiClassesNamesIncludingAssemblies =
                            [
                                typeof(ForeignReceiver).AssemblyQualifiedName!,
                                "ForeignReceiver",
                            ],
                        },
                    ]),
                }
            );

            ZkPrivacyManager.SetUserConsent(true);
            ZkPrivacyManager.SetUserConsent(false);

            Assert.Empty(ForeignReceiver.Heard);
            Assert.Single(
                world.Entries,
                entry => entry.Message.Contains(typeof(ForeignReceiver).AssemblyQualifiedName!)
            );
        });

    public sealed class ForeignThing
    {
        public ForeignThing() => Made++;

        public static int Made { get; private set; }
    }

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

    public static class ForeignReceiver
    {
        public static List<bool> Heard { get; } = [];

        public static void SetUserConsent(bool consent) => Heard.Add(consent);
    }
}
