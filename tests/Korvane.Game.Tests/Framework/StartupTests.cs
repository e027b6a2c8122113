/*
 * Checks how services are started: the queue that orders, announces and registers them, the
 * attribute that declares their place, and the initializer that starts back ends and reports one
 * combined status. Most queue tests build their own container and add the small nested services,
 * then compare a list of recorded steps with the expected sequence. Tests that go through
 * process-wide state, such as the static container, the queue instance or the cached accessors,
 * run inside Isolated.Run. The fakes at the end record what they are told, and work posted to the
 * main thread runs only when the world steps.
 */
using System.Collections.Specialized;
using System.Reflection;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Framework.Popups;
using Korvane.Game.Framework.Privacy;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Framework.Startup.Sample;
using Korvane.Host;

namespace Korvane.Game.Tests.Framework;

public sealed class StartupTests
{
    /// <summary>
    /// A null error means that Slow completes normally; any other value goes to its error callback.
    /// Warning alone lets the queue continue from there: even Success, when reported through the
    /// error callback, stops it.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(InitializationStatus.Warning, true)]
    [InlineData(InitializationStatus.Failed, false)]
    [InlineData(InitializationStatus.Success, false)]
    public void Services_start_one_at_a_time_in_order_until_one_fails(InitializationStatus? error, bool goesOn)
    {
        using var world = new TestWorld();
        var container = new ServiceContainer();
        List<string> steps = [];
        // Slow is added last but declares -1 against 5 for the others, so it must still start
        // first.
        var queue = new InitializationQueue(container)
            .AddService<Late>()
            .AddService<AlsoLate>()
            .AddService(Template.Of("Slow", root => root.Add(new Slow { Error = error })))
            .SetOnComplete(() => steps.Add("complete"));
        queue.OnServicePreInit += service => steps.Add(service.GetType().Name);

        queue.Apply();
        // Slow has only posted its answer, so the queue is waiting on it: nothing else has been
        // announced and Slow cannot be found in the container yet.
        Assert.Equal(["Slow"], steps);
        Assert.Null(container.GetService<Slow>());

        world.Step();
        // One step is enough for the rest, because Late and AlsoLate have no initialization of
        // their own to wait for and follow as soon as Slow has answered.
        Assert.Equal(goesOn ? ["Slow", "Late", "AlsoLate", "complete"] : ["Slow"], steps);
        // A service made from a template is expected in the persistent scene once it is
        // registered; after a stop the lookup gives null and so does the whole expression.
        Assert.Equal(goesOn ? world.World.Scenes.Persistent : null, container.GetService<Slow>()?.SceneObject.Scene);
        // AlsoLate names no type to bind to, so it is never found in the container, even after it
        // has started.
        Assert.Null(container.GetService<AlsoLate>());
    }

    [Fact]
    public void The_game_starts_its_services_by_declared_order_and_ties_by_order_of_adding() =>
        Isolated.Run(static () =>
        {
            List<string> started = [];
            // The handler is attached in the hook that runs before boot, since services announced
            // before it was attached would be missing from the list.
            using var game = new TestGame(beforeBoot: () =>
            {
                SeasonedSave.Write();
                InitializationQueue.Instance.OnServicePreInit += service => started.Add(service.GetType().Name);
            });
            game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");

            // The list follows the declared numbers, and ties keep the order of adding:
            // SystemPopupService and CrossFadeService both declare -300, and LocalizationService
            // comes before AnalyticsProcessor at 1, so neither tie is settled by name. A new
            // service or a changed number has to be entered here at its exact place.
            Assert.Equal(
                [
                    "AdvertisingIdentifierService",
                    "AnalyticsManager",
                    "DataStateService",
                    "SystemPopupService",
                    "CrossFadeService",
                    "CrossSceneUIService",
                    "Scheduler",
                    "AbTestService",
                    "ExternalGameSettingsService",
                    "AtTrackingManager",
                    "ZkPrivacyManager",
                    "PlayerPrefsService",
                    "StatisticsManager",
                    "UpdaterService",
                    "LocalizationService",
                    "AnalyticsProcessor",
                    "AssetsLoader",
                    "SamplingService",
                    "RemoteAvailabilityService",
                    "AdvertisingManager",
                    "SoundManager",
                    "DummySoundManager",
                    "UiManager",
                    "MusicManager",
                    "InactivityAdsService",
                    "TouchService",
                    "ScenesLoader",
                    "TapticService",
                    "ParticleSystemsManager",
                    "LevelManager",
                    "GameService",
                    "TutorialService",
                    "TanksService",
                    "WeaponsService",
                    "TanksUpgradeService",
                    "WeaponsUpgradeService",
                    "PowerService",
                    "ProgressionService",
                    "ExperienceBonusService",
                    "ContentService",
                    "ChestService",
                    "AdsPopupService",
                    "DataCollectorService",
                    "CustomAnalyticsProcessor",
                    "CustomAnalyticsService",
                ],
                started
            );
        });

