using System.Text.Json;
using FourFronts.Platform.Os;

namespace FourFronts.Platform.Storage;

/// <summary>
/// The player's switches (sound, music, the rating prompt, the last difficulty): a small
/// JSON object of integers and strings in the data folder.
/// </summary>
/// <remarks>
/// Every change is written through at once (atomically), so a switch flipped just before a
/// crash is not lost; <see cref="Flush"/> is kept for callers that want to be explicit.
/// A key holds one value: setting an integer replaces a string of the same key and back.
/// The file goes by the data folder's rule (<see cref="DataFolderFile"/>): one that is
/// damaged, not a regular file, a link out of the folder or too large is set aside like a
/// damaged save and the player is told once; one held by another program is left alone and
/// not written over in this run. A value of a kind the store does not keep, and a value read
/// as the wrong kind, is named in the log.
/// </remarks>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>A few switches fit in a few hundred bytes; anything past this is not ours.</summary>
    private const long MaxFileBytes = 256 * 1024;

    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _wrongKindNoted = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly DataFolderFile _file;
    private bool _dirty;
    private bool _heldBackNoted;

    /// <summary>The window title of settings trouble told to the player.</summary>
    public const string TroubleTitle = "Four Fronts: settings";

    /// <param name="dataFolder">The data folder.</param>
    /// <param name="clock">Stamps a file set aside.</param>
    /// <param name="log">The debug log.</param>
    /// <param name="tellPlayer">How the player is told (title, message) that the file could not be used; null: the log only.</param>
    public PreferenceStore(string dataFolder, IClock clock, ILog log, Action<string, string>? tellPlayer = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _file = new DataFolderFile(dataFolder, FileName, MaxFileBytes, clock ?? throw new ArgumentNullException(nameof(clock)), _log, "PREFERENCES");
        FilePath = _file.Path;
        Load(tellPlayer);
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _integers.ContainsKey(key) || _texts.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (_integers.TryGetValue(key, out var value)) return value;
        if (_texts.TryGetValue(key, out var text)) NoteIgnored(key, $"\"{text}\", not a whole number");
        return defaultValue;
    }

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (_texts.TryGetValue(key, out var value)) return value;
        if (_integers.TryGetValue(key, out var number)) NoteIgnored(key, $"the number {number}, not a text");
        return defaultValue;
    }

    /// <summary>A hand-edited value the game cannot use falls back to the default; the log says so once per key.</summary>
    /// <param name="key">The setting.</param>
    /// <param name="what">What it holds, in words ("the number 5, not a text").</param>
    public void NoteIgnored(string key, string what)
    {
        if (_wrongKindNoted.Add(key))
            _log.Write($"PREFERENCES: ignored the setting \"{key}\" in {FilePath}: it holds {what}; the default is used");
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_integers.TryGetValue(key, out var old) && old == value)
            return;
        _texts.Remove(key);
        _integers[key] = value;
        Changed();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_texts.TryGetValue(key, out var old) && old == value)
            return;
        _integers.Remove(key);
        _texts[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (_integers.Remove(key) | _texts.Remove(key))
            Changed();
    }

    /// <summary>Forgets every key and writes the empty store.</summary>
    public void DeleteAll() => DeleteAllExcept(static _ => false);

    /// <summary>Forgets every key but those <paramref name="keep"/> names, and writes the store.</summary>
    public void DeleteAllExcept(Func<string, bool> keep)
    {
        ArgumentNullException.ThrowIfNull(keep);
        foreach (var key in _integers.Keys.Where(k => !keep(k)).ToList()) _integers.Remove(key);
        foreach (var key in _texts.Keys.Where(k => !keep(k)).ToList()) _texts.Remove(key);
        _dirty = true;
        Flush();
    }

    /// <summary>Writes pending changes to the disk.</summary>
    public void Flush()
    {
        if (!_dirty)
            return;
        if (_file.WritesHeldBack)
        {
            if (!_heldBackNoted) _log.Write($"PREFERENCES: changes are not written to {FilePath} in this run: it could not be read at start");
            _heldBackNoted = true;
            return;
        }
        try
        {
            _file.WriteAll(Serialise());
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"PREFERENCES: could not write {FilePath} ({e.Message})");
        }
    }

    private void Changed()
    {
        _dirty = true;
        Flush();
    }

    private byte[] Serialise()
    {
        var keys = new List<string>(_integers.Count + _texts.Count);
        keys.AddRange(_integers.Keys);
        keys.AddRange(_texts.Keys);
        keys.Sort(StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in keys)
            {
                if (_integers.TryGetValue(key, out var number))
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, _texts[key]);
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load(Action<string, string>? tellPlayer)
    {
        var load = _file.Load();
        if (load.Outcome == LoadOutcome.Read)
        {
            try
            {
                var bytes = load.Bytes.AsMemory();
                // A text editor may have saved it with a byte-order mark; the JSON reader takes none.
                if (bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
                using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                    throw new InvalidDataException("the file is not a JSON object");
                foreach (var property in document.RootElement.EnumerateObject())
                    Take(property);
                return;
            }
            catch (Exception e) when (e is JsonException or InvalidDataException)
            {
                _integers.Clear();
                _texts.Clear();
                _log.Write($"PREFERENCES: {FilePath} cannot be read as settings: {e.Message}");
                load = _file.Damaged(e is JsonException ? "not the JSON the game writes" : e.Message);
            }
        }
        if (!load.IsTrouble) return;
        _log.Write($"PREFERENCES: {FilePath} {load.Detail}; starting with no preferences");
        var message = $"Your settings in {FilePath} could not be used: it {load.Detail}. The game starts with its default settings.\n{load.WhatBecameOfIt(FilePath)}";
        if (tellPlayer is null) _log.Write(TroubleTitle + ": " + message);
        else tellPlayer(TroubleTitle, message);
    }

    private static string Shown(JsonElement value)
    {
        var raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "...";
    }

    /// <summary>Integers and strings are kept; any other value (a fraction, a list) is not ours and is dropped.</summary>
    private void Take(JsonProperty property)
    {
        switch (property.Value.ValueKind)
        {
            case JsonValueKind.Number when property.Value.TryGetInt32(out var number):
                _integers[property.Name] = number;
                _texts.Remove(property.Name);
                break;
            case JsonValueKind.String:
                _texts[property.Name] = property.Value.GetString() ?? "";
                _integers.Remove(property.Name);
                break;
            default:
                _log.Write($"PREFERENCES: ignored the setting \"{property.Name}\" in {FilePath}: {property.Value.ValueKind.ToString().ToLowerInvariant()} {Shown(property.Value)} is neither a whole number nor a text");
                break;
        }
    }
}
