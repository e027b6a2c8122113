/*
 * Boots the game and relays the engine's callbacks to it. On creation it builds the flow graph
 * through BaseFlowCreator and runs it; when the launcher state closes, FinishStarting marks the
 * application initialized and raises OnApplicationStarted. From then on the frame methods drive
 * the updater service. Pause, focus, quit, low memory and data deletion are passed on as static
 * events, so a subscriber stays referenced until it unsubscribes.
 */
using Korvane.Engine.Input;
using Korvane.Engine.Tweens;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.State;
using Korvane.Game.DevTools.Tabs;
using Korvane.Game.Flow.Graph;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Flow.Boot;

/// <summary>
/// The one object of the boot scene. It starts the game flow, and from then on is the door through which the engine's
/// frames and notices reach the game.
/// </summary>
public sealed class ApplicationManager : Component, IFrameListener, IFixedStepListener, ILateFrameListener
{
    private const string VersionKey = "application_version";

    private readonly BackToExit back = new();
    private bool isApplicationInitialized;
    private IGameFlowBuilder? gameFlowBuilder;

    /// <summary>Raised once, when all services have started.</summary>
    public static event Action? OnApplicationStarted;
    public static event Action? OnApplicationMemoryWarning;
    public static event Action<bool>? OnApplicationPaused;
    public static event Action<bool>? OnApplicationFocusChanged;
    public static event Action? OnApplicationUnload;
    public static event Action? OnApplicationVersionChanged;
    public static event Action? OnEscapeButtonClicked;
    public static event Action? OnPersonalDataDeleted;

    /// <summary>Once set, the application never starts again.</summary>
    public static bool IsGdprDataDeleted
    {
        get => CustomPlayerPrefs.GetBool(PlayerPrefsKeys.IsGdprDataDeleted);
        set
        {
            // Deletion is one-way: going from true to false throws, while writing false before any
            // deletion just stores false.
            if (!value && IsGdprDataDeleted)
                throw new ArgumentException("Unlocking app after GDPR data deleting is not available.");
            CustomPlayerPrefs.SetBool(PlayerPrefsKeys.IsGdprDataDeleted, value);
        }
    }

    public required ApplicationConfig ApplicationConfig { get; init; }

    public required CustomLoaderScreen LoaderScreen { get; init; }

    public required BaseFlowCreator? BaseFlowCreator { get; init; }

    /// <summary>The cheat menu, which only a development launch installs.</summary>
    public Template<CustomDevContent>? DevContentTemplate { get; init; }

    /// <summary>The state machine of the whole application. It has no states while the application is locked.</summary>
    public FlowSequencer GameFlow { get; } = new("Game Flow");

    /// <summary>
    /// Null until the start-up is over and whenever the game is paused, which makes the three step
    /// methods skip the updater. The order of the test matters: CachedServices.Game is not touched
    /// before the services are up.
    /// </summary>
    private IUpdaterService? RunningUpdater =>
        isApplicationInitialized && !CachedServices.Game.IsGamePaused ? CachedServices.Updater : null;

    public void FixedStep(float fixedDeltaTime) => RunningUpdater?.CustomFixedUpdate(fixedDeltaTime);

    public void Frame(float deltaTime)
    {
        RunningUpdater?.CustomUpdate(deltaTime);
        // Checked even while the game is paused or still starting, since Back does not depend on
        // the updater.
        if (World.Input.WentDown(Key.Escape))
            PressBack();
    }

    public void LateFrame(float deltaTime) => RunningUpdater?.CustomLateUpdate(deltaTime);

    protected override void WhenCreated()
    {
        // A locked application stops here: no flow is built and isApplicationInitialized stays
        // false, so the updater gets no frames either.
        if (IsGdprDataDeleted)
            return;
        ThreadDispatcher.Initialize();
        World.Lifecycle.LowMemory += FreeMemory;
        ZkActivity.SetDebugEnable(CustomDebug.Enable);
        StartApplication();
    }

