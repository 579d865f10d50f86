namespace FourFronts.Platform.Storage;

/// <summary>What a read of one data-folder file found (see <see cref="DataFolderFile.Load"/>).</summary>
public enum LoadOutcome
{
    /// <summary>Nothing stands at the path: the caller starts from its defaults.</summary>
    Missing,

    /// <summary>A regular file inside the folder, read whole within its size bound.</summary>
    Read,

    /// <summary>Another program holds the file open without sharing (a backup, antivirus or sync tool), even after retries.</summary>
    InUse,

    /// <summary>The file could be opened but not read (permission denied, an input/output error).</summary>
    Unreadable,

    /// <summary>The bytes are not what the caller writes (bad JSON, not a save, a byte-order mark it cannot take).</summary>
    Damaged,

    /// <summary>A folder, FIFO, device or socket stands at the path.</summary>
    NotRegularFile,

    /// <summary>A link that leads out of the data folder, or to nothing at all.</summary>
    LinkOutOfFolder,

    /// <summary>Larger than any file the game writes under that name.</summary>
    TooLarge,
}

/// <summary>What the game does about each <see cref="LoadOutcome"/>.</summary>
public enum LoadAction
{
    /// <summary>Start from defaults; the first write makes the file.</summary>
    StartFresh,

    /// <summary>Use what was read.</summary>
    Use,

    /// <summary>
    /// Leave the file exactly where and as it is, start from defaults for this run, and never
    /// write over it in this run: what could not be read must not be lost.
    /// </summary>
    KeepAndHoldWritesBack,

    /// <summary>
    /// Rename the entry itself (never what a link points at) to "&lt;name&gt;.corrupt-&lt;UTC time&gt;"
    /// beside it, start from defaults, and let the next write make a fresh file. When the
    /// entry cannot be moved it is kept in place and writes are held back.
    /// </summary>
    SetAside,
}

/// <summary>
/// The one table of load outcomes: every file the game reads from its data folder (save,
/// preferences, first pages, analytics, lock, log, run journal) goes by it. Files the
/// player must know about (the save, the preferences) also tell the player, once.
/// </summary>
public static class LoadOutcomes
{
    private static readonly Dictionary<LoadOutcome, LoadAction> Actions = new()
    {
        [LoadOutcome.Missing] = LoadAction.StartFresh,
        [LoadOutcome.Read] = LoadAction.Use,
        [LoadOutcome.InUse] = LoadAction.KeepAndHoldWritesBack,
        [LoadOutcome.Unreadable] = LoadAction.KeepAndHoldWritesBack,
        [LoadOutcome.Damaged] = LoadAction.SetAside,
        [LoadOutcome.NotRegularFile] = LoadAction.SetAside,
        [LoadOutcome.LinkOutOfFolder] = LoadAction.SetAside,
        [LoadOutcome.TooLarge] = LoadAction.SetAside,
    };

    /// <summary>Every outcome with its action, in the order of <see cref="LoadOutcome"/>.</summary>
    public static IReadOnlyDictionary<LoadOutcome, LoadAction> Table => Actions;

    public static LoadAction ActionFor(LoadOutcome outcome) => Actions[outcome];

    /// <summary>How many times, and how far apart, a file in use is tried before it is reported as in use.</summary>
    public const int InUseAttempts = 5;

    public static readonly TimeSpan InUsePause = TimeSpan.FromMilliseconds(200);
}
