using Korvane.Engine.Audio.Synthesis;

namespace Korvane.Content.Sounds.Music;

/// <summary>The layers of one note, given its pitch in hertz and its length in seconds.</summary>
public delegate Tone[] Instrument(float pitch, float length);

/// <summary>Music written as text, one word or letter for each step of time.</summary>
public static class Score
{
    private const string NoteNames = "C D EF G A B";

    /// <summary>
    /// Plays words such as "C4 - . F#4+A4": a note, "-" to hold the last one, "." for a rest, and "+" to join notes
    /// into a chord. Bar lines ("|") are only for the reader.
    /// </summary>
    public static Tone[] Phrase(Instrument instrument, float step, string notes)
    {
        var words = notes.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        List<Tone> tones = [];
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is "-" or ".")
                continue;
            var steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            foreach (var note in words[i].Split('+'))
                tones.AddRange(instrument(PitchOf(note), steps * step).After(i * step));
        }
        return [.. tones];
    }

    /// <summary>Plays letters such as "x..o": "x" is a full stroke, "o" a soft one, and "." a rest.</summary>
    public static Tone[] Beat(Tone[] drum, float step, string strokes) =>
        Sfx.Repeat(strokes.Length, step, i => strokes[i] == '.' ? [] : drum.Loud(strokes[i] == 'x' ? 1 : 0.45f));

    /// <summary>
    /// Plays one figure over each chord in turn, a bar apiece. In the figure, a digit stands for that note of the chord:
    /// "0 2 1+2 ." over "C3+E3+G3".
    /// </summary>
    public static Tone[] Accompany(Instrument instrument, float bar, IReadOnlyList<string> chords, string figure)
    {
        var step = bar / figure.Split(' ').Length;
        return Sfx.Repeat(
            chords.Count,
            bar,
            i =>
            {
                var notes = chords[i].Split('+');
                return Phrase(
                    instrument,
                    step,
                    string.Concat(figure.Select(sign => char.IsDigit(sign) ? notes[sign - '0'] : $"{sign}"))
                );
            }
        );
    }

    private static float PitchOf(string note)
    {
        var semitone = NoteNames.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + 12 * (note[^1] - '0');
        const int concertA = 57;
        return 440 * MathF.Pow(2, (semitone - concertA) / 12f);
    }
}
