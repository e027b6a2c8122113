/*
 * Runs the consent flow at startup and keeps the answer in step with the privacy server.
 * Initialize gathers the device and advertising ids, asks the server for the user's status, and
 * then CheckShowingPopup wipes the data, shows the dialogs or starts with the stored consent. The
 * path is a chain of callbacks ending in TriggerInitCallback, which hands out the consent and
 * releases the start, or in DeleteData, which leaves the start waiting. Preferences carry the
 * state between runs; the ids and the scheduling flags hold it within one run. Later focus, pause
 * and network events re-enter the same methods to catch deletions, changed ids and unsent
 * agreements.
 */
using System.Globalization;
using System.Reflection;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Identity;
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Foundation.Tasks;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Events;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Privacy;
using Korvane.Game.Framework.Reflection;
using Korvane.Game.Framework.Scheduling;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Online.Network;

namespace Korvane.Game.Ads.Consent;

/// <summary>Whether the application may start.</summary>
public enum PrivacyPluginResponse
{
    None,
    AppInitializationAvailable,
}

/// <summary>
/// Decides the user's consent before any advertising or tracking starts: shows the two consent dialogs where the law
/// asks for them, stores the answer, hands it to the receivers, and keeps the user's record on the privacy server. A
/// record deleted on the server wipes the local data and stops the game.
/// </summary>
[InitQueueService(-100, typeof(IPrivacyManager), typeof(IAdvertisingIdentifier))]
public sealed class ZkPrivacyManager : SingletonComponent<ZkPrivacyManager>, IPrivacyManager, IInitializableService
{
    /// <summary>
    /// Set once the user has answered, or once the test data skips the dialogs; later starts then
    /// use the stored consent. A start outside the EEA does not set it, so the location is looked
    /// at again next time.
    /// </summary>
    public const string WasPrivacyPopupsShownKey = "was_privacy_popups_shown";
    /// <summary>
    /// Written by the dialog answer, by a change of the tracking authorization and by the server's
    /// targeting value; the last writer wins. StoredConsent reads a missing value as true.
    /// </summary>
    public const string IsUserConsentAvailableKey = "is_user_consent_available";
    public const string IsLastPositionInEuropeKey = "is_last_position_in_europe";
    public const string SavedDeviceIdKey = "saved_device_id";

    /// <summary>Shown when no browser starts for the terms, with their address as {0}.</summary>
    public const string NoBrowserMessage = "No browser could be opened. The terms are at {0}";
    public const string SavedIdfaKey = "saved_idfa";
    public const string SavedFirebaseIdKey = "saved_firebase_id";
    /// <summary>
    /// Set when the server has taken an agreement. It decides whether a start sends the whole
    /// agreement or only looks for a changed advertising id.
    /// </summary>
    public const string WasIdfaSavedOnServerKey = "was_idfa_saved_on_server";
    public const string WasDeviceIdSavedOnServerKey = "was_device_id_saved_on_server";
    public const string WasPersonalDataDeletedKey = "was_personal_data_deleted";
    /// <summary>
    /// The id the server returns for an accepted agreement. Until it is stored there is no record
    /// to ask about, so CheckUserStatus makes no request.
    /// </summary>
    public const string UserIdKey = "user_id_gdpr";

    private const float StatusWait = 0.5f;
    private const float LeastFirstPopupDelay = 0.1f;
    private const string DeletedDataEvent = "deleted_data_popup_show";
    private const string DataRemovalTitle = "Data removal";
    private const string DataRemovalMessage =
        "Your data is being deleted. Please reinstall the game to start from the very beginning.";

    /// <summary>The game's classes that can take the consent. The settings may name them without their namespace.</summary>
    private static readonly Lazy<TypeTable> Receivers = new(() =>
        TypeTable.Of(type =>
            type.GetMethod("SetUserConsent", BindingFlags.Public | BindingFlags.Static, [typeof(bool)]) is not null
        )
    );

    /// <summary>The names in the settings that are none of the receivers, each logged once.</summary>
    private static readonly HashSet<string> UnknownReceivers = [];

