using FourFronts.Platform.Audio;

namespace FourFronts.Game.Services;

/// <summary>
/// The volume of a manager's voice: what its slider says, except silent while an ad is on
/// screen. An ad closing brings back the slider's volume, not full volume.
/// </summary>
internal sealed class AdAwareVolume
{
    private readonly AudioSource _source;
    private readonly Func<float> _slider;
    private bool _adShowing;

    public AdAwareVolume(AudioSource source, Func<float> slider)
    {
        _source = source;
        _slider = slider;
    }

    public void AdOpened()
    {
        _adShowing = true;
        _source.Volume = 0f;
    }

    public void AdClosed()
    {
        _adShowing = false;
        _source.Volume = _slider();
    }

    /// <summary>The slider moved (or was reset): follow it, unless an ad holds the voice silent.</summary>
    public void FollowSlider()
    {
        if (!_adShowing) _source.Volume = _slider();
    }
}
