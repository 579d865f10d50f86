using FourFronts.Game.Model;
using FourFronts.Game.Services.Ads;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Services;

/// <summary>
/// Plays one background track at a time, drawn at random from the game's tracks. A new
/// track never cuts in: the one playing fades out and the new one fades in. Its mute
/// switch is remembered under the preference key "Music"; it falls silent while an ad shows.
/// </summary>
public sealed class MusicManager : Component
{
    public const string PreferenceKey = "Music";

    public static MusicManager? Instance { get; private set; }

    private AudioSource m_audioSource = null!;
    public List<AudioClip> LIST_SOUND_TRACK = [];

    public bool Mute
    {
        get => m_audioSource.Mute;
        set
        {
            m_audioSource.Mute = value;
            MuteSwitch.Remember(PreferenceKey, value);
        }
    }

    public bool IsPlaying => m_audioSource.IsPlaying;

    /// <summary>The name of the track set last ("World_2"), null before the first.</summary>
    public string? CurrentTrack => m_audioSource.Clip?.Name;

    /// <summary>The player's music volume, 0 to 100 percent; 0 is silent but leaves the switch on.</summary>
    public int VolumePercent
    {
        get => PlayerSettings.Current.MusicVolume;
        set
        {
            var settings = PlayerSettings.Current;
            settings.MusicVolume = value;
            _volume.FollowSlider();
        }
    }

    /// <summary>Real seconds the track playing takes to fade out before another starts.</summary>
    public const float FadeOutSeconds = 0.8f;

    /// <summary>Real seconds a new track takes to fade in.</summary>
    public const float FadeInSeconds = 1.2f;

    /// <summary>
    /// What the source plays at when no ad is on screen: the slider on its loudness curve,
    /// times the music's place in the mix, times the fade between tracks.
    /// </summary>
    public float SliderVolume => SoundMix.Loudness(PlayerSettings.Current.MusicVolume) * SoundMix.MusicGain(CurrentTrack) * _fade;

    /// <summary>True while one track gives way to the next.</summary>
    public bool IsFading => _next is not null || _fade < 1f;

    /// <summary>The fade's share of the volume, 0 to 1.</summary>
    private float _fade = 1f;

    /// <summary>The track that starts once the one playing has faded out.</summary>
    private AudioClip? _next;

    /// <summary>The volume the source plays at right now.</summary>
    public float Volume => m_audioSource.Volume;

    private AdAwareVolume _volume = null!;

    protected override void Awake()
    {
        if (Instance is null) Instance = this;
        else Destroy(SceneObject);
        DontDestroyOnLoad(SceneObject);
        m_audioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        m_audioSource.IsMusic = true;
        m_audioSource.Loop = true;
        _volume = new AdAwareVolume(m_audioSource, () => SliderVolume);
        if (LIST_SOUND_TRACK.Count == 0) LIST_SOUND_TRACK.AddRange(MusicTracks.Find(SceneObject.Engine));
    }

    protected override void Start()
    {
        Mute = MuteSwitch.IsOff(PreferenceKey);
        _volume.FollowSlider();
        Play();
    }

    protected override void OnEnable()
    {
        if (Instance != this) return;
        TheAdsManager.OnAdsOpen += HandleOnAdsOpened;
        TheAdsManager.OnAdsClose += HandleOnAdsClosed;
        TheDataManager.GameWasReset += ReloadFromPreferences;
    }

    protected override void OnDisable()
    {
        TheAdsManager.OnAdsOpen -= HandleOnAdsOpened;
        TheAdsManager.OnAdsClose -= HandleOnAdsClosed;
        TheDataManager.GameWasReset -= ReloadFromPreferences;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts a random track unless one is playing already.</summary>
    public void Play()
    {
        if (m_audioSource.IsPlaying) return;
        PlayHard();
    }

    /// <summary>
    /// Always moves to a freshly drawn track (possibly the same one again, from its start):
    /// the track playing fades out first, then the new one fades in.
    /// </summary>
    public void PlayHard()
    {
        if (LIST_SOUND_TRACK.Count == 0) return;
        var track = LIST_SOUND_TRACK[CosmeticRandom.Range(0, LIST_SOUND_TRACK.Count)];
        if (m_audioSource.IsPlaying && _fade > 0f)
        {
            _next = track;
            return;
        }

        Begin(track);
    }

    public void Stop()
    {
        _next = null;
        _fade = 1f;
        m_audioSource.Stop();
    }

    protected override void Update()
    {
        if (!IsFading) return;
        var step = Platform.Timing.Time.UnscaledDeltaTime;
        if (_next is { } next)
        {
            _fade = MathF.Max(0f, _fade - step / FadeOutSeconds);
            if (_fade <= 0f) Begin(next);
        }
        else
        {
            _fade = MathF.Min(1f, _fade + step / FadeInSeconds);
        }

        _volume.FollowSlider();
    }

    /// <summary>Starts <paramref name="track"/> from silence; the fade brings it up.</summary>
    private void Begin(AudioClip track)
    {
        _next = null;
        _fade = 0f;
        m_audioSource.Stop();
        m_audioSource.Clip = track;
        // Each track has its own place in the mix.
        _volume.FollowSlider();
        m_audioSource.Play();
    }

    public void HandleOnAdsOpened() => _volume.AdOpened();

    /// <summary>Back to the slider's volume, not to full: a quiet player stays quiet after an ad.</summary>
    public void HandleOnAdsClosed() => _volume.AdClosed();

    /// <summary>After a reset of all data: the switch and the slider as a new player has them.</summary>
    public void ReloadFromPreferences()
    {
        Mute = MuteSwitch.IsOff(PreferenceKey);
        _volume.FollowSlider();
    }
}
