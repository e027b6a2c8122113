namespace Korvane.Game.Data.Saves;

/// <summary>The part of the save data that a battle reads.</summary>
public interface IMatchPrefs
{
    ICommonPrefs Common { get; }
    IBattleStatisticPrefs BattleStatistic { get; }
}
