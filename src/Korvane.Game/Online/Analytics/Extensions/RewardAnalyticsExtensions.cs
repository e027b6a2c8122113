using Korvane.Game.Data.Levels;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Rewards;

namespace Korvane.Game.Online.Analytics.Extensions;

/// <summary>How analytics names a battle's result.</summary>
public static class ResultNameExtension
{
    /// <summary>A result analytics has no name for counts as a draw.</summary>
    public static string Validate(this LevelResultType result) =>
        result switch
        {
            LevelResultType.Success => EventResultValue.Win,
            LevelResultType.Fail => EventResultValue.Lose,
            LevelResultType.Exit => EventResultValue.Exit,
            _ => EventResultValue.Draw,
        };
}

/// <summary>How many of a thing a reward gives, as analytics counts it.</summary>
public static class ContentRewardExtension
{
    /// <summary>0 for a reward that comes without a count, such as a tank.</summary>
    public static int GetCount(this IContentReward reward) => reward is ICountable countable ? countable.Count : 0;
}

/// <summary>What analytics calls the kind of thing a reward gives.</summary>
public static class CurrencyTypeExtension
{
    /// <summary>Empty for a reward that is no currency or cards.</summary>
    public static string GetCurrencyType(this IContentReward reward) =>
        reward.ContentItem switch
        {
            TankCardItem => UserCurrencyTypes.TankCards,
            WeaponCardItem => UserCurrencyTypes.WeaponCards,
            SoftCurrencyItem => UserCurrencyTypes.Soft,
            _ => "",
        };
}
