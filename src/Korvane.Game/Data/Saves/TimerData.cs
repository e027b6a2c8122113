using Newtonsoft.Json;

namespace Korvane.Game.Data.Saves;

/// <summary>A running timer, as saved. Times are local.</summary>
public sealed record TimerData(
    [property: JsonProperty("startTime")] DateTime StartTime,
    [property: JsonProperty("finishTime")] DateTime FinishTime,
    [property: JsonProperty("isStarted")] bool IsStarted,
    [property: JsonProperty("isInfinite")] bool IsInfinite
);
