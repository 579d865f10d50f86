/*
 * Holds one Markdown text about loudness as a constant, with no methods or state. Its gains are
 * prose: editing a figure here changes what a reader is told, while the levels themselves are
 * applied in the game. The text still leans on two other classes, since the file peaks it quotes
 * are the ones SoundRecipes and EngineLoops ask for, and table patterns such as exploision_* and
 * enemy_hit_* follow the spelling of the recipe names. A changed peak, name or game gain therefore
 * needs a matching change in this text, and the measured tables hold only for the levels they were
 * recorded with.
 */
namespace FourFronts.ContentGen.Audio;

/// <summary>
/// How the sounds sit in the game's mix, written into the sounds folder's README beside
/// the list of files. The levels themselves live in the game (its sound mix); this text
/// keeps the measurements that chose them.
/// </summary>
internal static class MixNotes
{
    /// <summary>
    /// The raw string closes at column zero, so no indent is stripped and any added to a line ends
    /// up in the Markdown. The blank first line is kept as a break before the heading, and no line
    /// break follows the last sentence. The −8 to −0.5 dBFS range is 20·log10 of the recipe peaks
    /// 0.4 (touch_player_pos) and 0.95 (exploision_3). The gain chain for ClickNext: 0.5 / 0.6 ×
    /// 0.85 ≈ 0.71 goes to the device, × 0.6 ≈ 0.425 reaches each channel, × file peak 0.45 ≈ 0.19,
    /// the measured figure.
    /// </summary>
    public const string Text = """

## The mix

The files stay as the generator writes them (effects peak between −8 and −0.5 dBFS,
the music tracks at −12 to −17 dB RMS with peaks near 0 dBFS). Their place in the mix
is set in the game, in `SoundMix` (`src/FourFronts.Game/Services/SoundMix.cs`). The
gains below are the levels each sound is wanted at on each channel of the stereo output.
Effects and engine loops are mono: the sound device pans a mono voice to the middle and
leaves 0.6 of its gain on each channel (−4.4 dB, measured on the recorded output), so
the game hands the device each effect's gain divided by 0.6, and trimmed by 0.85
(−1.4 dB) to keep the busiest minute's peaks near −3 dBFS under the music. The music is
stereo and passes at its gain. The volume sliders scale all of this on a loudness curve
(amplitude = fraction^(5/3): half the slider is about −10 dB, a tenth −33 dB).

| part | level on each channel | why |
|---|---|---|
| tower shots (`*_shot`) | 0.38 (−8.4 dB) | the steady bed of a battle |
| explosions (`exploision_*`, `bullet_canon_explosion`) | 0.26 (−11.7 dB) | loud transients that stack up when a wave breaks |
| fallen soldiers (`enemy_hit_*`) | 0.34 (−9.4 dB) | |
| buttons (`ClickNext`, `ClickBack`, `touch_player_pos`, `refused`) | 0.5 (−6 dB) | play alone, must be clear |
| everything else (jingles, rewards, skills, board) | 0.42 (−7.5 dB) | events to notice over the battle |
| engine loops: tank, car, aircraft | 0.095, 0.11, 0.10 (−20 to −19 dB) | under the shots |
| music | per track, to −32 dB RMS: Menu 0.127, World_1 0.125, World_2 0.129, World_3 0.103, World_4 0.168 | well under the effects |

A new track never cuts in: the one playing fades out over 0.8 s and the next fades in
over 1.2 s (a level's start, a replay, the last wave).

Crowds are thinned before they reach the mixer: at most three copies of one effect ring
at the same time (a copy counts for the clip's length, read from its WAV header), and a
copy asked for within 50 ms of the last one of the same clip is dropped, since two copies
of one waveform started together only add a louder peak. There is one loop per vehicle
kind (tank, car, aircraft), whatever the number of vehicles.

### How it was measured

On the output itself: the game's sound device (OpenAL Soft) can write what it plays to a
WAV file instead of a sound card (`ALSOFT_DRIVERS=wave`, and an `ALSOFT_CONF` file with
`[wave]` and `file=out.wav`). World 4 level 30 on Hard, a tower on every spot, fast
forward from the first wave, one minute recorded three times: music alone, effects alone,
both (the other switched off in the settings). RMS and peak over both channels:

| | music alone | effects alone | both | effects over music |
|---|---|---|---|---|
| before (mono effects at face value, music at −27 dB) | −27.0 / −14.9 dBFS | −29.1 / −8.6 dBFS | −25.4 / −8.2 dBFS | −2.1 dB |
| now | −32.1 / −18.3 dBFS | −27.5 / −6.7 dBFS | −25.2 / −4.7 dBFS | +4.6 dB (+6.9 over its loudest 20 s) |

Nothing clipped. Clicks on the world map confirm the device's share: a button sound of
gain 0.5 and file peak 0.45 peaked at 0.13 on each channel before (0.6 of 0.225) and at
0.19 now (0.85 of it).

`dotnet run -c Release --project bench/FourFronts.Bench -- mix fx.wav [world level]`
plays a level headless with the strong bot on Normal, notes every effect and loop the
game asks the sound device for (clip, volume, moment), picks the minute with the most
effects, and sums the clips into one output channel, every mono voice at 0.6 of the
volume it was handed, as the device pans it (a 32-bit float WAV: no clipping, so the
peak is the true sum). It prints the peak and RMS of the whole and of the tower shots
and the engine loops alone, and how far the whole sits above the music's level.

Busiest minute of three long levels, one output channel:

| level | effects in the minute | effects peak / RMS | shots RMS | loops RMS | music RMS | effects over music |
|---|---|---|---|---|---|---|
| World 4 level 26 | 575 | −2.8 / −22.4 dBFS | −25.8 | −32.8 | −32.0 | 9.6 dB |
| World 3 level 25 | 349 | −4.9 / −24.8 dBFS | −28.8 | −32.8 | −32.0 | 7.2 dB |
| World 2 level 20 | 466 | −3.2 / −22.8 dBFS | −25.8 | −33.9 | −32.0 | 9.2 dB |

Before the mono pan was modelled, the same bench summed the mono clips at face value and
claimed 6.7 to 8.1 dB of effects over the music, while the recorded output showed about
2 dB the other way.
""";
}
