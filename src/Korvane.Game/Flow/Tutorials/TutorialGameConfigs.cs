using Korvane.Engine.Assets;

namespace Korvane.Game.Flow.Tutorials;

/// <summary>How many of the player's first battles are lessons, and in what ways.</summary>
public sealed class TutorialGameConfigs : DataAsset
{
    public int TutorialGamesCount { get; init; }

    public int GamesCountWithoutResult { get; init; }

    /// <summary>These follow one another without the main screen.</summary>
    public int ContinuousGamesCount { get; init; }

    /// <summary>These come again until they are won.</summary>
    public int UnskippableGamesCount { get; init; }

    public IReadOnlyList<TutorialGameConfig> Configs { get; init; } = [];
}