    protected override void WhenEnabled()
    {
        World.Lifecycle.PauseChanged += RelayPause;
        World.Lifecycle.FocusChanged += RelayFocus;
        World.Lifecycle.Quitting += RelayQuit;
        ZkPrivacyManager.OnPersonalDataDeletingDetect += RelayDeletion;
    }

    protected override void WhenDisabled()
    {
        World.Lifecycle.PauseChanged -= RelayPause;
        World.Lifecycle.FocusChanged -= RelayFocus;
        World.Lifecycle.Quitting -= RelayQuit;
        ZkPrivacyManager.OnPersonalDataDeletingDetect -= RelayDeletion;
    }

    /// <summary>
    /// Also reached when the lock kept WhenCreated from subscribing; removing a handler that was
    /// never added does nothing.
    /// </summary>
    protected override void WhenDestroyed() => World.Lifecycle.LowMemory -= FreeMemory;

    private static void RelayPause(bool isPaused)
    {
        if (isPaused)
            CustomPlayerPrefs.Save();
        OnApplicationPaused?.Invoke(isPaused);
    }

    private static void RelayFocus(bool hasFocus) => OnApplicationFocusChanged?.Invoke(hasFocus);

    private static void RelayDeletion() => OnPersonalDataDeleted?.Invoke();

    private static void RelayQuit()
    {
        // Listeners run before the save, so what they write to the preferences is still included.
        OnApplicationUnload?.Invoke();
        CustomPlayerPrefs.Save();
    }

    private static void FreeMemory()
    {
        // Listeners go first, so that whatever references they drop can be reclaimed by the
        // collection below.
        OnApplicationMemoryWarning?.Invoke();
        CustomPlayerPrefs.Save();
        GC.Collect();
    }

    private void StartApplication()
    {
        // Fails before anything is built if no creator is set. The creator chooses the graph:
        // EmulatorFlowCreator, for one, runs battles in place of the game.
        var creator = BaseFlowCreator ?? throw new ConfiguratorException("BaseFlowCreator not set!");
        var configurator = new ApplicationConfigurator(ApplicationConfig);
        var builder = gameFlowBuilder = creator.CreateGameFlowBuilder();
        builder.LoaderScreen = LoaderScreen;
        builder.DevContentTemplate = DevContentTemplate;
        builder.Sequencer = GameFlow;
        builder.DataStateService = DataStateService.Instance;
        builder.Build();
        // Belongs between Build and Run: the launcher reads AppConfigurator on entering, and
        // FinishStarting must be listening before the launcher closes.
        builder.LauncherState.AppConfigurator = configurator;
        builder.LauncherState.OnExitEvent += FinishStarting;
        builder.Run();
    }

    private void FinishStarting()
    {
        gameFlowBuilder.Required().LauncherState.OnExitEvent -= FinishStarting;
        var (lastVersion, version) = (CustomPlayerPrefs.GetString(VersionKey), World.Platform.ApplicationVersion);
        CustomPlayerPrefs.SetString(VersionKey, version);
        // An empty stored version leaves nothing to compare, so no change is reported. A stored
        // 1.2 against a running 1.3 is a change, and so is the reverse, as only inequality is
        // tested.
        if (lastVersion.Length > 0 && lastVersion != version)
        {
            Log.Info(
                $"The saved game was written by version {lastVersion}; it is loaded, and saved by {version} from now on."
            );
            OnApplicationVersionChanged?.Invoke();
        }

        // Set before the start event, so listeners of OnApplicationStarted find the application
        // initialized; listeners of the version event above still run without updates.
        isApplicationInitialized = true;
        CachedServices.CustomAnalyticsService.SendEvent(AnalyticsEvents.AppStart);
        OnApplicationStarted?.Invoke();
    }

    private void PressBack()
    {
        // The event below is raised for each press, the one that arms the exit as well as the one
        // that requests the quit.
        back.Press();
        OnEscapeButtonClicked?.Invoke();
    }
}
