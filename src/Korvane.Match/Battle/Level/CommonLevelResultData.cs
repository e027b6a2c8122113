using Korvane.Game.Battle.Teams;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Battle.Level;

/// <summary>What the next battle must not repeat.</summary>
public interface ILevelResultData
{
    string ColorSchemeId { get; }

    string TerrainId { get; }
}

/// <summary>Also who fought, for the result screens.</summary>
public interface ICommonLevelResultData : ILevelResultData
{
    IReadOnlyDictionary<ActingTeam, ITankCreationData> MatchmakingData { get; }
}

/// <summary>What is left of a battle after its level is gone.</summary>
public sealed record CommonLevelResultData(
    string ColorSchemeId,
    string TerrainId,
    IReadOnlyDictionary<ActingTeam, ITankCreationData> MatchmakingData
) : ICommonLevelResultData;
