/*
 * Describes the sound effects as data: All yields recipes one by one, each a name, a peak and the
 * layers to be summed, and renders no samples itself. Most layers come from the SoundKit builders,
 * and the rest are written out where a sound needs its own pitch slide, steps or filter. Delays
 * place the layers on a common timeline in seconds, so a delay often depends on the lengths or
 * beats of the layers before it and must move with them. Layer volumes can add up to more than 1;
 * they set the balance inside a sound, while Peak states the level of the whole.
 */
using static FourFronts.ContentGen.Audio.SoundKit;

namespace FourFronts.ContentGen.Audio;

/// <summary>
/// One recipe per sound effect, named as the game's sound list names them, in its
/// order. Peak levels keep clicks polite and explosions loud.
/// </summary>
internal static class SoundRecipes
{
    /// <summary>
    /// Peak is a linear amplitude, here from 0.4 to 0.95. Layers is an array, so record equality
    /// compares it by reference: two recipes built alike are still unequal.
    /// </summary>
    public sealed record Recipe(string Name, float Peak, Layer[] Layers);

    /// <summary>
    /// Runs lazily and builds new Layer objects on each enumeration.
    /// </summary>
    public static IEnumerable<Recipe> All()
    {
        // The pitch rises here and falls in ClickBack, which tells the two clicks apart; the 20 ms
        // sine only sharpens the start.
        yield return R("ClickNext", 0.45f, Blip(900, 1500, 0.07f), new Layer(Wave.Sine, 2400, 0.02f) { Volume = 0.5f, DecayPower = 3 });
        yield return R("ClickBack", 0.42f, Blip(700, 420, 0.09f), new Layer(Wave.Sine, 1400, 0.02f) { Volume = 0.4f, DecayPower = 3 });
        // Three one-beat notes take 3 × 0.28 = 0.84 s, so the boom's delay lands it on the long
        // last note; change both together. The square voice runs an octave (12 semitones) below
        // the saw.
        yield return R("gameover", 0.8f, [.. Tune(Wave.Saw, 0.28f, 0.7f, (-2, 1), (-5, 1), (-9, 1), (-14, 3)),
            .. Tune(Wave.Square, 0.28f, 0.35f, (-14, 1), (-17, 1), (-21, 1), (-26, 3)), .. Boom(1.4f, 0.84f)]);
        // The last melody note starts after 6 beats, 6 × 0.13 = 0.78 s, which is the bell's delay;
        // the bell rings an octave above that note.
        yield return R("win", 0.8f, [.. Tune(Wave.Square, 0.13f, 0.7f, (3, 1), (7, 1), (10, 1), (15, 2), (10, 1), (15, 5)),
            .. Tune(Wave.Triangle, 0.13f, 0.6f, (-9, 3), (-5, 3), (-2, 6)), .. Bell(Note(27), 1.2f, 0.78f, 0.5f)]);
        // The two saws are seven semitones apart and share delay and vibrato, so they wobble as
        // one chord. Their pitch does not slide; only the filter opens.
        yield return R("moving_board", 0.75f, Whoosh(300, 2400, 0.5f, 0, 0.7f),
            new Layer(Wave.Saw, Note(-9), 0.75f) { Delay = 0.12f, Volume = 0.5f, Sustain = 0.5f, VibratoSemitones = 0.25f, VibratoRate = 5,
                Filter = FilterKind.LowPass, FilterFrom = 900, FilterTo = 2200 },
            new Layer(Wave.Saw, Note(-2), 0.75f) { Delay = 0.12f, Volume = 0.35f, Sustain = 0.5f, VibratoSemitones = 0.25f, VibratoRate = 5,
                Filter = FilterKind.LowPass, FilterFrom = 900, FilterTo = 2200 });
        yield return R("mobing_board_single", 0.5f, Whoosh(500, 3000, 0.32f));
        yield return R("star", 0.7f, [.. Bell(Note(22), 0.7f), .. Bell(Note(29), 0.6f, 0.06f, 0.6f), .. Bell(Note(34), 0.5f, 0.12f, 0.4f)]);
        // Equal from and to hold a blip's pitch steady. The second starts at 0.07 s, before the
        // first ends at 0.08 s, so no gap is heard.
        yield return R("coin", 0.55f, Blip(Note(14), Note(14), 0.08f), Blip(Note(19), Note(19), 0.3f, delay: 0.07f));
        // The parts chain: the noise ends at 0.12 s as the 620 Hz note starts, and that ends at
        // 0.18 s as the 930 Hz note starts.
        yield return R("using_player", 0.8f, new Layer(Wave.Sine, 140, 0.3f) { EndFreq = 45, DecayPower = 2 },
            new Layer(Wave.Noise, 16000, 0.12f) { Volume = 0.5f, DecayPower = 3, Filter = FilterKind.BandPass, FilterFrom = 3000, Resonance = 2 },
            new Layer(Wave.Square, 620, 0.06f) { Delay = 0.12f, Volume = 0.35f, DecayPower = 2, Filter = FilterKind.LowPass, FilterFrom = 3000 },
            new Layer(Wave.Square, 930, 0.08f) { Delay = 0.18f, Volume = 0.3f, DecayPower = 2, Filter = FilterKind.LowPass, FilterFrom = 3000 });
        yield return R("touch_player_pos", 0.4f, new Layer(Wave.Sine, 520, 0.07f) { EndFreq = 980, DecayPower = 2 },
            new Layer(Wave.Triangle, 1040, 0.05f) { Delay = 0.02f, Volume = 0.4f, DecayPower = 2 });
        yield return R("properties_sell", 0.6f, Blip(Note(19), Note(19), 0.07f), Blip(Note(14), Note(14), 0.07f, delay: 0.07f),
            Blip(Note(10), Note(10), 0.25f, delay: 0.14f), new Layer(Wave.Noise, 14000, 0.3f) { Volume = 0.25f, DecayPower = 2, Filter = FilterKind.HighPass, FilterFrom = 6000 });
        // Four steps share 0.42 s, 0.105 s each, from about 523 Hz up to 1047 Hz. A DecayPower
        // below 1 fades late, which keeps the top step audible.
        yield return R("properties_level_up", 0.6f, [new Layer(Wave.Square, Note(3), 0.42f) { Steps = [1f, 1.26f, 1.5f, 2f], Duty = 0.25f, DecayPower = 0.8f,
            Filter = FilterKind.LowPass, FilterFrom = 2500, FilterTo = 6000 }, .. Bell(Note(27), 0.5f, 0.3f, 0.5f)]);
        yield return R("soldier_nomarl_shot", 0.7f, [.. Crack(1f, 180, 0.16f)]);
        // Shots start 0.08 s apart and last at least 0.09 s, so they overlap into a burst;
        // slightly different bodies keep them from being exact repeats.
        yield return R("soldier_machine_shot", 0.7f, [.. Crack(0.8f, 150, 0.09f), .. Crack(0.8f, 140, 0.09f, 0.08f), .. Crack(0.75f, 145, 0.1f, 0.16f)]);
        yield return R("soldier_lazer_shot", 0.55f, new Layer(Wave.Saw, 2200, 0.32f) { EndFreq = 260, VibratoSemitones = 1.2f, VibratoRate = 38, DecayPower = 1.2f,
            Filter = FilterKind.LowPass, FilterFrom = 7000, FilterTo = 1200 },
            new Layer(Wave.Square, 1100, 0.3f) { EndFreq = 140, Volume = 0.4f, Duty = 0.2f, DecayPower = 1.4f });
        // Boom's size works inversely on pitch: 0.7 starts the thump at 110 / 0.7 ≈ 157 Hz and
        // shortens it to 0.385 s.
        yield return R("canon_shot", 0.9f, [.. Crack(0.6f, 70, 0.25f), .. Boom(0.7f)]);
        // The whoosh swells for 0.4 × 0.7 = 0.28 s, so the noise and the falling sine supply the
        // immediate launch.
        yield return R("rocket_shot", 0.75f, Whoosh(400, 5000, 0.7f), new Layer(Wave.Noise, 3000, 0.5f) { Volume = 0.5f, DecayPower = 1.2f,
            Filter = FilterKind.LowPass, FilterFrom = 800, FilterTo = 2500 }, new Layer(Wave.Sine, 120, 0.15f) { EndFreq = 60, Volume = 0.6f });
        yield return R("cannon_airplane_shot", 0.75f, [.. Crack(0.9f, 110, 0.14f), .. Crack(0.9f, 100, 0.16f, 0.11f)]);
        yield return R("bullet_canon_explosion", 0.9f, [.. Boom(0.8f)]);
        // The squares at 220 and 233 Hz beat against each other about 13 times a second, giving a
        // harsh buzz.
        yield return R("lost_blood", 0.75f, new Layer(Wave.Sine, 160, 0.4f) { EndFreq = 70, DecayPower = 1.5f },
            new Layer(Wave.Square, 220, 0.45f) { Volume = 0.35f, Sustain = 0.3f, Filter = FilterKind.LowPass, FilterFrom = 1400 },
            new Layer(Wave.Square, 233, 0.45f) { Volume = 0.35f, Sustain = 0.3f, Filter = FilterKind.LowPass, FilterFrom = 1400 });
        yield return R("using_skill_freeze", 0.65f, [new Layer(Wave.Sine, 3200, 1.1f) { EndFreq = 900, VibratoSemitones = 0.6f, VibratoRate = 14, DecayPower = 1.2f },
            new Layer(Wave.Noise, 20000, 1.0f) { Volume = 0.35f, Attack = 0.2f, Filter = FilterKind.HighPass, FilterFrom = 5000, FilterTo = 9000 },
            .. Bell(Note(31), 0.8f, 0.05f, 0.4f), .. Bell(Note(26), 0.8f, 0.2f, 0.3f)]);
        // Each pair starts 0.09 s later and two semitones higher; the last (i = 5) plays notes 22
        // and 27 at 0.45 and 0.5 s.
        yield return R("using_skill_x5_coin", 0.6f, [.. Enumerable.Range(0, 6).SelectMany(i => new[]
            { Blip(Note(12 + i * 2), Note(12 + i * 2), 0.06f, delay: i * 0.09f), Blip(Note(17 + i * 2), Note(17 + i * 2), 0.16f, volume: 0.8f, delay: i * 0.09f + 0.05f) })]);
        yield return R("using_skill_home_defense", 0.85f, [new Layer(Wave.Saw, 380, 1.0f) { EndFreq = 900, Volume = 0.5f, Sustain = 0.6f, VibratoSemitones = 0.3f,
            VibratoRate = 4, Filter = FilterKind.LowPass, FilterFrom = 1500, FilterTo = 3500 },
            new Layer(Wave.Sine, 380, 1.0f) { EndFreq = 900, Volume = 0.5f, Sustain = 0.6f }, .. Boom(1.1f, 0.8f)]);
        // The saw ends at 0.6 s just as the bell enters, while the six 0.1 s steps climb from 0.25
        // to 0.85 s across that change.
        yield return R("using_skill_level_up", 0.65f, [new Layer(Wave.Saw, 200, 0.6f) { EndFreq = 1400, Volume = 0.5f, Sustain = 0.4f,
            Filter = FilterKind.LowPass, FilterFrom = 800, FilterTo = 6000, Resonance = 2 },
            new Layer(Wave.Square, Note(3), 0.6f) { Delay = 0.25f, Steps = [1f, 1.26f, 1.5f, 2f, 2.52f, 3f], Duty = 0.25f, Volume = 0.6f },
            .. Bell(Note(27), 0.7f, 0.6f, 0.5f)]);
        yield return R("exploision_1", 0.9f, [.. Boom(1.0f), .. Crack(0.7f, 90, 0.2f, 0.1f)]);
        yield return R("exploision_2", 0.9f, [.. Boom(0.85f), new Layer(Wave.Noise, 7000, 0.4f) { Delay = 0.08f, Volume = 0.3f, DecayPower = 2, Filter = FilterKind.BandPass, FilterFrom = 2500, Resonance = 3 }]);
        yield return R("exploision_3", 0.95f, [.. Boom(1.35f), .. Boom(0.6f, 0.18f)]);
        for (var i = 0; i < 4; i++)
        {
            // Gives 150, 178, 206 and 234 Hz, so the four variants differ in pitch as well as in
            // vibrato and filter.
            var pitch = 150 + i * 28;
            yield return R($"enemy_hit_{i + 1}", 0.6f, new Layer(Wave.Noise, 5000, 0.08f) { DecayPower = 3, Filter = FilterKind.LowPass, FilterFrom = 2500 },
                new Layer(Wave.Saw, pitch, 0.22f) { EndFreq = pitch * 0.6f, Delay = 0.02f, Volume = 0.7f, DecayPower = 1.3f, VibratoSemitones = 0.8f, VibratoRate = 20 + i * 3,
                    Filter = FilterKind.BandPass, FilterFrom = 700 + i * 90, FilterTo = 450, Resonance = 2.5f });
        }

        // two falling low buzzes: "not now", unlike any click
        yield return R("refused", 0.42f, Blip(330, 262, 0.1f, Wave.Square, 0.9f), Blip(247, 196, 0.16f, Wave.Square, 1f, delay: 0.12f));
    }

    /// <summary>
    /// The params array accepts both plain layer arguments and a bracketed list with spreads; a
    /// spread runs its SoundKit iterator at once, so the recipe holds finished layers.
    /// </summary>
    private static Recipe R(string name, float peak, params Layer[] layers) => new(name, peak, layers);
}
