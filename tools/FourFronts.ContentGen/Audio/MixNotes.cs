/*
 * Holds one constant block of Markdown and no logic. Nothing here computes or checks the figures:
 * they are typed in, so a changed gain, thinning limit or clip level leaves the text stale until
 * it is edited by hand and the measurement is repeated with the commands it quotes. Gains are
 * linear factors with their decibels beside them, worked as 20·log10(gain): 0.38 gives −8.4 dB.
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
    /// The raw literal keeps its line breaks: the empty first line makes the text begin with a
    /// newline, and no newline follows the last sentence. The closing quotes stand at the left
    /// margin, so no indentation is stripped. Backslashes and braces are plain text here, but a run
    /// of three double quotes would end the literal. Some figures occur twice and must change
    /// together: 0.184 is the World_3 gain in both the table and the sox command, and the closing
    /// summary is worked from the table, as −20.4 less −27.1 gives 6.7 dB.
    /// </summary>
    public const string Text = """

## The mix

The files stay as the generator writes them (effects peak between −8 and −0.5 dBFS,
the music tracks at −12 to −17 dB RMS with peaks near 0 dBFS). Their place in the mix
is set in the game, in `SoundMix` (`src/FourFronts.Game/Services/SoundMix.cs`), as a
gain per sound at full volume; the volume sliders scale those gains.

| part | gain | why |
|---|---|---|
| tower shots (`*_shot`) | 0.38 (−8.4 dB) | the steady bed of a battle |
| explosions (`exploision_*`, `bullet_canon_explosion`) | 0.26 (−11.7 dB) | loud transients that stack up when a wave breaks |
| fallen soldiers (`enemy_hit_*`) | 0.34 (−9.4 dB) | |
| buttons (`ClickNext`, `ClickBack`, `touch_player_pos`) | 0.5 (−6 dB) | play alone, must be clear |
| everything else (jingles, rewards, skills, board) | 0.42 (−7.5 dB) | events to notice over the battle |
| engine loops: tank, car, aircraft | 0.095, 0.11, 0.10 (−20 to −19 dB) | under the shots |
| music | per track, to −27 dB RMS: Menu 0.226, World_1 0.222, World_2 0.230, World_3 0.184, World_4 0.299 | at least 6 dB under the effects |

Crowds are thinned before they reach the mixer: at most three copies of one effect ring
at the same time (a copy counts for the clip's length, read from its WAV header), and a
copy asked for within 50 ms of the last one of the same clip is dropped, since two copies
of one waveform started together only add a louder peak. There is one loop per vehicle
kind (tank, car, aircraft), whatever the number of vehicles.

### How it was measured

`dotnet run -c Release --project bench/FourFronts.Bench -- mix fx.wav [world level]`
plays a level headless with the strong bot on Normal, notes every effect and loop the
game asks the sound device for (clip, volume, moment), picks the minute with the most
effects, and sums the clips at those volumes into a 32-bit float WAV (no clipping, so
the peak is the true sum). It prints the peak and RMS of the whole and of the tower shots
and the engine loops alone. The music was then mixed in with sox at its gain:

```
sox -v 0.184 content/Music/World_3.ogg -c 1 -r 44100 -b 32 -e floating-point music.wav remix 1,2 repeat 1 trim 0 60
sox -m -v 1 fx.wav -v 1 music.wav -e floating-point mix.wav
sox mix.wav -n stats
```

Busiest minute of three long levels (effects alone; shots and loops alone; music; all together):

| level | effects in the minute | effects peak / RMS | shots RMS | loops RMS | music RMS | whole mix peak / RMS |
|---|---|---|---|---|---|---|
| World 3 level 25 | 590 | −2.7 / −20.4 dBFS | −24.0 | −29.7 | −27.1 | −2.4 / −19.5 dBFS |
| World 4 level 26 | 650 | −2.7 / −19.2 dBFS | −22.4 | −29.8 | −27.3 | −1.8 / −18.6 dBFS |
| World 2 level 20 | 484 | −2.4 / −20.7 dBFS | −23.3 | −31.3 | −27.3 | −2.1 / −19.8 dBFS |

So the music sits 6.7 to 8.1 dB under the effects, the engine loops 6 to 8 dB under the
shots, and nothing peaks above −1.8 dBFS. Before (every clip at full volume, music at
full volume, no thinning) the same World 3 minute peaked at +7.2 dBFS with the music
louder than the shots.
""";
}
