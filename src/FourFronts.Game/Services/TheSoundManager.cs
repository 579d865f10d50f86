using System.Collections;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Ads;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Services;

/// <summary>
/// Plays the game's sound effects as overlapping one-shots on one voice. Its mute switch
/// is remembered under the preference key "Sound"; it falls silent while an ad shows.
/// </summary>
public sealed class TheSoundManager : Component
{
    public enum SOUND
    {
        ClickNext = 0,
        ClickBack = 1,
        gameover = 2,
        win = 3,
        moving_board = 4,
        mobing_board_single = 5,
        star = 6,
        coin = 7,
        using_player = 8,
        touch_player_pos = 9,
        properties_sell = 10,
        properties_level_up = 11,
        soldier_nomarl_shot = 12,
        soldier_machine_shot = 13,
        soldier_lazer_shot = 14,
        canon_shot = 15,
        rocket_shot = 16,
        cannon_airplane_shot = 17,
        bullet_canon_explosion = 18,
        lost_blood = 19,
        using_skill_freeze = 20,
        using_skill_x5_coin = 21,
        using_skill_home_defense = 22,
        using_skill_level_up = 23,
        exploision_1 = 24,
        exploision_2 = 25,
        exploision_3 = 26,
        enemy_hit_1 = 27,
        enemy_hit_2 = 28,
        enemy_hit_3 = 29,
        enemy_hit_4 = 30,

        /// <summary>A press that cannot act now (an item still cooling down).</summary>
        refused = 31,
    }

    public struct SOUND_CONFIG
    {
        public SOUND eSound;
        public AudioClip? auAudioClip;
    }

    public const string PreferenceKey = "Sound";

    public static TheSoundManager? Instance { get; private set; }

    private AudioSource m_audioSource = null!;
    public List<SOUND_CONFIG> LIST_SOUND = [];

    public bool Mute
    {
        get => m_audioSource.Mute;
        set
        {
            m_audioSource.Mute = value;
            MuteSwitch.Remember(PreferenceKey, value);
            TheEventManager.PostEvent_SoundTurnOnOff();
        }
    }

    /// <summary>The player's effects volume, 0 to 100 percent; engine noises follow it too.</summary>
    public int VolumePercent
    {
        get => PlayerSettings.Current.SoundVolume;
        set
        {
            var settings = PlayerSettings.Current;
            settings.SoundVolume = value;
            _volume.FollowSlider();
            TheEventManager.PostEvent_SoundTurnOnOff();
        }
    }

    /// <summary>The effects' volume when no ad shows: the slider on its loudness curve.</summary>
    public static float SliderVolume => SoundMix.Loudness(PlayerSettings.Current.SoundVolume);

    /// <summary>The volume the effects play at right now (0 while an ad shows).</summary>
    public float Volume => m_audioSource.Volume;

    private AdAwareVolume _volume = null!;
    private readonly SoundThrottle _throttle = new(SoundMix.MaxSameSound, SoundMix.ShortestVoice);

    protected override void Awake()
    {
        if (Instance is null) Instance = this;
        else Destroy(SceneObject);
        DontDestroyOnLoad(SceneObject);
        m_audioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        if (LIST_SOUND.Count == 0) AutoUpdateSoundToList();
        Mute = GetValueMuteFormData();
        _volume = new AdAwareVolume(m_audioSource, static () => SliderVolume);
        _volume.FollowSlider();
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

    /// <summary>Plays an effect once over whatever plays; nothing before the sound manager exists.</summary>
    public static void PlaySound(SOUND _sound)
    {
        if (Instance is not { } manager) return;
        var clip = manager.LIST_SOUND[(int)_sound].auAudioClip;
        // A crowd of identical shots in one instant only gets louder and muddier: a few are enough.
        if (clip is null || !manager._throttle.TryStart((int)_sound, Time.RealtimeSinceStartup, clip.Seconds)) return;
        manager.m_audioSource.PlayOneShot(clip, SoundMix.Of(_sound));
    }

    /// <summary>Plays an effect after <paramref name="_timeDelay"/> seconds of real time.</summary>
    public static void PlaySound(SOUND _sound, float _timeDelay) => Instance?.StartCoroutine(Instance.IePlaySound(_sound, _timeDelay));

    private IEnumerator IePlaySound(SOUND _sound, float _timeDelay)
    {
        yield return Wait.RealSeconds(_timeDelay);
        PlaySound(_sound);
    }

    /// <summary>One of the four hit sounds of a fallen soldier.</summary>
    public static void PlaySoundOfEnemyDie()
    {
        if (Instance is null) return;
        PlaySound((SOUND)CosmeticRandom.Range((int)SOUND.enemy_hit_1, (int)SOUND.enemy_hit_4 + 1));
    }

    /// <summary>One of the three explosions.</summary>
    public static void PlaySoundOfExplosion()
    {
        if (Instance is null) return;
        PlaySound((SOUND)CosmeticRandom.Range((int)SOUND.exploision_1, (int)SOUND.exploision_3 + 1));
    }

    private static bool GetValueMuteFormData() => MuteSwitch.IsOff(PreferenceKey);

    /// <summary>One clip per effect, "Sounds/" + its name, at the index of its value.</summary>
    public void AutoUpdateSoundToList()
    {
        LIST_SOUND.Clear();
        foreach (var sound in Enum.GetValues<SOUND>())
            LIST_SOUND.Add(new SOUND_CONFIG { eSound = sound, auAudioClip = Assets.TryLoad<AudioClip>("Sounds/" + sound) });
    }

    public bool CheckPlayingSound(SOUND _sound) =>
        m_audioSource.Clip is { } clip && clip.Name == _sound.ToString();

    public void HandleOnAdsOpened() => _volume.AdOpened();

    /// <summary>Back to the slider's volume, not to full: a quiet player stays quiet after an ad.</summary>
    public void HandleOnAdsClosed() => _volume.AdClosed();

    /// <summary>After a reset of all data: the switch and the slider as a new player has them.</summary>
    public void ReloadFromPreferences()
    {
        Mute = GetValueMuteFormData();
        _volume.FollowSlider();
    }
}
