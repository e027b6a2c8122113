namespace Korvane.Game.Online.Analytics;

/// <summary>How a level ended, as analytics names it.</summary>
public enum LevelResult
{
    Complete,
    Fail,
    Exit,
    Reload,
    Skip,
}

/// <summary>How a piece of content was unlocked, as analytics names it.</summary>
public enum UnlockType
{
    Free,
    InApp,
    Ads,
    Progress,
    Roulette,
    DailyGift,
    Other,
}