    [Fact]
    public void The_game_s_services_declare_their_places_and_abstractions_including_those_it_does_not_add()
    {
        // Reflection finds declarations whether or not the game adds the class to its queue, so
        // NotificationManager and ContentDatabase show up here though they are absent from the
        // started list. The sample's services are left out by their namespace, and the nested test
        // services live in another assembly.
        var declared = typeof(InitializationQueue)
            .Assembly.GetTypes()
            .Where(type => type.Namespace != typeof(ServiceA).Namespace)
            .Select(type => (type, place: type.GetCustomAttributes(typeof(InitQueueServiceAttribute), false)))
            .Where(it => it.place.Length == 1)
            .Select(it =>
                (
                    Name: it.type.Name,
                    ((InitQueueServiceAttribute)it.place[0]).Order,
                    BindTo: ((InitQueueServiceAttribute)it.place[0]).BindTo?.Name
                )
            )
            .OrderBy(it => it.Order)
            .ThenBy(it => it.Name, StringComparer.Ordinal);

        // Both sides are sorted by order and then by ordinal name, so rows with equal numbers may
        // stand in any order in the table. A null in the third column means that the class
        // declares no abstraction, as with RemoteAvailabilityService.
        Assert.Equal(
            new (string, int, string?)[]
            {
                ("AdvertisingIdentifierService", -20000, "IAdvertisingIdentifier"),
                ("CheckServerTimeService", -10000, "IServerTimeChecker"),
                ("PurchaseAnalyticsImplementor", -7500, "IPurchaseAnalytics"),
                ("AnalyticsManager", -999, "IAnalyticsManager"),
                ("DataStateService", -667, "IDataStateService"),
                ("SystemPopupService", -300, "ISystemPopupService"),
                ("CrossFadeService", -300, "ICrossFadeService"),
                ("CrossSceneUIService", -299, "ICrossSceneUIService"),
                ("Scheduler", -250, "IScheduler"),
                ("AbTestService", -202, "IAbTestService"),
                ("ExternalGameSettingsService", -200, "IExternalGameSettingsService"),
                ("AtTrackingManager", -101, "IAtTrackingManager"),
                ("ZkPrivacyManager", -100, "IPrivacyManager"),
                ("PlayerPrefsService", -100, "IPlayerPrefsService"),
                ("StatisticsManager", -10, "IStatisticsManager"),
                ("UpdaterService", 0, "IUpdaterService"),
                ("LocalizationService", 1, "ILocalizationService"),
                ("AnalyticsProcessor", 1, "IAnalyticsProcessor"),
                ("AssetsLoader", 1, "IAssetsLoader"),
                ("SamplingService", 3, "IEventsSamplingService"),
                ("RemoteAvailabilityService", 3, null),
                ("AdvertisingManager", 4, "IAdvertisingManager"),
                ("NotificationManager", 6, "INotificationManager"),
                ("SoundManager", 22, "ISoundManager"),
                ("DummySoundManager", 23, "ISoundManager"),
                ("UiManager", 23, "IUiManager"),
                ("MusicManager", 24, "IMusicManager"),
                ("InactivityAdsService", 25, "IInactivityAdsService"),
                ("TouchService", 25, "ITouchService"),
                ("ScenesLoader", 50, "IScenesLoader"),
                ("TapticService", 100, "ITapticService"),
                ("ParticleSystemsManager", 100, "IParticleSystemsManager"),
                ("LevelManager", 100, "ILevelManager"),
                ("GameService", 350, "IGameService"),
                ("TutorialService", 500, "ITutorialService"),
                ("TanksService", 500, "ITanksService"),
                ("WeaponsService", 500, "IWeaponsService"),
                ("TanksUpgradeService", 500, "ITanksUpgradeService"),
                ("WeaponsUpgradeService", 500, "IWeaponsUpgradeService"),
                ("PowerService", 600, "IPowerService"),
                ("ContentDatabase", 690, "IContentDatabase"),
                ("ProgressionService", 2998, "IProgressionService"),
                ("ExperienceBonusService", 2999, "IExperienceBonusService"),
                ("ContentService", 3000, "IContentService"),
                ("ChestService", 3001, "IChestService"),
                ("AdsPopupService", 3005, "IAdsPopupService"),
                ("DataCollectorService", 3006, "IDataCollectorService"),
                ("CustomAnalyticsProcessor", 3007, "ICustomAnalyticsProcessor"),
                ("CustomAnalyticsService", 3008, "ICustomAnalyticsService"),
            }
                .OrderBy(it => it.Item2)
                .ThenBy(it => it.Item1, StringComparer.Ordinal),
            declared
        );
    }

