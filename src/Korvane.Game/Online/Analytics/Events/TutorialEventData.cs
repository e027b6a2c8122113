/*
 * Builds the parameters of tutorial fights, with two inheritance chains: one for the end of a
 * fight, one for a turn. Each subclass calls base.Fill and then adds its own keys, so a key added
 * to a base class reaches the later fights as well. All values come from the collector; nothing
 * the caller passes is copied.
 */
using static Korvane.Game.Online.Analytics.EventParamIds;

namespace Korvane.Game.Online.Analytics.Events;

/// <summary>The end of the first tutorial fight.</summary>
public class TutorFight1EndEventData : BaseEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector) =>
        data[MatchLength] = collector.LevelTime;
}

public class TutorFight2EndEventData : TutorFight1EndEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        // Brings in the match length; without this call the event would lose it.
        base.Fill(data, collector);
        // Sent whatever the result, while MatchFinishEventData sends it only after a win.
        data[PlayerHp] = collector.PlayerHP;
        data[ObjectsDestroyed] = collector.TotalTerrainObjectsDestroyed;
        data[PerfectShots] = collector.PerfectShots;
        data[Turns] = collector.Turns;
    }
}

public sealed class TutorFight3EndEventData : TutorFight2EndEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        // Brings five keys, and the five below make ten.
        base.Fill(data, collector);
        data[BoxesFetched] = collector.BoxesFetched;
        data[WeaponSwitchTotal] = collector.WeaponSwitch;
        data[Movements] = collector.Movements;
        data[BotDifficulty] = collector.BotDifficulty;
        data[Result] = collector.Result;
    }
}

/// <summary>The player's turn in a tutorial fight.</summary>
public class TutorFightTurnEventData : BaseEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        data[TurnNumber] = collector.TurnNumber;
        data[Power] = collector.Power;
        data[Angle] = collector.AimAngle;
        data[WeaponId] = collector.WeaponId;
        // The movement is reported as the collector's fuel percentage.
        data[Movement] = collector.FuelAmountPercent;
        data[WeaponSwitch] = collector.WeaponSwitchPerTurn;
        data[DamageDoneEnemy] = collector.DamageDoneEnemy;
        data[DamageDonePlayer] = collector.DamageDonePlayer;
    }
}

public sealed class TutorFightTurnOtherEventData : TutorFightTurnEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        // Adds the eight turn keys before the two about boxes.
        base.Fill(data, collector);
        data[BoxDrop] = collector.BoxDrop;
        data[BoxGrab] = collector.BoxGrab;
    }
}
