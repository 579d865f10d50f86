namespace FourFronts.ContentGen.Audio;

/// <summary>The oscillator shapes of the effects synthesiser.</summary>
internal enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>Sample-and-hold noise: a new random level at the layer's frequency, so higher means brighter.</summary>
    Noise,
}

/// <summary>How a layer's filter shapes its tone.</summary>
internal enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
