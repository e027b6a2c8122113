namespace Korvane.Game.Foundation.Text;

/// <summary>Durations as a clock shows them. All but <see cref="ToShortTimeString"/> drop whole days.</summary>
public static class TimeSpanExtension
{
    extension(TimeSpan span)
    {
        public string ToHHMMSS() =>
            span > TimeSpan.Zero ? $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}" : "00:00:00";

        public string ToHHMM() => span > TimeSpan.Zero ? $"{span.Hours:D2}:{span.Minutes:D2}" : "00:00";

        public string ToMMSS() => span > TimeSpan.Zero ? $"{span.Minutes:D2}:{span.Seconds:D2}" : "00:00";

        /// <summary>Minutes and seconds, with the hours counted as minutes.</summary>
        public string ToTimerString() => $"{span.Hours * 60 + span.Minutes:D2}:{span.Seconds:D2}";

        /// <summary>Hours, minutes and seconds, with the days counted as hours.</summary>
        public string ToShortTimeString() => $"{span.Days * 24 + span.Hours}:{span.Minutes:D2}:{span.Seconds:D2}";
    }
}
