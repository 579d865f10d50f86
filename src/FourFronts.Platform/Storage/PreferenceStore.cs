#pragma warning disable RS0030 // storage: the preference file is read here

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
/// An unreadable file is moved aside and the store starts empty.
/// </remarks>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>A few switches fit in a few hundred bytes; anything past this is not ours.</summary>
    private const long MaxFileBytes = 256 * 1024;

    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private bool _dirty;

    public PreferenceStore(string dataFolder, IClock clock, ILog log)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        FilePath = Path.Combine(dataFolder, FileName);
        Load(clock ?? throw new ArgumentNullException(nameof(clock)));
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _integers.ContainsKey(key) || _texts.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => _integers.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => _texts.TryGetValue(key, out var value) ? value : defaultValue;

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
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialise());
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

    private void Load(IClock clock)
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            if (new FileInfo(FilePath).Length > MaxFileBytes)
                throw new InvalidDataException("the file is too large");
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath), new JsonDocumentOptions { MaxDepth = 4 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the file is not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject())
                Take(property);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _integers.Clear();
            _texts.Clear();
            _log.Write($"PREFERENCES: {FilePath} is unreadable ({e.Message}); starting with no preferences");
            CorruptFile.MoveAside(FilePath, clock, _log);
        }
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
        }
    }
}
