using System.Globalization;
using FourFronts.Game.Context;
using FourFronts.Platform;

namespace FourFronts.Game.Journal;

/// <summary>How a checked replay went: the exit code of <c>replay FILE --check</c> and what to tell.</summary>
public sealed record CheckOutcome(int ExitCode, string Message, int Steps, uint FinalHash)
{
    /// <summary>Every hash, wave and the result matched.</summary>
    public const int Same = 0;

    /// <summary>The replay differs from the journal (the message names the first step and what).</summary>
    public const int Differs = 1;

    /// <summary>The journal cannot be used (damaged, another version, other content).</summary>
    public const int Unusable = 2;
}

/// <summary>
/// Replays a journal headless on a fresh game and compares it line by line: <c>replay FILE
/// --check</c>, the golden journals and the resume tests. With a step to resume at, the replay
/// goes only that far as a replay and plays the rest as a resumed level does. Nothing of the
/// player's is read or written: the record is the journal's, kept in memory.
/// </summary>
public static class JournalCheck
{
    /// <summary>Steps past the journal's last line after which a replay that never got there is called off.</summary>
    private const int Overrun = 600;

    /// <param name="services">The engine's services; its data folder should be a scratch one.</param>
    /// <param name="journal">The journal, already read and found sound.</param>
    /// <param name="resumeAt">A step to go on from as a resumed level, or null.</param>
    /// <param name="afterStep">Called after every step (a test draws frames here, or stops to look).</param>
    public static CheckOutcome Run(EngineServices services, JournalFile journal, int? resumeAt = null, Action<Engine, LevelSession>? afterStep = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(journal);
        if (resumeAt is { } at && (at < 2 || at > journal.LastStep))
            return new CheckOutcome(CheckOutcome.Unusable, $"--resume-at needs a step from 2 to {journal.LastStep}, the journal's last", 0, 0);
        LevelPlan.ForNextLevel(new LevelPlan { Replay = journal, Mode = ReplayMode.Check, LiveFrom = resumeAt });
        var game = GameContext.Start(services with { Seed = journal.Header.Seed }, new RunSettings { SavesInMemory = true });
        using var engine = game.Engine;
        game.SwapScene(Content.GameplaySceneBuilder.SceneName);
        engine.Step();
        var session = LevelSession.Current;
        if (session?.Source != journal)
            return new CheckOutcome(CheckOutcome.Differs, "the level could not be opened", 0, 0);
        afterStep?.Invoke(engine, session);
        while (!session.ReplayDone && session.Step < journal.LastStep + Overrun)
        {
            engine.Step();
            afterStep?.Invoke(engine, session);
        }

        var hash = StateHash.OfCurrentLevel();
        var steps = session.Step;
        session.Close(leaving: false);
        if (session.Divergence is { } divergence)
            return new CheckOutcome(CheckOutcome.Differs, $"the replay differs from the journal at {divergence}", steps, hash);
        if (!session.ReplayDone)
            return new CheckOutcome(CheckOutcome.Differs, $"the replay never reached the journal's step {journal.LastStep}", steps, hash);
        var hashes = journal.Entries.Count(static e => e.Kind == EntryKind.Hash);
        var how = journal.End is { } end
            ? end.Result == "Winning" ? $"won with {end.Stars} star{(end.Stars == 1 ? "" : "s")}" : end.Result == "Losing" ? "lost" : "unfinished"
            : "where the journal stops without a result";
        var resumed = resumeAt is { } from ? $", resumed at step {from.ToString(CultureInfo.InvariantCulture)}" : "";
        return new CheckOutcome(CheckOutcome.Same,
            $"the replay matches: {hashes} state hashes and every wave over {journal.LastStep} steps{resumed}, {how}", steps, hash);
    }

    /// <summary>Reads a journal file for a check: everything about it checked first, a cut or damaged one refused.</summary>
    public static JournalRead Read(string path, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!Platform.Storage.DataFile.AnythingAt(path)) return JournalRead.Refused(JournalProblem.Unreadable, $"there is no file {path}");
        byte[] bytes;
        try
        {
            bytes = Platform.Storage.BoundedFile.ReadAll(path, JournalText.MaxBytes);
        }
        catch (InvalidDataException e)
        {
            return JournalRead.Refused(JournalProblem.Damaged, $"{path} cannot be a journal: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return JournalRead.Refused(JournalProblem.Unreadable, $"{path} cannot be read: {e.Message}");
        }

        return JournalReader.Read(JournalText.Within(bytes), ContentFingerprint.Of(contentRoot), allowCutTail: false);
    }
}
