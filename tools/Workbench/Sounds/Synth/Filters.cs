namespace Glimmerdale.Workbench.Sounds.Synth;

/// <summary>A one-pole low-pass: cheap softening of bright sources.</summary>
public sealed class OnePole(double cutoffHz)
{
    private double _state;
    private double _coefficient = Coefficient(cutoffHz);

    public double Cutoff
    {
        set => _coefficient = Coefficient(value);
    }

    public double LowPass(double input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }

    public double HighPass(double input) => input - LowPass(input);

    private static double Coefficient(double hz) => 1 - Math.Exp(-2 * Math.PI * Math.Min(hz, Tuning.SampleRate * 0.45) / Tuning.SampleRate);
}

/// <summary>
/// A state-variable filter whose centre can move every sample: swept noise makes the
/// swooshes, winds and rustles.
/// </summary>
public sealed class SweepFilter(double resonance)
{
    private readonly double _damping = 1.0 / Math.Max(resonance, 0.5);
    private double _low;
    private double _band;

    public double Band { get; private set; }

    public double Low { get; private set; }

    public double High { get; private set; }

    public void Step(double input, double centreHz)
    {
        var f = 2 * Math.Sin(Math.PI * Math.Min(centreHz, Tuning.SampleRate * 0.2) / Tuning.SampleRate);
        _low += f * _band;
        var high = input - _low - (_damping * _band);
        _band += f * high;
        Low = _low;
        Band = _band;
        High = high;
    }
}
