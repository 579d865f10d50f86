namespace FourFronts.ContentGen.Music;

/// <summary>
/// A looping stereo mix: anything written past the end wraps to the start, so a note's
/// tail that rings over the loop point is heard at the top of the next pass.
/// </summary>
internal sealed class StereoBuffer(int length)
{
    public float[] Left { get; } = new float[length];
    public float[] Right { get; } = new float[length];
    public int Length => Left.Length;

    /// <summary>Adds a sample at index i (wrapped), panned -1 (left) .. 1 (right) with equal power.</summary>
    public void Add(long i, float sample, float pan)
    {
        var k = (int)(((i % Length) + Length) % Length);
        var angle = (pan + 1) * Math.PI / 4;
        Left[k] += sample * (float)Math.Cos(angle);
        Right[k] += sample * (float)Math.Sin(angle);
    }
}