    [Fact]
    public void The_services_that_need_others_say_which() =>
        Assert.Equal(
            [
                "InactivityAdsService: IAdvertisingManager",
                "SamplingService: IAnalyticsManager, IAbTestService, IDataStateService",
                "ZkPrivacyManager: IAdvertisingIdentifier",
            ],
            typeof(InitializationQueue)
                .Assembly.GetTypes()
                .Where(type => type.Namespace != typeof(ServiceA).Namespace)
                .Select(type => (type.Name, Place: type.GetCustomAttribute<InitQueueServiceAttribute>()))
                .Where(it => it.Place is { Dependencies.Count: > 0 })
                .Select(it => $"{it.Name}: {string.Join(", ", it.Place!.Dependencies.Select(type => type.Name))}")
                .Order(StringComparer.Ordinal)
        );

    [Fact]
    public void Each_started_service_is_announced_before_and_after_and_is_registered_by_then()
    {
        using var world = new TestWorld();
        var container = new ServiceContainer();
        var completions = 0;
        // A queue without services still completes, and does so before Apply returns.
        new InitializationQueue(container).SetOnComplete(() => completions++).Apply();
        Assert.Equal(1, completions);

        List<string> steps = [];
        // AlsoLate and Late both declare 5, so they run in the order they are added. The template
        // between them yields null and must be passed over without stopping the queue.
        var queue = new InitializationQueue(container)
            .AddService<AlsoLate>()
            .AddService(new Template<Slow>("Empty", _ => null!))
            .AddService<Late>()
            .SetOnComplete(() => steps.Add("complete"));
        queue.OnServicePreInit += service => steps.Add("pre " + service.GetType().Name);
        // The container is queried inside the handler, because what matters is the moment: Late is
        // absent after AlsoLate's turn and already registered when its own announcement comes.
        queue.OnServicePostInit += () => steps.Add($"post, Late found: {container.GetService<Late>() is not null}");
        queue.Apply();

        // A template without the service's component makes no service, and says nothing.
        Assert.Equal(
            ["pre AlsoLate", "post, Late found: False", "pre Late", "post, Late found: True", "complete"],
            steps
        );
        Assert.Empty(world.TakeErrors());
    }

    [Fact]
    public void A_class_must_declare_its_place() =>
        Assert.Throws<ArgumentException>(() => new InitializationQueue(new ServiceContainer()).AddService<object>());

