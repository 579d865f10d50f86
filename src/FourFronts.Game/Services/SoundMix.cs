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
    /// <summary>The music tracks' gain.</summary>
    public const float Music = 0.35f;

    /// <summary>At most this many copies of one effect start within <see cref="SameSoundWindow"/>.</summary>
    public const int MaxSameSound = 3;

    /// <summary>Real seconds over which copies of one effect are counted.</summary>
    public const float SameSoundWindow = 0.25f;

    private static readonly float[] Effects = BuildEffects();

    /// <summary>The gain of one effect.</summary>
    public static float Of(TheSoundManager.SOUND sound)
    {
        int index = (int)sound;
        return (uint)index < (uint)Effects.Length ? Effects[index] : 1f;
    }

    /// <summary>The gain of a vehicle group's engine loop.</summary>
    public static float EngineNoise(GROUP_ENEMY group) => group switch
    {
        GROUP_ENEMY.Tank => 0.22f,
        GROUP_ENEMY.Car => 0.25f,
        GROUP_ENEMY.Airplane => 0.25f,
        _ => 0f,
    };

    private static float[] BuildEffects()
    {
        var gains = new float[Enum.GetValues<TheSoundManager.SOUND>().Length];
        Array.Fill(gains, 0.85f);
        return gains;
    }
}
