using FourFronts.Game.Frontend;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Gameplay.Commands;
using FourFronts.Game.Level;
using FourFronts.Game.Model;
using FourFronts.Platform;
using static FourFronts.Game.Model.TheEnumManager;
using Random = FourFronts.Platform.Random;

namespace FourFronts.Game.Journal;

/// <summary>
/// One level from its first step to its last, as its journal sees it. It counts the level's
/// steps, seeds the level, writes the journal (the commands that took effect, the time scale
/// when it changes, the wave when one starts, a state hash every second of game time, the
/// result) and, given a journal to replay, feeds its commands in at their steps and compares
/// every hash, wave and result. A resumed level replays with the record as the journal saw
/// it and with nothing saved, posted or shown, then hands over to the player.
/// </summary>
public sealed class LevelSession
{
    /// <summary>The name of the journal of the level in play in the data folder.</summary>
    public const string FileName = "level.journal";

    private readonly Engine _engine;
    private readonly int _baseFrame;
    private readonly double _baseTime;
    private readonly LevelPlan _plan;
    private readonly int _seed;
    private ThePlayerData? _playerRecord;
    private readonly Action<PlayerCommand> _applied;
    private readonly Action _starting;
    private readonly Action _ended;
    private JournalWriter? _writer;
    private int _entry;
    private int _lastSecond;
    private int _lastWave = int.MinValue;
    private int _lastScale = -1;
    private int _speed = 1;
    private bool _closed;
    private bool _feeding;
    private bool _started;

    /// <summary>The journal is the data folder's own (the level in play), used once: removed when the level ends.</summary>
    private bool _usedOnce;

    private LevelSession(Engine engine, LevelPlan plan, int seed)
    {
        _engine = engine;
        _plan = plan;
        _seed = seed;
        _baseFrame = engine.Time.FrameCount;
        _baseTime = engine.Time.GameTime;
        _applied = Applied;
        _starting = StepStarting;
        _ended = StepEnded;
        if (plan.Replay is not null)
        {
            _feeding = true;
            Replaying = true;
            PlayerCommands.Replaying = true;
        }

        PlayerCommands.Applied += _applied;
        engine.StepStarting += _starting;
        engine.StepEnded += _ended;
    }

    /// <summary>The level in play, or null.</summary>
    public static LevelSession? Current { get; private set; }

    /// <summary>The seed of the level played last (for "Retry with the same waves"), or null.</summary>
    public static int? LastSeed { get; private set; }

    private static readonly Dictionary<(WORLD, int), int> SeedsByLevel = [];

    /// <summary>The seed the level was last played with in this run, or null.</summary>
    public static int? LastSeedOf(WORLD world, int level) => SeedsByLevel.TryGetValue((world, level), out var seed) ? seed : null;

    /// <summary>The whole journal of the level that ended last, for "Save replay"; empty before one has ended.</summary>
    public static byte[] LastJournal { get; private set; } = [];

    /// <summary>The level's seed.</summary>
    public int Seed => _seed;

    /// <summary>The step the level is at: 1 is its first.</summary>
    public int Step => _engine.Time.FrameCount - _baseFrame;

    /// <summary>True while a journal is fed in (until a resume hands over).</summary>
    public bool Replaying { get; private set; }

    public ReplayMode Mode => _plan.Mode;

    /// <summary>The journal being replayed, or null.</summary>
    public JournalFile? Source => _plan.Replay;

    /// <summary>How many commands the journal has written.</summary>
    public int CommandsWritten { get; private set; }

    /// <summary>The journal written, or null while none is (a check or a replay being watched).</summary>
    public JournalWriter? Writer => _writer;

    /// <summary>The first difference from the journal replayed, or null while it matches.</summary>
    public string? Divergence { get; private set; }

    /// <summary>The step of <see cref="Divergence"/>.</summary>
    public int DivergedAt { get; private set; }

    /// <summary>True once the replay has gone through every line of its journal (or reached the step to go live at).</summary>
    public bool ReplayDone { get; private set; }

    /// <summary>The last step a replayed journal's hashes and waves were seen to match at.</summary>
    public int LastMatchingStep { get; private set; }

    /// <summary>Raised when a resumed level hands over to the player, or when its replay went wrong (see <see cref="Divergence"/>).</summary>
    public event Action<LevelSession>? ReplayFinished;

