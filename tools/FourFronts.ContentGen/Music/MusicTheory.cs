namespace FourFronts.ContentGen.Music;

/// <summary>Scales as semitone steps from the key's root, and triads built on their degrees.</summary>
internal static class MusicTheory
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The desert world's scale: a minor second and a major third over the root.</summary>
    public static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];

    /// <summary>MIDI note of a scale degree (any integer; wraps into higher or lower octaves).</summary>
    public static int Degree(int root, int[] scale, int degree)
    {
        var octave = (int)Math.Floor(degree / (double)scale.Length);
        var index = degree - octave * scale.Length;
        return root + octave * 12 + scale[index];
    }

    /// <summary>The three notes of the triad on a degree: degree, degree + 2, degree + 4.</summary>
    public static int[] Triad(int root, int[] scale, int degree) =>
        [Degree(root, scale, degree), Degree(root, scale, degree + 2), Degree(root, scale, degree + 4)];
}
