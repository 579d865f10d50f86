using FourFronts.Platform;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Services;

/// <summary>
/// How loud each sound sits in the game's mix at full volume, as a gain on its clip.
/// The levels come from a measured busy minute (see the sounds README): the music sits
/// well under the battle, the engine noises under the shots, and no clip peaks above
/// −1 dBFS. The player's volume sliders scale these, they never replace them.
/// </summary>
public static class SoundMix
{
    /// <summary>What every music track is brought to: its RMS in dBFS at full volume.</summary>
    public const float MusicTargetRms = -32f;

    /// <summary>
    /// What a mono clip comes out at on each channel of a stereo device, as a share of the
    /// gain it was given: the device pans a mono voice to the middle and lowers it there by
    /// about 4.4 dB (measured on the recorded output). Stereo music passes at its gain. The
    /// effect gains below are the levels wanted on each channel, so the gain handed to the
    /// device makes up for this.
    /// </summary>
    public const float MonoPanGain = 0.6f;

    /// <summary>
    /// Every effect and engine loop is trimmed by this (−1.4 dB) so that the busiest minute
    /// measured peaks near −3 dBFS on a channel and the music on top of it cannot clip.
    /// </summary>
    public const float EffectsHeadroom = 0.85f;

    /// <summary>What the device is handed for a voice wanted at <paramref name="onEachChannel"/>.</summary>
    private static float ForDevice(float onEachChannel) => onEachChannel * EffectsHeadroom / MonoPanGain;

    /// <summary>
    /// The volume sliders' loudness curve: half the slider is about half as loud (−10 dB),
    /// a tenth of it is −33 dB, nothing is silent. Loudness grows with about the 0.6th power
    /// of amplitude, so amplitude = fraction^(5/3).
    /// </summary>
    public static float Loudness(int percent)
    {
        var fraction = Math.Clamp(percent, 0, Settings.PlayerSettings.MaxVolume) / (float)Settings.PlayerSettings.MaxVolume;
        return fraction <= 0f ? 0f : ManagedMath.Pow(fraction, 5f / 3f);
    }

    /// <summary>The gain of a track the table does not know (about the average of the others).</summary>
    public const float Music = 0.22f;

    /// <summary>Each track's gain, from its measured RMS, so that all of them sit at <see cref="MusicTargetRms"/>.</summary>
    private static readonly (string Track, float MeasuredRms)[] Tracks =
    [
        ("Menu", -14.07f),
        ("World_1", -13.91f),
        ("World_2", -14.22f),
        ("World_3", -12.28f),
        ("World_4", -16.51f),
    ];

    /// <summary>At most this many copies of one effect ring at once.</summary>
    public const int MaxSameSound = 3;

    /// <summary>A copy of an effect holds its place for at least this many real seconds.</summary>
    public const float ShortestVoice = 0.1f;

    private static readonly float[] Effects = BuildEffects();

    /// <summary>The tracks the mix knows, with the RMS they were measured at (a check keeps it true to the files).</summary>
    public static IReadOnlyList<(string Track, float MeasuredRms)> MusicLevels => Tracks;

    /// <summary>The gain of a music track by its name ("World_2").</summary>
    public static float MusicGain(string? track)
    {
        foreach (var (name, rms) in Tracks)
            if (string.Equals(name, track, StringComparison.Ordinal)) return ManagedMath.Pow(10f, (MusicTargetRms - rms) / 20f);
        return Music;
    }

    /// <summary>The gain handed to the device for one (mono) effect.</summary>
    public static float Of(TheSoundManager.SOUND sound)
    {
        var index = (int)sound;
        return (uint)index < (uint)Effects.Length ? Effects[index] : 1f;
    }

    /// <summary>The gain handed to the device for a vehicle group's (mono) engine loop.</summary>
    public static float EngineNoise(GROUP_ENEMY group) => ForDevice(group switch
    {
        GROUP_ENEMY.Tank => 0.095f,
        GROUP_ENEMY.Car => 0.11f,
        GROUP_ENEMY.Airplane => 0.1f,
        _ => 0f,
    });

    private static float[] BuildEffects()
    {
        var gains = new float[Enum.GetValues<TheSoundManager.SOUND>().Length];
        foreach (var sound in Enum.GetValues<TheSoundManager.SOUND>()) gains[(int)sound] = ForDevice(EffectGain(sound));
        return gains;
    }

    /// <summary>Groups of effects by what they do in the mix; the README gives the measured result.</summary>
    private static float EffectGain(TheSoundManager.SOUND sound) => sound switch
    {
        // Buttons play alone and must be clear, but not startle.
        TheSoundManager.SOUND.ClickNext or TheSoundManager.SOUND.ClickBack or TheSoundManager.SOUND.touch_player_pos
            or TheSoundManager.SOUND.refused => 0.5f,
        // The steady bed of a battle.
        TheSoundManager.SOUND.soldier_nomarl_shot or TheSoundManager.SOUND.soldier_machine_shot or TheSoundManager.SOUND.soldier_lazer_shot
            or TheSoundManager.SOUND.canon_shot or TheSoundManager.SOUND.rocket_shot or TheSoundManager.SOUND.cannon_airplane_shot => 0.38f,
        // The loud transients that stack up when a wave breaks.
        TheSoundManager.SOUND.bullet_canon_explosion or TheSoundManager.SOUND.exploision_1 or TheSoundManager.SOUND.exploision_2
            or TheSoundManager.SOUND.exploision_3 => 0.26f,
        TheSoundManager.SOUND.enemy_hit_1 or TheSoundManager.SOUND.enemy_hit_2 or TheSoundManager.SOUND.enemy_hit_3
            or TheSoundManager.SOUND.enemy_hit_4 => 0.34f,
        // Jingles, rewards and skills: events the player should notice over the battle.
        _ => 0.42f,
    };
}
