using FourFronts.Platform.Audio;

namespace FourFronts.Game.Services.Ads;

/// <summary>
/// Silences one audio source while an ad shows and gives it back the volume it had
/// before, so the player's own volume survives every ad. A second open while silent
/// keeps the first remembered volume.
/// </summary>
public sealed class AdsSilence
{
    private float _volumeBefore;

    public bool IsSilent { get; private set; }

    public void Duck(AudioSource source)
    {
        if (!IsSilent)
        {
            _volumeBefore = source.Volume;
            IsSilent = true;
        }

        source.Volume = 0f;
    }

    public void Restore(AudioSource source)
    {
        if (!IsSilent) return;
        IsSilent = false;
        source.Volume = _volumeBefore;
    }
}
