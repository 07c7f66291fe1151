using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Driftholm.Platform.Storage;

/// <summary>
/// The platform's preferences: small typed values by key, held in memory and written by <see cref="Save"/> as one
/// JSON file, atomically and with a backup. A key holds one type at a time; read as another type it gives the default.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "preferences.json";
    public const string DamagedSuffix = ".damaged";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly IFileSystem _fileSystem;
    private readonly Log _log;
    private bool _changed;

    /// <summary>Reads the file at <paramref name="path"/>, or its backup when the file cannot be read.</summary>
    public KeyValueStore(IFileSystem fileSystem, string path, Log log)
    {
        _fileSystem = fileSystem;
        _log = log;
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public void SetFloat(string key, float value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _changed = true;
    }

    /// <summary>Writes the values when they changed since the last save; false (and an error line) when the write failed.</summary>
    public bool Save()
    {
        if (!_changed) return true;
        try
        {
            AtomicFile.Write(_fileSystem, FilePath, Serialize());
            _changed = false;
            return true;
        }
        catch (Exception exception) when (StorageErrors.Classify(exception) is not null)
        {
            _log.Error($"Unable to save preferences to {FilePath}: {exception.Message}");
            return false;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _changed = true;
    }

    private void Load()
    {
        var backup = AtomicFile.BackupPathOf(FilePath);
        foreach (var path in (ReadOnlySpan<string>)[FilePath, backup])
        {
            if (!_fileSystem.FileExists(path)) continue;
            try
            {
                var damaged = Parse(_fileSystem.ReadAllBytes(path));
                if (path == backup) _log.Warning($"Preferences read from the backup {backup}");
                if (damaged > 0) KeepAside(path);
                return;
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException || StorageErrors.Classify(exception) is not null)
            {
                _values.Clear();
                _log.Warning($"Unable to read preferences from {path}: {exception.Message}");
                KeepAside(path);
            }
        }
    }

    /// <summary>Reads every value it can; a value that does not fit its type is reported and left out. The number left out.</summary>
    private int Parse(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var damaged = 0;
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            try
            {
                foreach (var typed in entry.Value.EnumerateObject())
                {
                    object? value = typed.Name switch
                    {
                        IntType => typed.Value.GetInt32(),
                        FloatType => typed.Value.ValueKind == JsonValueKind.String
                            ? float.Parse(typed.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                            : typed.Value.GetSingle(),
                        StringType => typed.Value.GetString(),
                        _ => null,
                    };
                    if (value is not null) _values[entry.Name] = value;
                }
            }
            catch (Exception exception) when (exception is InvalidOperationException or FormatException)
            {
                // One damaged value costs that value alone: it reads as its default, the others stay.
                damaged++;
                _values.Remove(entry.Name);
                _log.Warning($"Unable to read the preference {entry.Name} from {FilePath}, it takes its default: {exception.Message}");
            }
        }
        return damaged;
    }

    /// <summary>Copies a damaged file beside itself before a save replaces it, so that nothing of it is lost for good.</summary>
    private void KeepAside(string path)
    {
        var aside = path + DamagedSuffix;
        try
        {
            _fileSystem.Copy(path, aside, overwrite: true);
            _log.Warning($"Damaged preferences kept as {aside}");
        }
        catch (Exception exception) when (StorageErrors.Classify(exception) is not null)
        {
            _log.Warning($"Unable to keep the damaged preferences aside as {aside}: {exception.Message}");
        }
    }

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int number:
                        writer.WriteNumber(IntType, number);
                        break;
                    // JSON has no NaN or infinities: those go as text.
                    case float number when !float.IsFinite(number):
                        writer.WriteString(FloatType, number.ToString(CultureInfo.InvariantCulture));
                        break;
                    case float number:
                        writer.WriteNumber(FloatType, number);
                        break;
                    case string text:
                        writer.WriteString(StringType, text);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan;
    }
}