    [Fact]
    public void A_configuration_starts_the_classes_it_names_and_reports_the_unknown()
    {
        using var world = new TestWorld();
        var container = new ServiceContainer();
        // The unknown name stands before the valid binding, so the test also shows that a name
        // which cannot be resolved costs one error and does not keep later bindings from starting.
        var configuration = new InitializationQueueConfiguration { ServiceBindings = { new("No.Such.Class") } };
        configuration.AddBinding(typeof(UpdaterService));

        new InitializationQueue(container).Apply(configuration);

        // The lookup goes through the interface, the type that the class declares as its binding,
        // and not through UpdaterService itself.
        Assert.NotNull(container.GetService<IUpdaterService>());
        Assert.Contains("No.Such.Class", Assert.Single(world.TakeErrors()).Message);
    }

    [Fact]
    public void Started_services_are_found_through_the_cached_accessors() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            // The accessor is read once before the service exists and again afterwards, so a null
            // result must not be remembered.
            Assert.Null(CachedServices.Localization);

            world.StartServices(queue => queue.AddService(Content.Texts.Languages.Service));

            // Every constant key must give some text, so a key added without a translation in the
            // language in use fails here if the lookup answers with empty text.
            Assert.All(
                StaticLocalizationKeys.AllConstantValues,
                key => Assert.NotEmpty(CachedServices.Localization!.GetTextForKey(key))
            );
            world.World.Lifecycle.NotifyQuit();
        });

    /// <summary>
    /// The cases are: allowed, refused with a popup service to tell the player, and refused without
    /// one. In the last the start-up must still stop and log its error although nothing can be
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_remote_switch_decides_whether_start_up_completes(bool isEnabled, bool hasPopups)
    {
        using var world = new TestWorld();
        var container = new ServiceContainer();
        container.AddSingletonService<FixedTests, IAbTestService>(
            new FixedTests(new RemoteAvailabilityAbTestData { IsApplicationEnabled = isEnabled })
        );
        var popups = new Popups();
        // When it is not registered, the local object is out of the service's reach, so its list
        // stays empty and only the log can show the refusal.
        if (hasPopups)
            container.AddSingletonService<Popups, ISystemPopupService>(popups);
        var isComplete = false;

        new InitializationQueue(container)
            .AddService<RemoteAvailabilityService>()
            .SetOnComplete(() => isComplete = true)
            .Apply();

        // A refusal leaves the queue unfinished, so the completion callback is never invoked and
        // anything that waits for it does not go ahead.
        Assert.Equal(isEnabled, isComplete);
        Assert.Equal(
            isEnabled || !hasPopups ? [] : [("Error", "Sorry, this game is unavailable in your country")],
            popups.Shown
        );
        Assert.Equal(
            isEnabled ? [] : ["Application is not allowed to run"],
            world.TakeErrors().Select(entry => entry.Message)
        );
        Assert.Equal(isEnabled, world.Entries.Any(entry => entry.Message == "Application is allowed to run"));
    }

    /// <summary>
    /// The flag decides whether the throwing back end starts on a worker or on the calling thread;
    /// the outcome must be the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_ends_report_once_on_the_main_thread_and_a_failure_spares_the_others(bool failsOnWorker) =>
        Isolated.Run(
            failsOnWorker,
            static failsOnWorker =>
            {
                using var world = new TestWorld();
                BackEnd[] backEnds =
                [
                    new(),
                    new() { IsAsyncInitializationEnabled = failsOnWorker, Throws = true },
                    new(),
                ];
                var initializer = new ServicesInitializer();
                List<(InitializationStatus, bool)> reports = [];
                initializer.OnInitialized += status => reports.Add((status, world.World.MainThread.IsCurrent));

                // The first back end is passed twice, yet the count of starts below must be 1, so
                // duplicates have to be dropped.
                initializer.Initialize([.. backEnds, backEnds[0]]);
                // The worker thread runs in real time, which frames do not wait for.
                SpinWait.SpinUntil(
                    () =>
                    {
                        // Each poll advances a frame, so work posted to the main thread can run
                        // while the worker finishes. If the minute passes without a report, the
                        // comparison below fails on an empty list.
                        world.Step();
                        return reports.Count > 0;
                    },
                    TimeSpan.FromMinutes(1)
                );
                // Two further steps give a second report time to arrive; without them a duplicate
                // could go unnoticed.
                world.Step(2);

                // One failure among three makes the combined status Failed, and it is delivered
                // with the main thread current even when the exception arose on a worker.
                Assert.Equal([(InitializationStatus.Failed, true)], reports);
                // Without a privacy manager in the container, back ends are told that consent is
                // given, and the two healthy ones start although their neighbour throws.
                Assert.All(backEnds, it => Assert.Equal((1, true), (it.Starts, it.HasConsent)));
                Assert.EndsWith("initialized with status Failed", Assert.Single(world.TakeErrors()).Message);
            }
        );

    [Fact]
    public void With_a_privacy_manager_back_ends_get_no_consent_and_a_warning_counts_as_available() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            // The manager has to be registered before Initialize runs, for its presence is what
            // turns the consent passed to back ends from true to false.
            Services.Container.AddSingletonService<Privacy, IPrivacyManager>(new Privacy());
            var initializer = new Recording();
            initializer.OnInitialized += status => initializer.Steps.Add($"report {status}");

            initializer.Initialize([]);
            // An empty list reports None at once, and the hook that would follow the report is not
            // called, unlike in the run with back ends below.
            Assert.Equal(["before None", "report None"], initializer.Steps);
            initializer.Steps.Clear();

            BackEnd[] backEnds =
            [
                new() { Report = InitializationStatus.Warning },
                new() { IsAsyncInitializationEnabled = true, Throws = true },
                new(),
            ];
            initializer.Initialize(backEnds);
            world.RunUntilInRealTime(() => initializer.Steps.Count > 0);
            world.Step(2);

            Assert.Equal(["before Failed", "report Failed", "after Failed"], initializer.Steps);
            // The back end that reported Warning joins the available services along with the
            // successful one; the one that threw is left out.
            Assert.Equal([backEnds[0], backEnds[2]], initializer.Added);
            Assert.All(backEnds, it => Assert.False(it.HasConsent));
            Assert.EndsWith("initialized with status Failed", Assert.Single(world.TakeErrors()).Message);
            // The worker's exception has its own log entry, which is not among the errors taken
            // above: the single error there is the combined status.
            Assert.Matches(
                @"^Task \d+ Exception Message No connection\.with StackTrace ",
                Assert.Single(world.Entries, it => it.Message.StartsWith("Task ", StringComparison.Ordinal)).Message
            );
        });

    [Fact]
    public void The_sample_makes_its_services_then_starts_them_by_order_and_finds_them_afterwards() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            List<string> lines = [];
            // The lines are written while the sample object is instantiated, so the handler has to
            // be attached beforehand.
            SampleLog.Written += lines.Add;
            var template = Template.Of("Samples/ServiceC", root => root.Add(new ServiceC()));

            Template
                .Of("Sample", root => root.Add(new TestInitializationQueue { ServiceCTemplate = template }))
                .InstantiateObject();

            // All three are made before any is started, and starting runs in the reverse of
            // making, which shows that the declared order decides and not the order of creation.
            Assert.Equal(
                [
                    "ServiceA made",
                    "ServiceB made",
                    "ServiceC made",
                    "ServiceC started",
                    "ServiceB started",
                    "ServiceA started",
                    "ServiceA tested",
                    "ServiceB tested",
                    "ServiceC is ServiceC",
                ],
                lines
            );
            Assert.Empty(world.TakeErrors());
        });

    /// <summary>
    /// Shares its number with AlsoLate so that ties can be tested, but binds to its own type and
    /// can therefore be looked up in the container.
    /// </summary>
    [InitQueueService(5, typeof(Late))]
    private sealed class Late;

    [InitQueueService(5)]
    private sealed class AlsoLate;

    /// <summary>
    /// The negative number puts it ahead of the other test services wherever it is added.
    /// </summary>
    [InitQueueService(-1, typeof(Slow))]
    private sealed class Slow : Component, IInitializableService
    {
        public InitializationStatus? Error { get; init; }

        /// <summary>
        /// The answer is posted rather than given directly, so the service stays unfinished until
        /// the next step and tests can look at the queue while it waits.
        /// </summary>
        public void InitializeService(
            IServiceContainer container,
            Action onCompleteCallback,
            Action<IInitializableService, InitializationStatus> onErrorCallback
        ) => World.MainThread.Post(Error is { } status ? () => onErrorCallback(this, status) : onCompleteCallback);
    }

    /// <summary>
    /// Holds one data object and hands it out for whatever type is asked, so asking for a type it
    /// does not have throws a cast exception. Clearing TestsData does not change what GetTestData
    /// returns.
    /// </summary>
    private sealed class FixedTests(IAbTestData data) : IAbTestService
    {
        public bool IsReady => true;

        public Dictionary<Type, IAbTestData> TestsData { get; set; } = new() { [data.GetType()] = data };

        public bool ShouldUseTestUrl { get; set; }

        public string? CurrentGroupName => GetDefaultGroupName();

        public string GetDefaultGroupName() => "hardcoded";

        public T GetTestData<T>()
            where T : class, IAbTestData => (T)data;

        public void ResetAbTestData() => TestsData.Clear();
    }

    private sealed class Recording : ServicesInitializer
    {
        /// <summary>
        /// The hooks and the test's own OnInitialized handler write to this one list, which is how
        /// their relative order can be checked.
        /// </summary>
        public List<string> Steps { get; } = [];
        public List<object?> Added { get; } = [];

        protected override void BeforeInitializationCallback(InitializationStatus initializationStatus) =>
            Steps.Add($"before {initializationStatus}");

        protected override void AfterInitializationCallback(InitializationStatus initializationStatus) =>
            Steps.Add($"after {initializationStatus}");

        /// <summary>
        /// NewItems is null for changes that only remove or reset, and those add nothing here.
        /// </summary>
        protected override void AvailableServices_OnCollectionChanged(
            object? sender,
            NotifyCollectionChangedEventArgs change
        ) => Added.AddRange(change.NewItems?.Cast<object>() ?? []);
    }

    /// <summary>
    /// Only the popup without buttons is recorded. The other calls do nothing and never invoke
    /// their callbacks, so code that waits for a button press would not go on.
    /// </summary>
    private sealed class Popups : ISystemPopupService
    {
        public List<(string?, string?)> Shown { get; } = [];

        public void ShowPopupWithoutButtons(string? title, string? message) => Shown.Add((title, message));

        public void HidePopupWithoutButtons() { }

        public void ShowPopUp(string? title, string? message, string? buttonTitle, Action? callback) { }

        public void ShowPopUpWithTwoButtons(
            string? title,
            string? message,
            string? firstButtonTitle,
            string? secondButtonTitle,
            Action? firstButtonCallback,
            Action? secondButtonCallback,
            bool isVerticalLayout
        ) { }
    }

    private sealed class Privacy : IPrivacyManager
    {
        public bool IsPrivacyButtonAvailable => false;
        public bool WasPersonalDataDeleted { get; set; }

        /// <summary>
        /// The callback runs before the method returns and is told false, so no request is left
        /// pending.
        /// </summary>
        public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, "");
    }

    /// <summary>
    /// A back end whose outcome is set by the test: it either raises its event with Report or
    /// throws, and in the second case no event comes, so the initializer has to learn of the
    /// failure from the exception.
    /// </summary>
    private sealed class BackEnd : IInitializable
    {
        public InitializationStatus Report { get; init; } = InitializationStatus.Success;
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

        public bool IsAsyncInitializationEnabled { get; init; }
        public bool Throws { get; init; }
        public bool HasConsent { get; private set; }
        public int Starts { get; private set; }

        public void PreInitialize() { }

        public void SetUserConsent(bool isConsentAvailable) => HasConsent = isConsentAvailable;

        public void Initialize()
        {
            // Counting comes before the throw so that a failed start is counted too; the test
            // expects exactly one for each back end.
            Starts++;
            if (Throws)
                throw new IOException("No connection.");
            OnServiceInitialized?.Invoke(this, Report);
        }
    }
}