    /// <summary>The values that survive the wipe after a deletion.</summary>
    private static readonly string[] SurvivingKeys =
    [
        WasPrivacyPopupsShownKey,
        IsUserConsentAvailableKey,
        IsLastPositionInEuropeKey,
        SavedDeviceIdKey,
        SavedIdfaKey,
        SavedFirebaseIdKey,
        WasIdfaSavedOnServerKey,
        WasDeviceIdSavedOnServerKey,
        WasPersonalDataDeletedKey,
        UserIdKey,
    ];

    /// <summary>
    /// The members of SurvivingKeys that hold text. DeleteData reads the others as booleans, so a
    /// new text key that must survive belongs in both arrays.
    /// </summary>
    private static readonly string[] TextKeys = [SavedDeviceIdKey, SavedIdfaKey, SavedFirebaseIdKey, UserIdKey];

    /// <summary>The dialog counters, in the order they are sent.</summary>
    private static readonly string[] Counters =
    [
        "terms_of_use_popup_show",
        "terms_of_use_popup_accept",
        "terms_of_use_popup_details",
        "consent_popup_show",
        "consent_popup_accept",
        "consent_popup_deny",
    ];

    /// <summary>
    /// Held from Initialize until TriggerInitCallback takes it. While it is set the start is still
    /// waiting, and OnPauseChanged does nothing.
    /// </summary>
    private Action<PrivacyPluginResponse>? initCallback;
    private string idfa = "";
    private string deviceId = "";
    /// <summary>
    /// True from the first attempt until the server returns a user id, including the waits between
    /// attempts, so that only one chain of retries runs.
    /// </summary>
    private bool isAgreementSendScheduled;
    private bool isAddUserIdSendScheduled;
    /// <summary>
    /// Set when the user leaves for the terms and used up by OnFocusChanged, which brings the first
    /// dialog back.
    /// </summary>
    private bool isNeedShowFirstSystemPopupOnGameFocus;

    /// <summary>
    /// Initialize replaces it when the test service has data. With IsShowGdprPopup false both
    /// dialogs are skipped and the tracking authorization serves as the answer.
    /// </summary>
    [RequiredAbData]
    private AbTestPopupData abTestPopupData = new();
    private SystemPopupType activeSystemPopup;

    /// <summary>
    /// The dialog events fire at the moment of the action, while the matching counters wait in
    /// preferences for SendCounters. They are static, so a subscriber stays attached until it
    /// unsubscribes.
    /// </summary>
    public static event Action? OnTermsOfUsePopupShow;
    public static event Action? OnTermsOfUsePopupAccept;
    public static event Action? OnTermsOfUsePopupDetails;
    public static event Action? OnConsentPopupShow;
    public static event Action? OnConsentPopupAccept;
    public static event Action? OnConsentPopupDeny;
    public static event Action? OnFirstGDPRPopupReadyToShow;
    public static event Action? OnPersonalDataDeletingDetect;

    public IPrivacyPopupContentTexts PopupContentTexts { get; private set; } = new DefaultPrivacyPopupContentTexts();

    public bool IsPrivacyButtonAvailable => CustomPlayerPrefs.GetBool(WasPrivacyPopupsShownKey);

    /// <summary>
    /// Set when the server reports a status other than active. It is among the surviving keys and
    /// nothing in this class clears it, so each later start ends in DeleteData again while the
    /// preferences last.
    /// </summary>
    public bool WasPersonalDataDeleted
    {
        get => CustomPlayerPrefs.GetBool(WasPersonalDataDeletedKey);
        set => CustomPlayerPrefs.SetBool(WasPersonalDataDeletedKey, value);
    }

    /// <summary>Which consent dialog is on screen.</summary>
    public SystemPopupType ActiveSystemPopup => activeSystemPopup;

    private static bool IsNetworkReachable => World.Current.Platform.Web.IsReachable;

