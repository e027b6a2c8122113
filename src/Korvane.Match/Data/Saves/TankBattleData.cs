/*
 * Keeps each value in a nullable field that JSON stores under the property's name, so a member
 * missing from a save stays null instead of passing for zero.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Korvane.Game.Data.Saves;

/// <summary>One tank's battles, as saved. A damaged save may lack members, which is an error to read.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TankBattleData
{
    [JsonProperty(nameof(Wins))]
    private int? wins;

    [JsonProperty(nameof(BattlesCount))]
    private int? battlesCount;

    [JsonProperty(nameof(LastVictoryDate))]
    private DateTime? lastVictoryDate;

    public int Wins
    {
        get => Present(wins);
        set => wins = value;
    }

    public int BattlesCount
    {
        get => Present(battlesCount);
        set => battlesCount = value;
    }

    /// <summary>In UTC.</summary>
    public DateTime LastVictoryDate
    {
        get => Present(lastVictoryDate);
        set => lastVictoryDate = value;
    }

    public bool IsValid => wins.HasValue && battlesCount.HasValue && lastVictoryDate.HasValue;

    /// <summary>
    /// A new object holds only nulls, so its getters throw until this runs or the values are set.
    /// </summary>
    public void Reset() => (wins, battlesCount, lastVictoryDate) = (0, 0, DateTime.MinValue);

    /// <summary>
    /// The compiler passes the calling property's name, so reading Wins while it is null reports
    /// member Wins.
    /// </summary>
    private static T Present<T>(T? value, [CallerMemberName] string member = "")
        where T : struct => value ?? throw new PlayerPrefsException($"TankBattleData's member {member} is null");
}
