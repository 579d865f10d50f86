#pragma warning disable RS0030 // storage: the one way into a file of the data folder
using System.Globalization;
using FourFronts.Platform.Os;

namespace FourFronts.Platform.Storage;

/// <summary>
/// One file of the data folder and the one way the game reads, writes, appends to, holds or
/// sets aside such a file. The rule: a regular file or nothing. A folder, FIFO, device,
/// socket, dangling link or link out of the folder is never opened; a read never takes more
/// than <see cref="MaxBytes"/>; a write never follows a link out of the folder (whole files
/// are replaced by a rename, which replaces a link itself; appends and held files first set
/// aside whatever is not a regular file inside the folder). What a read finds is one row of
/// <see cref="LoadOutcomes"/>, and <see cref="Load"/> carries out that row's action.
/// </summary>
public sealed class DataFolderFile
{
    private readonly IClock _clock;
    private readonly ILog _log;
    private readonly Action<TimeSpan> _wait;

    /// <param name="folder">The data folder.</param>
    /// <param name="name">The file's name in it.</param>
    /// <param name="maxBytes">The most a read takes; a larger file is not one the game wrote.</param>
    /// <param name="clock">Stamps the name of a file set aside.</param>
    /// <param name="log">Where every outcome but a plain read is written, naming the file.</param>
    /// <param name="logTag">The log lines' tag ("SERIALZER", "PREFERENCES"...).</param>
    /// <param name="wait">How a retry waits (tests pass one that does not sleep, or that lets go of the file).</param>
    public DataFolderFile(string folder, string name, long maxBytes, IClock clock, ILog log, string logTag, Action<TimeSpan>? wait = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(name);
        Folder = folder;
        Name = name;
        Path = System.IO.Path.Combine(folder, name);
        MaxBytes = maxBytes;
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        LogTag = logTag;
        _wait = wait ?? Thread.Sleep;
    }

    /// <summary>The file <paramref name="name"/> of a run's data folder, with the run's clock and log.</summary>
    public static DataFolderFile Of(EngineServices services, string name, long maxBytes, string logTag)
    {
        ArgumentNullException.ThrowIfNull(services);
        return new DataFolderFile(services.DataFolder, name, maxBytes, services.Clock, services.Log, logTag);
    }

    public string Folder { get; }

    public string Name { get; }

    public string Path { get; }

    public long MaxBytes { get; }

    public string LogTag { get; }

    /// <summary>
    /// Set once a read found a file the game must not write over (in use, unreadable, or bad
    /// and impossible to move aside): writers of this file hold their writes back for the run.
    /// </summary>
    public bool WritesHeldBack { get; private set; }

    /// <summary>What stands at the path now.</summary>
    public FileEntry Inspect() => FileEntry.At(Path, Folder);

