using FourFronts.Game.Services.Ads;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Scene;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Services;

/// <summary>
/// Plays one background track at a time, drawn at random from the game's tracks. Its mute
/// switch is remembered under the preference key "Music"; it falls silent while an ad shows.
/// </summary>
public sealed class MusicManager : Component
{
    public const string PreferenceKey = "Music";

    public static MusicManager? Instance { get; private set; }

    private AudioSource m_audioSource = null!;
    private readonly AdsSilence m_adsSilence = new();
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

    protected override void Awake()
    {
        if (Instance is null) Instance = this;
        else Destroy(SceneObject);
        DontDestroyOnLoad(SceneObject);
        m_audioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        m_audioSource.IsMusic = true;
        m_audioSource.Loop = true;
        if (LIST_SOUND_TRACK.Count == 0) LIST_SOUND_TRACK.AddRange(MusicTracks.Find(SceneObject.Engine));
    }

    protected override void Start()
    {
        Mute = MuteSwitch.IsOff(PreferenceKey);
        Play();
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

    /// <summary>Always starts a freshly drawn track (possibly the same one again).</summary>
    public void PlayHard()
    {
        if (LIST_SOUND_TRACK.Count == 0) return;
        var track = LIST_SOUND_TRACK[Random.Range(0, LIST_SOUND_TRACK.Count)];
        m_audioSource.Stop();
        m_audioSource.Clip = track;
        m_audioSource.Play();
    }

    public void Stop() => m_audioSource.Stop();

    public void HandleOnAdsOpened() => m_adsSilence.Duck(m_audioSource);

    /// <summary>Back to the player's own volume, whatever it was when the ad opened.</summary>
    public void HandleOnAdsClosed() => m_adsSilence.Restore(m_audioSource);

    protected override void OnEnable()
    {
        if (Instance != this) return;
        TheAdsManager.OnAdsOpen += HandleOnAdsOpened;
        TheAdsManager.OnAdsClose += HandleOnAdsClosed;
    }

    protected override void OnDisable()
    {
        TheAdsManager.OnAdsOpen -= HandleOnAdsOpened;
        TheAdsManager.OnAdsClose -= HandleOnAdsClosed;
    }
}
