/*
 * Maps event ids to the builders of their parameters, in one container for the game's events and
 * one for the tutorial's. Register fills a container and has to run once before any lookup:
 * earlier, every id is unknown, and a second run throws on the first repeated id. A sender asks
 * IsEventExists, then calls GetData, which finds the builder and passes it the shared collector
 * and the caller's values. Each container has its own dictionary, so an id registered in one is
 * unknown to the other.
 */
using static Korvane.Game.Online.Analytics.TutorialAnalyticsEvents;

namespace Korvane.Game.Online.Analytics.Events;

/// <summary>Event ids with the builder of each.</summary>
public interface IBaseEventsContainer
{
    IReadOnlyDictionary<string, IBaseEventData> RegisteredEventsData { get; }

    /// <summary>
    /// Throws KeyNotFoundException for an id that is not registered, so ask IsEventExists first.
    /// </summary>
    Dictionary<string, object?> GetData(string eventId, DataObject? values);

    void Register();

    /// <exception cref="LostEventException">The id is empty.</exception>
    bool IsEventExists(string? eventId);
}

/// <inheritdoc cref="IBaseEventsContainer"/>
public abstract class BaseEventsContainer(IDataCollectorService collector) : IBaseEventsContainer
{
    private readonly Dictionary<string, IBaseEventData> registered = [];
    private Dictionary<string, object?> dataToSend = [];

    public IReadOnlyDictionary<string, IBaseEventData> RegisteredEventsData => registered;

    /// <summary>Valid only until this container builds its next event.</summary>
    public Dictionary<string, object?> GetData(string eventId, DataObject? values)
    {
        // Emptied first, so that a failed lookup or build does not leave the previous event's
        // values in the field.
        dataToSend = [];
        dataToSend = registered[eventId].GetData(collector, values);
        return dataToSend;
    }

    public abstract void Register();

    /// <summary>
    /// Three outcomes: a null or empty id throws, an unregistered one gives false, a registered one
    /// true. False speaks for this container only.
    /// </summary>
    public bool IsEventExists(string? eventId) =>
        string.IsNullOrEmpty(eventId)
            ? throw new LostEventException("Event with name " + eventId + " does't exist!")
            : registered.ContainsKey(eventId);

    /// <summary>
    /// Dictionary.Add throws on a repeated id, so two builders cannot silently compete for one
    /// event.
    /// </summary>
    protected void Add(string eventId, IBaseEventData data) => registered.Add(eventId, data);
}

/// <summary>The game's own events.</summary>
public sealed class CommonEventsContainer(IDataCollectorService collector) : BaseEventsContainer(collector)
{
    public override void Register()
    {
        // One instance serves several ids, which works because the builder has no state.
        var noParameters = new NoParamsEventData();
        Add(AnalyticsEvents.ValuesReceive, new ValuesReceiveEventData());
        Add(AnalyticsEvents.ValuesSpend, new ValuesSpendEventData());
        Add(AnalyticsEvents.MatchStart, new MatchStartEventData());
        Add(AnalyticsEvents.MatchFinish, new MatchFinishEventData());
        Add(AnalyticsEvents.ChestWin, new ChestWinEventData());
        Add(AnalyticsEvents.UpgradeTank, new UpgradeTankEventData());
        Add(AnalyticsEvents.UpgradeShell, new UpgradeShellEventData());
        Add(AnalyticsEvents.RewardDoubleExp, new RewardDoubleExpEventData());
        Add(AnalyticsEvents.RewardPopupClose, new RewardPopupOpenEventData());
        Add(AnalyticsEvents.ProgressionTankGet, new ProgressionTankGetEventData());
        Add(AnalyticsEvents.ProgressionLoopRewardGet, new ProgressionLoopRewardGetEventData());
        Add(AnalyticsEvents.AppStart, noParameters);
        Add(AnalyticsEvents.TankPick, noParameters);
    }
}

/// <summary>The tutorial's events.</summary>
public sealed class TutorialEventsContainer(IDataCollectorService collector) : BaseEventsContainer(collector)
{
    public override void Register()
    {
        var none = new NoParamsEventData();
        // Fights 3, 4 and 5 share these two builders, so a key added to either shows up in all
        // three fights.
        var turn = new TutorFightTurnOtherEventData();
        var end = new TutorFight3EndEventData();
        // The cast gives the collection expression a type, which foreach needs to loop over it.
        foreach (var id in (string[])[Fight1Start, Fight1ShootingPopupOk, Fight1AimAdjust, Fight1Shoot])
            Add(id, none);
        Add(Fight1End, new TutorFight1EndEventData());
        foreach (
            var id in (string[])
                [
                    Fight2Start,
                    Fight2MovementPopup,
                    Fight2PlayerMovement,
                    Fight2BoxGrab,
                    Fight2NukePick,
                    Fight2AimAdjust,
                    Fight2Shoot,
                ]
        )
            Add(id, none);
        // The second fight's turns go without the box keys, which the shared turn builder adds
        // from the third fight on.
        Add(Fight2Turn, new TutorFightTurnEventData());
        Add(Fight2End, new TutorFight2EndEventData());
        // TankPick here is the constant from TutorialAnalyticsEvents, not the one from
        // AnalyticsEvents that the common container registers.
        foreach (
            var id in (string[])
                [ChestGrab, TankSelectWindow1, TankUpgradeWindow1, TankLvlup, ShellLvlup, TankPick, Fight3Start]
        )
            Add(id, none);
        Add(Fight3Turn, turn);
        Add(Fight3End, end);
        foreach (var id in (string[])[ProgressionWindow, ProgressionRewardGrab, Fight4Start])
            Add(id, none);
        Add(Fight4Turn, turn);
        Add(Fight4End, end);
        Add(Fight5Start, none);
        Add(Fight5Turn, turn);
        Add(Fight5End, end);
    }
}