    private static bool StoredConsent => CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, true);

    /// <summary>
    /// Adapts Initialize to the startup queue. Neither callback is called while a dialog is waiting
    /// for its answer, nor after a detected deletion, which is how the game is kept from starting.
    /// </summary>
    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    ) =>
        Initialize(
            response =>
            {
                if (response == PrivacyPluginResponse.AppInitializationAvailable)
                    onCompleteCallback();
                else
                    onErrorCallback(this, InitializationStatus.Failed);
            },
            Services.GetService<IPrivacyPopupContentTexts>()
        );

    public void Initialize(Action<PrivacyPluginResponse> initializeCallback, IPrivacyPopupContentTexts? contentTexts)
    {
        AtTrackingManager.OnAuthorizationStatusChange += OnAuthorizationStatusChange;
        if (Services.AbTestService?.GetTestData<AbTestPopupData>() is { } data)
            abTestPopupData = data;
        PopupContentTexts = contentTexts ?? new DefaultPrivacyPopupContentTexts();
        initCallback = initializeCallback;
        // The ids come first because CheckUserStatus skips the server while deviceId is empty. The
        // time limit keeps a slow server from holding up the start.
        RequestIds(() => CheckUserStatus(CheckShowingPopup, isResponseTimeLimited: true));
    }

    /// <summary>Hands the consent to every receiver the settings name that has a public static SetUserConsent.</summary>
    public static void SetUserConsent(bool consent)
    {
        foreach (var name in ZkPrivacySettings.ConsentApiClassesNamesIncludingAssemblies)
        {
            // Receivers holds only types with a public static SetUserConsent(bool), so the lookup
            // of the method on a found type cannot give null.
            if (Receivers.Value.Find(name, allowShortName: true) is { } receiver)
                receiver
                    .GetMethod("SetUserConsent", BindingFlags.Public | BindingFlags.Static, [typeof(bool)])!
                    .Invoke(null, [consent]);
            else if (AddUnknownReceiver(name))
                Log.Warning($"{name} is none of the game's consent receivers, and gets no consent.");
        }
    }

    /// <summary>
    /// Without a user id the plain address is given at once. Otherwise a token is fetched and
    /// added, so a token "a&amp;b" ends the address with "?token=a%26b", followed by
    /// "&amp;dev=true" in a debug build. When the server gives no token, the callback gets false
    /// and an empty address.
    /// </summary>
    public void GetTermsAndPolicyURI(Action<bool, string> callback)
    {
        var userId = CustomPlayerPrefs.GetString(UserIdKey);
        if (string.IsNullOrEmpty(userId))
        {
            callback(true, ZkPrivacySettings.TermsOfUseUri);
            return;
        }
        Run(async () =>
        {
            var token = await PrivacyServerClient.GetTermsAndPolicyToken(userId);
            if (token is null)
                callback(false, "");
            else
                // Escaped, so that what the server answers can only ever be the token, not more of the link.
                callback(
                    true,
                    $"{ZkPrivacySettings.TermsOfUseUri}?token={Uri.EscapeDataString(token)}"
                        + (ZkPrivacySettings.IsDebugBuild ? "&dev=true" : "")
                );
        });
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged += OnNetworkStatusChanged;
        World.Lifecycle.FocusChanged += OnFocusChanged;
        World.Lifecycle.PauseChanged += OnPauseChanged;
    }

    protected override void WhenDestroyed()
    {
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged -= OnNetworkStatusChanged;
        World.Lifecycle.FocusChanged -= OnFocusChanged;
        World.Lifecycle.PauseChanged -= OnPauseChanged;
        // Matches the subscription made in Initialize, not in WhenCreated. Removing a handler that
        // was never added does nothing, so this also holds when Initialize has not run.
        AtTrackingManager.OnAuthorizationStatusChange -= OnAuthorizationStatusChange;
        base.WhenDestroyed();
    }

    /// <summary>
    /// Add returns true only for a name not yet in the set, which limits the warning to one per
    /// name. The lock is there because HashSet does not support concurrent writes and
    /// SetUserConsent can be called from anywhere.
    /// </summary>
    private static bool AddUnknownReceiver(string name)
    {
        lock (UnknownReceivers)
            return UnknownReceivers.Add(name);
    }

    /// <summary>
    /// A status other than Authorized counts as a refusal. The value is stored as well as handed
    /// out, so the next start and the next agreement message use it too.
    /// </summary>
    private void OnAuthorizationStatusChange(UserAuthorizationStatus status)
    {
        var consent = status == UserAuthorizationStatus.Authorized;
        CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, consent);
        SetUserConsent(consent);
    }

    /// <summary>The device and advertising ids, then the follow-up on the main thread.</summary>
    private void RequestIds(Action? followUp)
    {
        var identifier = Services.GetService<IAdvertisingIdentifier>();
        // With neither an identifier service nor a stored device id, nothing is requested and
        // deviceId stays empty, which also keeps CheckUserStatus from asking the server.
        if (identifier is not null || DeviceInfo.IsDeviceIdStored)
            DeviceInfo.RequestDeviceId(id =>
            {
                if (!string.IsNullOrEmpty(id))
                    deviceId = id;
            });
        // Without the service the follow-up runs inside this call; otherwise it runs later,
        // through the scheduler. Callers must cope with both orders.
        if (identifier is null)
        {
            followUp?.Invoke();
            return;
        }
        identifier.GetAdvertisingIdentifier(
            id =>
            {
                if (id is not null)
                    idfa = id;
                // The zero delay hands the follow-up to the scheduler instead of running it inside
                // the identifier's callback. A null id has left the earlier idfa in place.
                Scheduler.Instance.CallMethodWithDelay(this, followUp, 0);
            },
            shouldResetCachedId: true
        );
    }

    /// <summary>
    /// Runs the callback at once when there is no user id or device id to ask with. Otherwise it
    /// follows the server's answer or, if the time is limited, the 0.5 second wait, whichever comes
    /// first.
    /// </summary>
    private void CheckUserStatus(Action? callback, bool isResponseTimeLimited)
    {
        var userId = CustomPlayerPrefs.GetString(UserIdKey);
        if (string.IsNullOrEmpty(userId) || string.IsNullOrEmpty(deviceId))
        {
            callback?.Invoke();
            return;
        }
        // Shared by the timer and the request, so the slower of the two does nothing. If the
        // answer takes 2 seconds, a limited caller goes on after 0.5; the answer is still stored
        // and a changed consent still reaches the receivers.
        var hasRun = false;
        void RunOnce()
        {
            if (hasRun)
                return;
            hasRun = true;
            callback?.Invoke();
        }
        if (isResponseTimeLimited)
            Scheduler.Instance.CallMethodWithDelay(this, RunOnce, StatusWait);
        Run(async () =>
        {
            if (await PrivacyServerClient.CheckUserStatus(userId) is { } status)
            {
                if (status.userStatus != PrivacyServerClient.ActiveUserStatus)
                    WasPersonalDataDeleted = true;
                // No targeting value, or one equal to the stored consent, changes nothing, so the
                // receivers are not called again needlessly.
                if (status.targeting is { } targeting && targeting != StoredConsent)
                {
                    CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, targeting);
                    SetUserConsent(targeting);
                }
            }
            RunOnce();
        });
    }

    private void CheckShowingPopup()
    {
        // Checked before all else, since a deletion must win over both the dialogs and the start.
        if (WasPersonalDataDeleted)
        {
            DeleteData();
            return;
        }
        if (!CustomPlayerPrefs.GetBool(WasPrivacyPopupsShownKey))
        {
            // Offline, the last known location decides. It defaults to Europe, so a first run
            // without a network shows the dialogs instead of assuming consent.
            if (IsNetworkReachable)
                ZkEeaLocationManager.RequestIsEeaLocation(ProcessEeaCallback);
            else if (CustomPlayerPrefs.GetBool(IsLastPositionInEuropeKey, true))
                ShowFirstSystemPopup();
            else
                TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, true);
            return;
        }

        // The start is released before any sending, so the game does not wait for the server. With
        // the agreement already taken, only a changed advertising id is left to report.
        TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, StoredConsent);
        if (CustomPlayerPrefs.GetBool(WasIdfaSavedOnServerKey))
            RequestIds(CheckIdfa);
        else
            TrySendAgreement();
    }

    private void ProcessEeaCallback(bool isEea)
    {
        // Kept for a later start without a network. Outside the EEA the receivers get true, but
        // that consent is neither stored nor sent.
        CustomPlayerPrefs.SetBool(IsLastPositionInEuropeKey, isEea);
        if (isEea)
            ShowFirstSystemPopup();
        else
            TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, true);
    }

    private void ShowFirstSystemPopup()
    {
        // ShowSecondSystemPopup makes the same check and finishes the flow without a dialog.
        if (!abTestPopupData.IsShowGdprPopup)
        {
            ShowSecondSystemPopup();
            return;
        }
        // Announced before the delay, so listeners have at least 0.1 seconds to prepare the
        // screen.
        EventDispatcher.Dispatch(new PrivacyFirstGdprPopupReadyToShow());
        OnFirstGDPRPopupReadyToShow?.Invoke();
        // The setting can lengthen the wait but not remove it: its default of -1 gives 0.1, and 3
        // gives 3.
        var delay = MathF.Max(ZkPrivacySettings.AdditionalDelayBeforeFirstGDPRPopup, LeastFirstPopupDelay);
        Scheduler.Instance.CallMethodWithDelay(
            this,
            () =>
            {
                // Counted each time the dialog appears. A user who opens the terms, comes back and
                // accepts makes two shows, one details and one accept.
                Count("terms_of_use_popup_show");
                OnTermsOfUsePopupShow?.Invoke();
                ShowDialog(SystemPopupType.First, OpenTermsOfUse, AcceptTerms);
            },
            delay
        );
    }

    private void OpenTermsOfUse()
    {
        Count("terms_of_use_popup_details");
        OnTermsOfUsePopupDetails?.Invoke();
        // Set before the link opens, so that the focus regained on the way back from the browser
        // finds it.
        isNeedShowFirstSystemPopupOnGameFocus = true;
        var address = ZkPrivacySettings.TermsOfUseUri;
        if (!World.Platform.Links.Open(address))
            ZkActivity.ShowToast(string.Format(CultureInfo.InvariantCulture, NoBrowserMessage, address));
    }

    private void AcceptTerms()
    {
        Count("terms_of_use_popup_accept");
        OnTermsOfUsePopupAccept?.Invoke();
        ShowSecondSystemPopup();
    }

    private void ShowSecondSystemPopup()
    {
        // The tracking authorization stands in for the answer here. A refusal is stored but not
        // sent at this point; since WasIdfaSavedOnServerKey is still unset, a later start or
        // network change can send it.
        if (!abTestPopupData.IsShowGdprPopup)
        {
            CustomPlayerPrefs.SetBool(WasPrivacyPopupsShownKey, true);
            var consent = AtTrackingManager.Instance.AuthorizationStatus == UserAuthorizationStatus.Authorized;
            CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, consent);
            if (consent)
                TrySendAgreement();
            TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, consent);
            return;
        }
        Count("consent_popup_show");
        OnConsentPopupShow?.Invoke();
        ShowDialog(
            SystemPopupType.Second,
            () =>
            {
                Count("consent_popup_deny");
                OnConsentPopupDeny?.Invoke();
                Answer(false);
            },
            () =>
            {
                Count("consent_popup_accept");
                OnConsentPopupAccept?.Invoke();
                Answer(true);
            }
        );
    }

    private void Answer(bool consent)
    {
        activeSystemPopup = SystemPopupType.None;
        // Both values must be stored before TrySendAgreement, because the message takes its
        // consent from StoredConsent.
        CustomPlayerPrefs.SetBool(WasPrivacyPopupsShownKey, true);
        CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, consent);
        TrySendAgreement();
        TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, consent);
    }

    /// <summary>The first button in the neutral slot, the second, bold, in the positive one.</summary>
    private void ShowDialog(SystemPopupType type, Action first, Action second)
    {
        activeSystemPopup = type;
        // Called for First and Second only, so the texts passed to Initialize must have an entry
        // for both.
        var texts = PopupContentTexts.OfType(type)!;
        ZkActivity.ShowPopup(
            texts.Header,
            texts.Message,
            isCancelable: false,
            [
                new ZkAndroidButtonOnPopup(texts.FirstButtonText, first, ButtonIndex.Neutral),
                new ZkAndroidButtonOnPopup(texts.SecondButtonText, second, ButtonIndex.Positive),
            ],
            isBoldAcceptButton: true
        );
    }

    private void TriggerInitCallback(PrivacyPluginResponse response, bool consent)
    {
        // The receivers get the consent before the callback lets the rest of the startup run.
        SetUserConsent(consent);
        SendCounters();
        // Cleared before it is invoked, so a repeated or nested call can hand out consent again
        // but reports the start only once.
        var callback = initCallback;
        initCallback = null;
        callback?.Invoke(response);
    }

    /// <summary>
    /// Kept in preferences, so counts from a run that ended in the middle of the dialogs are still
    /// there for the next one.
    /// </summary>
    private static void Count(string counter) =>
        CustomPlayerPrefs.SetInt(counter, CustomPlayerPrefs.GetInt(counter, 0) + 1);

    private static void SendCounters()
    {
        foreach (var counter in Counters)
        {
            // One event for each count: a stored 3 sends three events, and the reset below keeps
            // them from being sent again.
            for (var sent = CustomPlayerPrefs.GetInt(counter, 0); sent > 0; sent--)
                Services.AnalyticsManager?.SendEvent(counter);
            CustomPlayerPrefs.SetInt(counter, 0);
        }
    }

    private void DeleteData()
    {
        // The survivors are copied out before DeleteAll. Absent keys are left out, so that they
        // stay absent and their defaults still apply, such as true for the stored consent.
        var texts = TextKeys
            .Where(CustomPlayerPrefs.HasKey)
            .ToDictionary(key => key, key => CustomPlayerPrefs.GetString(key));
        var flags = SurvivingKeys
            .Except(TextKeys)
            .Where(CustomPlayerPrefs.HasKey)
            .ToDictionary(key => key, key => CustomPlayerPrefs.GetBool(key));
        CustomPlayerPrefs.DeleteAll();
        foreach (var (key, text) in texts)
            CustomPlayerPrefs.SetString(key, text);
        foreach (var (key, flag) in flags)
            CustomPlayerPrefs.SetBool(key, flag);
        // Written out before the message appears, so the wipe holds even if the user closes the
        // game at once.
        CustomPlayerPrefs.Save();
        Services.AnalyticsManager?.SendEvent(DeletedDataEvent);
        // Having no buttons and not being cancelable, the message gives the user no way back into
        // the game.
        ZkActivity.ShowPopup(DataRemovalTitle, DataRemovalMessage, isCancelable: false, [], isBoldAcceptButton: false);
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        OnPersonalDataDeletingDetect?.Invoke();
    }

    /// <summary>
    /// Reached from the dialogs, from a start and from a network change. Offline it leaves the flag
    /// unset, so OnNetworkStatusChanged can begin the sending later.
    /// </summary>
    private void TrySendAgreement()
    {
        if (!IsNetworkReachable || isAgreementSendScheduled)
            return;
        isAgreementSendScheduled = true;
        SendAgreement();
    }

    /// <summary>Sent again every few seconds until the server takes it.</summary>
    private void SendAgreement()
    {
        if (
            Compose(() =>
                new AcceptMessage(
                    ZkPrivacySettings.AppId,
                    idfa,
                    DeviceInfo.UUID,
                    PrivacyServerClient.PlatformType,
                    StoredConsent,
                    deviceId
                )
            )
            is not { } message
        )
            return;
        Run(async () =>
        {
            if (await PrivacyServerClient.SendAgreementMessage(message) is { } userId)
            {
                // Saved from the message, not from the fields, which may have changed while the
                // request was under way. CheckIdfa then compares against what the server really
                // has.
                CustomPlayerPrefs.SetString(SavedIdfaKey, message.idfa);
                CustomPlayerPrefs.SetString(SavedDeviceIdKey, message.deviceId);
                CustomPlayerPrefs.SetBool(WasIdfaSavedOnServerKey, true);
                CustomPlayerPrefs.SetBool(WasDeviceIdSavedOnServerKey, true);
                CustomPlayerPrefs.SetString(UserIdKey, userId);
                isAgreementSendScheduled = false;
            }
            else
            {
                // The flag stays set during the wait. Each attempt composes its message anew, so a
                // retry carries the current ids and consent.
                Scheduler.Instance.CallMethodWithDelay(
                    this,
                    SendAgreement,
                    ZkPrivacySettings.SecondsForSendDataOnServer
                );
            }
        });
    }

    /// <summary>
    /// Compares with the advertising id the server last took: with "A" saved and "B" current it
    /// sends, and once "B" is saved it returns at once. A changed device id alone sends nothing.
    /// </summary>
    private void CheckIdfa()
    {
        if (idfa == CustomPlayerPrefs.GetString(SavedIdfaKey) || isAddUserIdSendScheduled)
            return;
        isAddUserIdSendScheduled = true;
        SendAddUserId();
    }

    private void SendAddUserId()
    {
        var message = Compose(() =>
            new AddIDFAMessage(ZkPrivacySettings.AppId, idfa, CustomPlayerPrefs.GetString(UserIdKey), deviceId)
        );
        // An update needs all three ids. The flag is cleared so that a later CheckIdfa can try
        // again when they are known.
        if (message is null || message.idfa == "" || message.userId == "" || message.deviceId == "")
        {
            isAddUserIdSendScheduled = false;
            return;
        }
        Run(async () =>
        {
            if (await PrivacyServerClient.SendAddUserIdMessage(message))
            {
                isAddUserIdSendScheduled = false;
                CustomPlayerPrefs.SetString(SavedIdfaKey, message.idfa);
                CustomPlayerPrefs.SetString(SavedDeviceIdKey, message.deviceId);
            }
            else
            {
                Scheduler.Instance.CallMethodWithDelay(
                    this,
                    SendAddUserId,
                    ZkPrivacySettings.SecondsForSendDataOnServer
                );
            }
        });
    }

    /// <summary>
    /// Covers an answer given offline: the dialogs are done, but the server has not yet taken the
    /// agreement.
    /// </summary>
    private void OnNetworkStatusChanged(NetworkStatus status)
    {
        if (
            status != NetworkStatus.NotReachable
            && CustomPlayerPrefs.GetBool(WasPrivacyPopupsShownKey)
            && !CustomPlayerPrefs.GetBool(WasIdfaSavedOnServerKey)
        )
            TrySendAgreement();
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus || !isNeedShowFirstSystemPopupOnGameFocus)
            return;
        // Cleared first, so one return from the terms brings back one dialog.
        isNeedShowFirstSystemPopupOnGameFocus = false;
        ShowFirstSystemPopup();
        // No follow-up is passed: this only refreshes the ids and the stored state, and a deletion
        // found here is acted on by a later check.
        RequestIds(() => CheckUserStatus(null, isResponseTimeLimited: false));
    }

    private void OnPauseChanged(bool isPaused)
    {
        // Resuming during the dialogs must not start a second flow beside them, so nothing happens
        // until the start has been reported.
        if (isPaused || initCallback is not null)
            return;
        RequestIds(() =>
        {
            CheckIdfa();
            // The callback runs even when the server is not asked, so a deletion noted earlier,
            // for example by an answer that came after the startup wait, is carried out here.
            CheckUserStatus(
                () =>
                {
                    if (WasPersonalDataDeleted)
                        DeleteData();
                },
                isResponseTimeLimited: false
            );
        });
    }

    /// <summary>
    /// None when the settings cannot make the message, which is logged: the start goes on without the record, and
    /// what is scheduled is not tried again in this run, since it would fail the same way.
    /// </summary>
    private static T? Compose<T>(Func<T> message)
        where T : class
    {
        // The message comes as a function so that reading the settings happens inside this try.
        // ZkPrivacySettings.AppId throws InvalidDataException for an id such as "com.studio",
        // which has one part after "com" where two or three are required; "com.studio.game"
        // passes. Other exceptions go on to the caller.
        try
        {
            return message();
        }
        catch (Exception exception) when (exception is InvalidDataException or NotSupportedException)
        {
            CustomDebug.LogWarning($"Nothing is sent to the privacy server: {exception.Message}");
            return null;
        }
    }

    /// <summary>Runs a request and its follow-up; a fault is logged, never thrown at the caller.</summary>
    private static void Run(Func<Task> work) =>
        work()
            .ContinueWith(
                task =>
                    CustomDebug.LogWarning(
                        $"A request to the privacy server failed: {task.Exception?.GetBaseException().Message}"
                    ),
                TaskContinuationOptions.OnlyOnFaulted
            );
}