    /// <summary>Starts the level's session as its scene is built: before anything in it draws a random number.</summary>
    public static LevelSession Begin(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Current?.Close(leaving: true);
        PlayerCommands.Forget();
        var plan = LevelPlan.Take() ?? new LevelPlan();
        // a level with no seed of its own: the run's seed first, so that a seeded run plays as it always did, then fresh ones
        var seed = plan.Replay?.Header.Seed ?? plan.Seed ?? (_seededEngine != engine ? engine.Services.Seed : Random.Range(0, int.MaxValue));
        _seededEngine = engine;
        Random.InitState(seed);
        CosmeticRandom.InitState(seed);
        LastSeed = seed;
        var session = new LevelSession(engine, plan, seed);
        Current = session;
        // a resumed level replays its journal at once, before the next picture
        if (plan is { Mode: ReplayMode.Resume, Replay: { } journal }) engine.Pace.CatchUp = journal.LastStep;
        return session;
    }

    private static Engine? _seededEngine;

    /// <summary>
    /// Called as the level's objects wake, once the long-lived managers have read the save:
    /// a replayed level plays with the record its journal saw; the player's own waits aside.
    /// </summary>
    public void TakeRecord()
    {
        if (_plan.Replay is not { } journal || _playerRecord is not null) return;
        _playerRecord = TheDataManager.THE_PLAYER_DATA;
        var h = journal.Header;
        TheDataManager.THE_PLAYER_DATA = h.Record.ToRecord(h.World, h.Level, h.Difficulty);
    }

    /// <summary>The live journal's path in a data folder.</summary>
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    private void StepStarting()
    {
        if (_closed) return;
        if (_fallBack)
        {
            _fallBack = false;
            FallBack();
            return;
        }

        var step = Step + 1;
        if (step >= 2) StartJournal();
        // commands taken inside the last step take effect now, before the step does anything
        PlayerCommands.TakeWaiting();
        if (_feeding) Feed(step);
        var scale = (int)_engine.Time.TimeScale;
        if (scale != _lastScale)
        {
            _lastScale = scale;
            if (!Replaying) _writer?.Scale(step, scale);
        }
    }

    private void StepEnded()
    {
        if (_closed) return;
        var step = Step;
        if (step < 2) return;
        var level = ThePrefabLevel.Instance;
        if (level is not null && level.m_iCurrentWave != _lastWave)
        {
            _lastWave = level.m_iCurrentWave;
            if (!Replaying) _writer?.Wave(step, _lastWave, level.iTotalWave);
        }

        var second = (int)(_engine.Time.GameTime - _baseTime);
        var hashDue = second > _lastSecond;
        if (hashDue) _lastSecond = second;
        if (_feeding) Compare(step);
        if (!Replaying && hashDue) _writer?.Hash(step, StateHash.OfCurrentLevel());

        if (!Replaying && _writer is { Ended: false } && TheGameStatus.Instance?.m_eGamestatus == TheGameStatus.GAME_STATUS.Winning)
            Finish("Winning", Main_Gameplay.Instance?.GetStar() ?? 0);
    }

    /// <summary>The header is written once the level's first step has set it up (the level chosen, the record read).</summary>
    private void StartJournal()
    {
        if (_started) return;
        _started = true;
        if (_plan.Replay is not null && (_plan.Mode == ReplayMode.View || (_plan.Mode == ReplayMode.Check && _plan.LiveFrom is null))) return;
        var log = _engine.Log;
        try
        {
            if (_plan.Replay is { } journal)
            {
                var liveFrom = _plan.LiveFrom ?? journal.LastStep;
                _writer = JournalWriter.Continue(journal.Until(liveFrom), _plan.JournalPath, log.Write);
                _usedOnce = _plan.Mode == ReplayMode.Resume && _plan.JournalPath is not null;
                _writer.ResumeBegun(liveFrom);
                return;
            }

            var record = TheDataManager.THE_PLAYER_DATA;
            SeedsByLevel[(record.CURRENT_WORLD, record.iCurrentLevel + 1)] = _seed;
            var header = new JournalHeader(JournalHeader.ThisGameVersion, ContentFingerprint.Of(_engine.Services.ContentRoot),
                record.CURRENT_WORLD, record.iCurrentLevel + 1, record.CURRENT_DIFFICUFT, _seed,
                RecordPart.Of(record, record.CURRENT_WORLD, record.iCurrentLevel + 1));
            var path = _plan.JournalPath ?? DefaultPath();
            _usedOnce = _plan.JournalPath is null && path is not null;
            // the data folder's one file rule: what stands there and is not a journal file of ours is set aside, never written over
            if (_usedOnce) Platform.Storage.DataFolderFile.Of(_engine.Services, FileName, JournalText.MaxBytes, "JOURNAL").Load();
            _writer = JournalWriter.Start(header, path, log.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"JOURNAL: this level is not recorded ({e.Message}); it cannot be resumed if it is left");
            _writer = null;
        }
    }

    /// <summary>The data folder's journal for a game that keeps its saves there; none for a run that keeps nothing.</summary>
    private string? DefaultPath() =>
        TheDataManager.Instance is { SavesInMemory: false } ? PathIn(_engine.Services.DataFolder) : null;

