/*
 * Checks the analytics code from cached events through sampling to the small calculations whose
 * results go into reports. The two tests that register global services or a game world do so
 * inside Isolated.Run, while the others call their helpers directly. RecordingBackEnd sits at the
 * receiving end of the analytics services and RecordingManager replaces the manager for the
 * sampling test. Both flatten an event to a single line, the name followed by key=value pairs, so
 * assertions compare plain text. FixedAbTests supplies the sampling service with its test data
 * without any loading.
 */
using Korvane.Content.Economy;
using Korvane.Engine.Platform;
using Korvane.Game.Data.State;
using Korvane.Game.Flow.AbTests;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Online.Analytics.Collection;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Analytics.Extensions;
using Korvane.Game.Online.Analytics.Sampling;
using Korvane.Game.Online.Identity;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Online;

public sealed class AnalyticsTests
{
    [Fact]
    public void Calls_made_before_the_processor_wait_in_the_save_and_one_naming_an_unknown_class_is_dropped()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld(
                new PlatformServices { Host = DeviceLayer.Create(), IsDevelopmentBuild = true }
            );
            // The cache is filled before any service starts, as if events had been sent too early.
            // The first entry names a real .NET class that is no analytics back end and must be
            // dropped, while the second has a null type and must still reach the back end with its
            // parameter.
            world.World.Preferences.SetString(
                "analytics_event_cache",
                """[{ "type": "System.IO.File", "eventName": "forged" }, { "type": null, "eventName": "early", "parameters": { "a": "1" } }]"""
            );
            var backEnd = new RecordingBackEnd();
            // The settings hand the recording back end to the analytics services, so they are
            // registered before StartServices runs.
            Services.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(
                new AnalyticsManagerSettings(backEnd)
            );

            world.StartServices(queue =>
                queue
                    .AddService<AdvertisingIdentifierService>()
                    .AddService<AnalyticsManager>()
                    .AddService<AnalyticsProcessor>()
            );
            // This event is addressed to the back end by its class and sent once the services are
            // up, so it must arrive after the cached ones.
            Services.AnalyticsManager!.SendEvent(typeof(RecordingBackEnd), "later");

