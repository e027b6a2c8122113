using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Ads.Consent;

/// <summary>Whether the user let apps track them.</summary>
public enum UserAuthorizationStatus
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}

/// <summary>The user's answer to the platform's tracking prompt, where the platform has one.</summary>
public interface IAtTrackingManager
{
    UserAuthorizationStatus AuthorizationStatus { get; set; }

    bool IsIDFAAvailable { get; }

    void RequestTrackingAuthorization();
}

/// <summary>Holds the tracking authorization. This platform has no prompt, so it settles on NotDetermined at start.</summary>
[InitQueueService(-101, typeof(IAtTrackingManager))]
public sealed class AtTrackingManager : IAtTrackingManager, IInitializableService
{
    private static AtTrackingManager? fallback;
    private UserAuthorizationStatus? currentUserAuthorizationStatus;

    [RequiredAbData]
    private AbTestPopupData abTestPopupData = new();

    /// <summary>This platform has no prompt, so it is never raised and keeps no listeners.</summary>
    public static event Action? BeforeAuthorizationRequestStarted
    {
        add { }
        remove { }
    }

    public static event Action<UserAuthorizationStatus>? OnAuthorizationRequestDone;

    public static event Action<UserAuthorizationStatus>? OnAuthorizationStatusChange;

    /// <summary>The registered manager; without one, a warning and a stand-in that knows nothing.</summary>
    public static IAtTrackingManager Instance
    {
        get
        {
            if (Services.GetService<IAtTrackingManager>() is { } registered)
                return registered;
            CustomDebug.LogWarning("Services.AtTrackingManager is null.");
            return fallback ??= new AtTrackingManager();
        }
    }

    public AbTestPopupData AbTestPopupData => abTestPopupData;

    /// <summary>Setting the value it holds raises no change.</summary>
    public UserAuthorizationStatus AuthorizationStatus
    {
        get => currentUserAuthorizationStatus ?? UserAuthorizationStatus.NotDetermined;
        set
        {
            if (currentUserAuthorizationStatus == value)
                return;
            currentUserAuthorizationStatus = value;
            OnAuthorizationStatusChange?.Invoke(value);
        }
    }

    public bool IsIDFAAvailable => AuthorizationStatus == UserAuthorizationStatus.Authorized;

    /// <summary>A host answer; this platform's host never gives one.</summary>
    public static void OnGetConversionData(int status) =>
        OnAuthorizationRequestDone?.Invoke((UserAuthorizationStatus)status);

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    ) => Initialize(onCompleteCallback);

    public void Initialize(Action onComplete)
    {
        OnAuthorizationRequestDone += Handle;
        if (Services.AbTestService?.GetTestData<AbTestPopupData>() is { } data)
            abTestPopupData = data;
        Handle(UserAuthorizationStatus.NotDetermined);

        void Handle(UserAuthorizationStatus status)
        {
            AuthorizationStatus = status;
            OnAuthorizationRequestDone -= Handle;
            onComplete();
        }
    }

    public void RequestTrackingAuthorization() { }
}
