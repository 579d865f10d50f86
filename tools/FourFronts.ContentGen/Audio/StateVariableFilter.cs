/*
 * Filters one signal sample by sample, carrying two integrator states between calls, so every
 * voice needs its own instance and its samples in order.
 */
namespace FourFronts.ContentGen.Audio;

/// <summary>A two-pole state-variable filter (trapezoidal form) whose cutoff may change every sample.</summary>
internal sealed class StateVariableFilter
{
    private float _ic1;
    private float _ic2;

    public float Process(float input, float cutoff, float resonance, FilterKind kind)
    {
        // The tangent grows without bound towards half the sample rate, so the cutoff is held
        // between 10 Hz and 19845 Hz.
        var g = (float)Math.Tan(Math.PI * Math.Clamp(cutoff, 10f, Synth.Rate * 0.45f) / Synth.Rate);
        // Damping is the inverse of resonance; the floor prevents division by zero.
        var k = 1f / Math.Max(0.05f, resonance);
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            FilterKind.HighPass => input - k * v1 - v2,
            _ => input,
        };
    }
}