            // Cutting each line at " session_id" removes that parameter and whatever follows, so
            // "early a=1 session_id=..." is compared as "early a=1". The order matters too: the
            // cached event comes first, then the session_start that the services send themselves,
            // then the late one.
            Assert.Equal(
                ["early a=1", "session_start", "later"],
                backEnd.Events.Select(line => line.Split(" session_id")[0])
            );
            // The cache key has to be gone after delivery, or the next start would send the same
            // events again.
            Assert.False(world.World.Preferences.HasKey("analytics_event_cache"));
            Assert.True(backEnd.HasConsent);
        });
    }

    [Fact]
    public void Sampling_decides_once_per_back_end_and_keeps_its_decision()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var events = new RecordingManager();
            Services.CreateServiceSingleton<IAnalyticsManager, RecordingManager>(events);
            Services.CreateServiceSingleton<IAbTestService, FixedAbTests>(new FixedAbTests());
            // Both sampling services below share this state service, which lets the second find
            // what the first decided.
            Services.CreateServiceSingleton<IDataStateService, DataStateService>(new DataStateService());

            // Two starts over the same state imitate two launches. A second draw would show up as
            // a repeated join line or as a different answer for the same module.
            var first = Start();
            var second = Start();

            const string Amplitude = "Modules.AmplitudeAnalytics.AmplitudeAnalyticsServiceImplementor";
            const string Firebase = "Modules.Firebase.FirebaseAnalyticsServiceImplementor";
            // The default test data blocks events for this module and not for the Firebase one,
            // and the join event is sent just for a module that is not blocked. A module name the
            // data does not know yields an empty list instead of an exception.
            Assert.True(first.IsBlockingEventsEnabledForModule(Amplitude));
            Assert.Contains("level_start", first.FindBlockedEventsListForModule(Amplitude));
            Assert.False(first.IsBlockingEventsEnabledForModule(Firebase));
            Assert.Empty(first.FindBlockedEventsListForModule("Unknown"));
            Assert.Contains($"analytics_join module_name={Firebase}", events.Lines);
            Assert.DoesNotContain(events.Lines, line => line.Contains(Amplitude));
            // A second start that announced its decision again would add a duplicate line and make
            // the two counts differ.
            Assert.Equal(events.Lines.Count, events.Lines.Distinct().Count());
            // No particular outcome is expected for this module. What counts is that both services
            // give the same one.
            var attribution = "Modules.AppsFlyer.AppsFlyerAnalyticsServiceImplementor";
            Assert.Equal(
                first.IsBlockingEventsEnabledForModule(attribution),
                second.IsBlockingEventsEnabledForModule(attribution)
            );
        });

        // Starts a service and returns without waiting for the success callback, so its callers
        // rely on initialization being finished when InitializeService returns. A reported failure
        // fails the test with its status.
        static SamplingService Start()
        {
            var service = new SamplingService();
            service.InitializeService(
                Services.Container,
                () => { },
                (_, status) => Assert.Fail($"Sampling reported {status}.")
            );
            return service;
        }
    }

    /// <summary>
    /// The 7 is passed to countable items alone, so unlocks and chests report 0. Gems show that
    /// type and count are independent: the type is empty, yet the count is still 7.
    /// </summary>
    [Theory]
    [InlineData("Coins", "soft", 7)]
    [InlineData("Gems", "", 7)]
    [InlineData("WeaponCardHeavy", "weapon_cards", 7)]
    [InlineData("TankAbrams", "tank_cards", 7)]
    [InlineData("UnlockTankAbrams", "", 0)]
    [InlineData("ChestCommon", "", 0)]
    public void Rewards_are_reported_by_the_kind_and_count_of_what_they_give(string itemId, string type, int count)
    {
        // Assert.Single also fails when the id is missing from the prize database or occurs twice.
        var item = Assert.Single(Prizes.Database.ItemsList, entry => entry.Id == itemId).Item;
        IContentReward reward = item switch
        {
            ICountableContentItem countable => new CountableContentReward(countable, 7),
            IUncountableContentItem uncountable => new UncountableContentReward(uncountable),
            IChestContentItem chest => new ChestContentReward(chest),
            _ => throw new InvalidOperationException(itemId),
        };

        Assert.Equal(type, reward.GetCurrencyType());
        Assert.Equal(count, reward.GetCount());
    }

    /// <summary>
    /// A tank needs at least three plays: 2 gives "none" and 3 gives "a". On the tie of 4 and 4 the
    /// tank listed first wins, and with 3 against 5 the higher count does.
    /// </summary>
    [Theory]
    [InlineData("", "none")]
    [InlineData("a:2", "none")]
    [InlineData("a:3", "a")]
    [InlineData("a:4,b:4", "a")]
    [InlineData("a:3,b:5", "b")]
    public void The_favourite_tank_is_the_one_most_played_once_it_passes_two(string counts, string favourite)
    {
        // Without RemoveEmptyEntries the empty case would yield one empty pair, and reading
        // pair[1] would throw.
        var tanks = counts
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

        Assert.Equal(favourite, FavoriteTankDefineHelper.GetTankId(tanks));
    }

    /// <summary>
    /// Two hours after launch gives null although midnight has passed. Four and a half hours after
    /// a 23:00 launch gives day 1, because days run from midnight and not from the launch time.
    /// Likewise 47 hours from 10:00 on the 1st gives day 2. The third day gives null again.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01 23:00", "2026-01-02 01:00", null)]
    [InlineData("2026-01-01 23:00", "2026-01-02 03:30", 1)]
    [InlineData("2026-01-01 10:00", "2026-01-03 09:00", 2)]
    [InlineData("2026-01-01 10:00", "2026-01-04 10:00", null)]
    public void Retention_counts_days_from_the_first_launchs_midnight_after_four_hours(
        string first,
        string now,
        int? day
    ) => Assert.Equal(day, CommonGameAnalyticsTracker.RetentionDay(DateTime.Parse(first), DateTime.Parse(now)));

    [Fact]
    public void Digests_append_the_salt_and_are_lower_case_hexadecimal()
    {
        // These are the well-known SHA-1 and MD5 digests of "abc". Hashing "ab" with the salt "c"
        // must match the first, which proves that the salt goes after the text.
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", HashUtilities.Sha1Hash("abc"));
        Assert.Equal(HashUtilities.Sha1Hash("abc"), HashUtilities.Sha1Hash("ab", "c"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", HashUtilities.Md5Hash("abc", ""));
    }

    /// <summary>Lengths about the padding's edges: a tail that fits in the last block, and one that needs another.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(1000)]
    public void The_games_own_sha1_agrees_with_the_runtimes_at_every_length(int length)
    {
        // Seeding with the length makes a failing case repeatable. SHA-1 adds one marker byte and
        // an eight-byte length, so 55 bytes fill one 64-byte block exactly and 56 need a second;
        // 119 and 120 do the same at the next block.
        var data = new byte[length];
        new Random(length).NextBytes(data);

        Assert.Equal(System.Security.Cryptography.SHA1.HashData(data), Sha1.HashData(data));
    }

    [Fact]
    public void The_catalogue_refuses_an_empty_event_id_and_knows_each_game_event_in_one_container_only()
    {
        // The constructor argument is null because registering and looking up names work without
        // it here.
        var common = new Game.Online.Analytics.Events.CommonEventsContainer(null!);
        var tutorial = new Game.Online.Analytics.Events.TutorialEventsContainer(null!);
        common.Register();
        tutorial.Register();

        // The double space in the message is the place where the empty name was inserted.
        Assert.Equal(
            "Event with name  does't exist!",
            Assert.Throws<LostEventException>(() => common.IsEventExists("")).Message
        );
        Assert.False(common.IsEventExists("no_such_event") || tutorial.IsEventExists("no_such_event"));
        // The counts are pinned, so adding or removing an event in either container means changing
        // this line.
        Assert.Equal((13, 31), (common.RegisteredEventsData.Count, tutorial.RegisteredEventsData.Count));
        Assert.Empty(common.RegisteredEventsData.Keys.Intersect(tutorial.RegisteredEventsData.Keys));
    }

    private sealed class RecordingBackEnd : IAnalyticsService
    {
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

        public List<string> Events { get; } = [];

        public bool HasConsent { get; private set; }

        public bool IsAsyncWorkAvailable => true;

        public bool IsAsyncInitializationEnabled => false;

        public void PreInitialize() { }

        public void SetUserConsent(bool isConsentAvailable) => HasConsent = isConsentAvailable;

        /// <summary>
        /// Success is raised inside the call itself, so this back end is ready as soon as
        /// Initialize returns.
        /// </summary>
        public void Initialize() => OnServiceInitialized?.Invoke(this, InitializationStatus.Success);

        public void SetDeviceId(string userId) { }

        /// <summary>
        /// Null parameters leave just the event name, without a trailing space.
        /// </summary>
        public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
            Events.Add(
                string.Join(
                    ' ',
                    [
                        eventName,
                        .. (parameters ?? new Dictionary<string, string>()).Select(pair => $"{pair.Key}={pair.Value}"),
                    ]
                )
            );

        public void SetUserProperty(string name, string value) { }
    }

    /// <summary>
    /// Each overload ends in the untyped SendEvent and drops its target types, so a line shows what
    /// was sent but not to whom. User properties are discarded.
    /// </summary>
    private sealed class RecordingManager : IAnalyticsManager
    {
        public List<string> Lines { get; } = [];

        public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
            Lines.Add(
                string.Join(
                    ' ',
                    [
                        eventName,
                        .. (parameters ?? new Dictionary<string, string>()).Select(pair => $"{pair.Key}={pair.Value}"),
                    ]
                )
            );

        public void SendEvent(Type type, string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
            SendEvent(eventName, parameters);

        public void SendEvent(
            Type[]? types,
            string eventName,
            IReadOnlyDictionary<string, string>? parameters = null
        ) => SendEvent(eventName, parameters);

        public void SetUserProperty(string name, string value) { }

        public void SetUserProperty(Type type, string name, string value) { }

        public void SetUserProperty(Type[]? types, string name, string value) { }
    }

    private sealed class FixedAbTests : IAbTestService
    {
        public bool IsReady => true;

        public Dictionary<Type, IAbTestData> TestsData { get; set; } =
            new() { [typeof(CustomModulesSamplingAbTestData)] = new CustomModulesSamplingAbTestData() };

        public bool ShouldUseTestUrl { get; set; }

        public string? CurrentGroupName => GetDefaultGroupName();

        public string GetDefaultGroupName() => "hardcoded";

        /// <summary>
        /// First throws when no data of the requested type is held, which is also the case after
        /// ResetAbTestData.
        /// </summary>
        public T GetTestData<T>()
            where T : class, IAbTestData => TestsData.Values.OfType<T>().First();

        public void ResetAbTestData() => TestsData.Clear();
    }
}
