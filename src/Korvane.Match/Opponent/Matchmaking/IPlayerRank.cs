namespace Korvane.Game.Opponent.Matchmaking;

/// <summary>The player's rank on the road, by which an opponent is chosen.</summary>
public interface IPlayerRank
{
    int Rank { get; }
}