    private void Applied(PlayerCommand command)
    {
        if (_closed || Replaying || Step < 1) return;
        StartJournal();
        if (command.Verb == CommandVerb.Speed) _speed = command.Value;
        // between steps and at a step's start alike, a command belongs to the step about to run
        _writer?.Command(Step + 1, command);
        CommandsWritten++;
    }

    private void Feed(int step)
    {
        var entries = _plan.Replay!.Entries;
        while (_entry < entries.Count && entries[_entry].Step <= step && Divergence is null)
        {
            var entry = entries[_entry];
            if (entry.Step < step)
            {
                Diverge(entry.Step, $"step {entry.Step}: the line \"{Describe(entry)}\" was never reached");
                return;
            }

            if (entry.Kind == EntryKind.Command)
            {
                if (entry.Command.Verb == CommandVerb.Speed) _speed = entry.Command.Value;
                if (!PlayerCommands.Take(entry.Command))
                {
                    Diverge(step, $"step {step}: the command \"{entry.Command}\" was refused (the level is not where the journal was)");
                    return;
                }
            }
            else if (entry.Kind == EntryKind.Scale)
            {
                TheDataManager.TIME_SCALE = entry.Value;
            }
            else
            {
                // hashes, waves and the result are compared once the step is done
                break;
            }

            _entry++;
        }
    }

    private void Compare(int step)
    {
        var entries = _plan.Replay!.Entries;
        while (_entry < entries.Count && entries[_entry].Step == step && Divergence is null)
        {
            var entry = entries[_entry];
            switch (entry.Kind)
            {
                case EntryKind.Hash:
                    var hash = StateHash.OfCurrentLevel();
                    if (hash != entry.Hash)
                    {
                        Diverge(step, $"step {step}: the state differs ({What()}; hash {hash:x8}, the journal's {entry.Hash:x8})");
                        return;
                    }

                    LastMatchingStep = step;
                    break;
                case EntryKind.Wave:
                    var wave = ThePrefabLevel.Instance?.m_iCurrentWave ?? int.MinValue;
                    if (wave != entry.Value)
                    {
                        Diverge(step, $"step {step}: the level is in wave {wave + 1}, the journal in wave {entry.Value + 1}");
                        return;
                    }

                    break;
                case EntryKind.End:
                    var result = Result();
                    var stars = result == "Winning" ? Main_Gameplay.Instance?.GetStar() ?? 0 : 0;
                    if (result != entry.Result || stars != entry.Stars)
                    {
                        Diverge(step, $"step {step}: the level ends {Describe(result, stars)}, the journal {Describe(entry.Result, entry.Stars)}");
                        return;
                    }

                    break;
                case EntryKind.Command or EntryKind.Scale:
                    // a line of the next step's start: fed then
                    return;
            }

            _entry++;
        }

        var liveFrom = _plan.LiveFrom ?? (_plan.Mode == ReplayMode.Resume ? _plan.Replay.LastStep : int.MaxValue);
        if (Replaying && step >= liveFrom) GoLive(step);
        if (_entry >= entries.Count) FinishReplay(step);
    }

    private static string Describe(string result, int stars) => result == "Winning" ? $"won with {stars} star{(stars == 1 ? "" : "s")}" : result switch
    {
        "Losing" => "lost",
        "TimeUp" => "unfinished",
        _ => "left",
    };

    private static string Describe(JournalEntry entry) => entry.Kind switch
    {
        EntryKind.Command => entry.Command.ToString(),
        EntryKind.Hash => "hash",
        EntryKind.End => "end " + entry.Result,
        EntryKind.Wave => "wave",
        _ => entry.Kind.ToString().ToLowerInvariant(),
    };

    /// <summary>Hearts, gold, wave and enemies, for a message that says what differs.</summary>
    private static string What()
    {
        var level = ThePrefabLevel.Instance;
        if (level is null) return "no level";
        var enemies = Enemies.TheEnemyManager.Instance?.LIST_ENEMY_ON_GAMEPLAY.Count(static e => e.isLive) ?? 0;
        var towers = Main_Gameplay.Instance?.LIST_TOWER_IN_GAMEPLAY.Count ?? 0;
        return $"hearts {level.m_iCurrentHeart}, gold {level.m_iCurrentCoin}, wave {level.m_iCurrentWave + 1}, {towers} towers, {enemies} enemies";
    }

    /// <summary>The level's result as a journal's closing line names it.</summary>
    public static string Result() => TheGameStatus.Instance?.m_eGamestatus switch
    {
        TheGameStatus.GAME_STATUS.Winning => "Winning",
        TheGameStatus.GAME_STATUS.Losing => "Losing",
        _ => "TimeUp",
    };

