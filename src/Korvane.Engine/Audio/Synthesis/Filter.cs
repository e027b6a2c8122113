/*
 * Filters a signal sample by sample; Tune changes only the coefficients, so it can run between
 * calls to Apply mid-stream, and a copy of the struct carries on from the same state.
 */
namespace Korvane.Engine.Audio.Synthesis;

public enum FilterKind
{
    None,
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A two-pole state-variable filter, which stays stable however fast its cutoff moves.</summary>
internal struct Filter(FilterKind kind)
{
    private float slope;
    private float damping;
    private float bandState;
    private float lowState;

    public void Tune(float cutoff, float resonance)
    {
        // The tangent runs to infinity at half the sample rate; at the 0.45 limit slope is about
        // 6.3.
        slope = MathF.Tan(MathF.PI * Math.Clamp(cutoff / AudioClip.SampleRate, 0.0002f, 0.45f));
        damping = 1 / MathF.Max(resonance, 0.1f);
    }

    public float Apply(float input)
    {
        if (kind == FilterKind.None)
            return input;

        // Band and low depend on each other within one sample, and the division solves for both
        // without a delay.
        var band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + damping));
        var low = lowState + slope * band;
        (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
        // Times damping, the band peaks at the input's level whatever the resonance.
        return kind switch
        {
            FilterKind.LowPass => low,
            FilterKind.BandPass => band * damping,
            _ => input - damping * band - low,
        };
    }
}