    /// <summary>
    /// Reads the whole file by the rule and carries out the outcome's action (see
    /// <see cref="LoadOutcomes"/>); with <paramref name="readOnly"/> nothing is moved (for
    /// verbs that only look at the player's folder).
    /// </summary>
    public FileLoad Load(bool readOnly = false)
    {
        var entry = Inspect();
        switch (entry.Kind)
        {
            case EntryKind.Missing:
                return new FileLoad(LoadOutcome.Missing, [], "", null);
            case EntryKind.DanglingLink or EntryKind.LinkOutOfFolder:
                return Refuse(LoadOutcome.LinkOutOfFolder, "is " + entry.Words, readOnly);
            case not EntryKind.RegularFile:
                return Refuse(LoadOutcome.NotRegularFile, "is " + entry.Words, readOnly);
        }

        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var bytes = BoundedFile.ReadAll(Path, (int)Math.Min(MaxBytes, Array.MaxLength - 1));
                return new FileLoad(LoadOutcome.Read, bytes, "", null);
            }
            catch (IOException e) when (IsInUse(e))
            {
                if (attempt >= LoadOutcomes.InUseAttempts)
                    return Refuse(LoadOutcome.InUse, string.Create(CultureInfo.InvariantCulture, $"is in use by another program (still after {attempt} tries)"), readOnly);
                _wait(LoadOutcomes.InUsePause);
            }
            catch (InvalidDataException)
            {
                return Refuse(LoadOutcome.TooLarge, $"is larger than {MaxBytes} bytes, far more than the game ever writes there", readOnly);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Refuse(LoadOutcome.Unreadable, $"cannot be read ({e.Message.TrimEnd('.')})", readOnly);
            }
        }
    }

    /// <summary>The caller found bytes that are not its own: the file is set aside (the <see cref="LoadOutcome.Damaged"/> row).</summary>
    public FileLoad Damaged(string reason) => Refuse(LoadOutcome.Damaged, $"is damaged ({reason})", readOnly: false);

    /// <summary>Replaces the whole file atomically (a link or pipe in its place is replaced, never followed).</summary>
    /// <exception cref="IOException">The file could not be written, or its writes are held back.</exception>
    public void WriteAll(ReadOnlySpan<byte> bytes)
    {
        if (WritesHeldBack) throw new IOException($"{Path} is not written in this run: it could not be read, and what could not be read is not written over");
        AtomicFile.WriteAllBytes(Path, bytes);
    }

    /// <summary>Opens the file to append to it, after setting aside whatever in its place is not a regular file inside the folder.</summary>
    /// <exception cref="IOException">It cannot be opened, or something in its place could not be moved.</exception>
    public FileStream OpenAppend() => OpenChecked(FileMode.Append, FileAccess.Write, FileShare.Read);

    /// <summary>Opens (or creates) the file to read and rewrite it, shared with nobody; same checks as <see cref="OpenAppend"/>.</summary>
    public FileStream OpenUnshared() => OpenChecked(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Opens a fresh file for writing, replacing a regular file; same checks as <see cref="OpenAppend"/>.</summary>
    public FileStream OpenFresh() => OpenChecked(FileMode.Create, FileAccess.Write, FileShare.Read);

    private FileStream OpenChecked(FileMode mode, FileAccess access, FileShare share)
    {
        var entry = Inspect();
        if (entry.Kind is not (EntryKind.Missing or EntryKind.RegularFile)) SetAsideOrThrow(entry);
        Directory.CreateDirectory(Folder);
        return new FileStream(Path, mode, access, share);
    }

    private void SetAsideOrThrow(FileEntry entry)
    {
        _log.Write($"{LogTag}: {Path} is {entry.Words}; moving it aside");
        if (CorruptFile.MoveAside(Path, _clock, _log) is null)
            throw new IOException($"{Path} is {entry.Words} and could not be moved aside");
    }

    /// <summary>Renames the entry aside; null (and writes held back) when it could not be moved.</summary>
    public string? SetAside()
    {
        var kept = CorruptFile.MoveAside(Path, _clock, _log);
        if (kept is null) WritesHeldBack = true;
        return kept;
    }

    private FileLoad Refuse(LoadOutcome outcome, string detail, bool readOnly)
    {
        var action = LoadOutcomes.ActionFor(outcome);
        string? kept = null;
        if (readOnly)
        {
            _log.Write($"{LogTag}: {Path} {detail}; left as it is");
        }
        else if (action == LoadAction.SetAside)
        {
            _log.Write($"{LogTag}: {Path} {detail}; setting it aside and starting afresh");
            kept = SetAside();
        }
        else
        {
            WritesHeldBack = true;
            _log.Write($"{LogTag}: {Path} {detail}; leaving it as it is and not writing over it in this run");
        }
        return new FileLoad(outcome, [], detail, kept);
    }

    /// <summary>Whether an error means another program holds the file without sharing it.</summary>
    public static bool IsInUse(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e is not IOException) return false;
        if (OperatingSystem.IsWindows() || (e.HResult & unchecked((int)0xFFFF0000)) == unchecked((int)0x80070000))
            return (e.HResult & 0xFFFF) is SharingViolation or LockViolation;
        return e.HResult == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock);
    }

    /// <summary>Whether another program holds <paramref name="path"/> open without sharing it right now.</summary>
    public static bool HeldByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return false;
        }
        catch (IOException e)
        {
            return IsInUse(e);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Windows: ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION; Unix: flock's EWOULDBLOCK.
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
}

/// <summary>What <see cref="DataFolderFile.Load"/> found, and where a file set aside now is.</summary>
/// <param name="Outcome">The row of <see cref="LoadOutcomes"/>.</param>
/// <param name="Bytes">The content when <paramref name="Outcome"/> is <see cref="LoadOutcome.Read"/>, else empty.</param>
/// <param name="Detail">What was wrong, in words ("is in use by another program"), after the file's path.</param>
/// <param name="KeptAs">Where the file was set aside; null when nothing was moved.</param>
public sealed record FileLoad(LoadOutcome Outcome, byte[] Bytes, string Detail, string? KeptAs)
{
    public LoadAction Action => LoadOutcomes.ActionFor(Outcome);

    /// <summary>Whether the player should hear of it: something was there but could not be used.</summary>
    public bool IsTrouble => Outcome is not (LoadOutcome.Read or LoadOutcome.Missing);

    /// <summary>One sentence for the player on what happened to the file.</summary>
    public string WhatBecameOfIt(string path) => Action switch
    {
        LoadAction.SetAside when KeptAs is not null => $"It was kept as {KeptAs}, so nothing is thrown away.",
        LoadAction.SetAside => $"It could not be moved aside either, so it stays at {path} and the game does not write over it in this run.",
        _ => $"It stays as it is at {path}, and the game does not write over it in this run.",
    };
}