    private void Diverge(int step, string message)
    {
        Divergence = message;
        DivergedAt = step;
        _engine.Log.Write("JOURNAL: " + message);
        _fallBack = _plan.Mode == ReplayMode.Resume;
        FinishReplay(step);
    }

    private bool _fallBack;

    /// <summary>
    /// A resume that did not reach the same state: the level goes on from the start of the
    /// last wave that still matched (the journal cut back to there), or, with none, starts
    /// again from the beginning; the player is told which.
    /// </summary>
    private void FallBack()
    {
        var journal = _plan.Replay!;
        var path = _plan.JournalPath;
        var waveStart = journal.Entries.LastOrDefault(e => e is { Kind: EntryKind.Wave, Value: >= 0 } && e.Step <= LastMatchingStep);
        var context = Context.GameContext.Current;
        Close(leaving: false);
        if (waveStart.Step > 0 && path is not null)
        {
            var back = journal.Until(waveStart.Step);
            try
            {
                Platform.Storage.AtomicFile.WriteAllBytes(path, back.WholeBytes);
                _engine.TellPlayer("Four Fronts: resume",
                    $"This level could not be resumed exactly where it was left. It goes on from the start of wave {waveStart.Value + 1}.");
                LevelPlan.ForNextLevel(new LevelPlan { Replay = back, Mode = ReplayMode.Resume, JournalPath = path });
                context?.OpenScene(Content.GameplaySceneBuilder.SceneName);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _engine.Log.Write($"JOURNAL: the journal could not be cut back ({e.Message})");
            }
        }

        if (path is not null) Platform.Storage.DataFile.Delete(path);
        _engine.TellPlayer("Four Fronts: resume", "This level could not be resumed as it was left. It starts again from the beginning.");
        LevelPlan.ForNextLevel(new LevelPlan { Seed = journal.Header.Seed });
        context?.OpenScene(Content.GameplaySceneBuilder.SceneName);
    }

    private void FinishReplay(int step)
    {
        if (ReplayDone) return;
        ReplayDone = true;
        _feeding = false;
        if (_plan.Mode == ReplayMode.Resume && Divergence is null && Replaying) GoLive(step);
        ReplayFinished?.Invoke(this);
    }

    /// <summary>
    /// The resumed level is the player's again: saves, analytics and ads; the player's own
    /// record in the game (a check's resume keeps the replayed one, as a save would hold it);
    /// the journal goes on. A check goes on comparing the rest of its journal as live play.
    /// </summary>
    private void GoLive(int step)
    {
        if (!Replaying) return;
        Replaying = false;
        PlayerCommands.Replaying = false;
        if (_plan.Mode == ReplayMode.Resume && _playerRecord is not null) TheDataManager.THE_PLAYER_DATA = _playerRecord;
        _playerRecord = null;
        _writer?.Resumed(step);
        // time held by a screen the replay never showed (the pause screen) runs again; anything else stays as the journal had it
        if (_engine.Time.TimeScale == 0f && TheUIManager.Instance?.isShowing != true) TheDataManager.TIME_SCALE = _speed;
        TheEventManager.PostEvent_UpdateBoard();
    }

    /// <summary>Writes the closing line; a finished journal is kept for "Save replay" and its file removed (it is used once).</summary>
    public void Finish(string result, int stars)
    {
        if (_writer is null || _writer.Ended) return;
        _writer.End(Math.Max(Step, _writer.LastStep), result, stars);
        LastJournal = _writer.Bytes.ToArray();
        if (_usedOnce) RemoveFile();
    }

    /// <summary>Removes the level's journal file: the level ended or was given up.</summary>
    private void RemoveFile()
    {
        var path = _writer?.FilePath;
        _writer?.Dispose();
        if (path is null) return;
        try
        {
            Platform.Storage.DataFile.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Write($"JOURNAL: {path} could not be removed ({e.Message})");
        }
    }

    /// <summary>
    /// The level's scene is going: a level lost and left is over (its journal closes with the
    /// defeat); any other level left in the middle keeps its journal for a resume.
    /// </summary>
    public void Close(bool leaving)
    {
        if (_closed) return;
        if (leaving && !Replaying && TheGameStatus.Instance?.m_eGamestatus == TheGameStatus.GAME_STATUS.Losing) Finish("Losing", 0);
        _closed = true;
        _writer?.Dispose();
        PlayerCommands.Applied -= _applied;
        _engine.StepStarting -= _starting;
        _engine.StepEnded -= _ended;
        if (_playerRecord is not null) TheDataManager.THE_PLAYER_DATA = _playerRecord;
        if (Replaying) PlayerCommands.Replaying = false;
        if (Current == this) Current = null;
    }
}
