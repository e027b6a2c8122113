namespace Korvane.Game.Menus.Progression;

/// <summary>A stretch of experience with a prize at its end.</summary>
public interface IProgressData
{
    bool IsEndless { get; }
    int StartExperience { get; }
    int TargetExperience { get; }
    int Rank { get; }
    string NextRewardId { get; }
    int NextRewardCount { get; }
}

/// <summary>One level of the road.</summary>
public sealed record ProgressData(
    int Level,
    int StartExperience,
    int TargetExperience,
    int Rank,
    string NextRewardId,
    int NextRewardCount
) : IProgressData
{
    public bool IsEndless => false;
}

/// <summary>The stretch that repeats after the road's end.</summary>
public sealed record EndlessProgressData(
    int TargetExperience,
    int Rank,
    string NextRewardId,
    int NextRewardCount,
    bool IsEnabled
) : IProgressData
{
    public bool IsEndless => true;

    public int StartExperience => 0;
}
