using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Entries = System.Collections.Generic.OrderedDictionary<string, System.Text.Json.JsonElement>;

namespace Engine;

/// <summary>
/// One file of the store, read once. It is replaced in a single step, so a crash leaves either the old or the new one,
/// and the old one stays beside it as the previous file. What cannot be read is copied aside before it is ever replaced.
/// </summary>
internal sealed class SaveFile
{
    private readonly string _path;

    /// <summary>The path as the player knows it, relative to the save folder.</summary>
    private readonly string _name;
    private readonly Entries _entries;

    /// <summary>The file on disk is not fit to become the previous one.</summary>
    private bool _isDamaged;

    /// <summary>The file on disk could neither be read nor set aside, so it must stay as it is.</summary>
    private bool _isUntouchable;

    private bool _isUnwritten;
    private bool _hasWarnedOfWriting;

    /// <summary>The file as it was read, for a copy of it when a value in it proves damaged.</summary>
    private byte[]? _readBytes;

    /// <summary>The entries were read from the file itself, not from its previous one.</summary>
    private bool _isReadFromFile;

    public SaveFile(string path, string name)
    {
        (_path, _name) = (path, name);
        _entries = ReadCurrent() ?? [];
    }

    private string PreviousPath => _path + ".previous";

    public bool Has(string key) => _entries.ContainsKey(key);

    public bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!_entries.TryGetValue(key, out var json))
            return false;
        if (TryRead(json, out value, out var damage))
            return true;
        var isPreviousUsed = ReadPrevious().Entries?.TryGetValue(key, out json) == true && TryRead(json, out value, out _);
        SetAside($"{key}: {damage}", isPreviousUsed, key);
        if (isPreviousUsed)
            _entries[key] = json;
        else
            _entries.Remove(key);
        return isPreviousUsed;
    }

    /// <summary>
    /// Takes the file as damaged when it holds nothing at all, though every write of it holds the key and its previous
    /// file has it. Good JSON that no write made then gives way to the previous file, rather than being taken as a first
    /// start and later written over it. A damaged previous file is then all the player has, and is set aside.
    /// </summary>
    public void Expect(string key)
    {
        if (!_isReadFromFile || _entries.Count > 0 || _isDamaged)
            return;
        // The file as it was read is judged once.
        _isReadFromFile = false;
        var (previous, _) = ReadPrevious(isOnlyCopy: true);
        if (previous?.ContainsKey(key) != true)
            return;
        SetAside($"it holds no \"{key}\"", isPreviousUsed: true);
        _entries.Clear();
        foreach (var (name, json) in previous)
            _entries[name] = json;
    }

    public void Save(string key, JsonElement json)
    {
        _isUnwritten |= !_entries.TryGetValue(key, out var old) || !JsonElement.DeepEquals(old, json);
        _entries[key] = json;
        Write();
    }

    public void Delete(string key)
    {
        _isUnwritten |= _entries.Remove(key);
        Write();
    }

    private static bool IsDiskTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <returns>What the file holds; the previous file's entries when it is missing or damaged.</returns>
    private Entries? ReadCurrent()
    {
        try
        {
            if (!Path.Exists(_path))
                return TakePrevious(isOnlyCopy: true);
            _readBytes = File.ReadAllBytes(_path);
            var entries = SaveFormat.ReadFile(_readBytes);
            _isReadFromFile = true;
            return entries;
        }
        catch (JsonException damage)
        {
            var (previous, bytes) = ReadPrevious();
            SetAside(damage.Message, isPreviousUsed: previous is not null);
            _readBytes = bytes;
            return previous;
        }
        catch (Exception trouble) when (IsDiskTrouble(trouble))
        {
            LeaveAlone(trouble);
            return TakePrevious();
        }
    }

    private static bool TryRead<T>(JsonElement json, [MaybeNullWhen(false)] out T value, out string damage)
    {
        try
        {
            (value, damage) = (SaveFormat.Read<T>(json), "");
            return true;
        }
        catch (JsonException exception)
        {
            (value, damage) = (default, exception.Message);
            return false;
        }
    }

    /// <summary>Reads the previous file as the one that the file's entries come from.</summary>
    /// <param name="isOnlyCopy">The file itself is missing, so the previous one is all the player has: it is set aside when damaged.</param>
    private Entries? TakePrevious(bool isOnlyCopy = false)
    {
        (var entries, _readBytes) = ReadPrevious(isOnlyCopy);
        return entries;
    }

    /// <returns>The entries, null when there are none to read, and the bytes they were read from.</returns>
    private (Entries? Entries, byte[]? Bytes) ReadPrevious(bool isOnlyCopy = false)
    {
        byte[]? bytes = null;
        try
        {
            if (!File.Exists(PreviousPath))
                return (null, null);
            bytes = File.ReadAllBytes(PreviousPath);
            return (SaveFormat.ReadFile(bytes), bytes);
        }
        catch (JsonException damage) when (isOnlyCopy)
        {
            _readBytes = bytes;
            SetAside($"only its previous save is left, and {damage.Message}", isPreviousUsed: false);
            return (null, null);
        }
        catch (Exception trouble) when (trouble is JsonException || IsDiskTrouble(trouble))
        {
            Log.Warning($"The previous save {PreviousPath} cannot be read: {trouble.Message}");
            return (null, null);
        }
    }

    /// <param name="key">The one value that cannot be used, or null when the whole file cannot.</param>
    private void SetAside(string reason, bool isPreviousUsed, string? key = null)
    {
        Log.Warning($"The save {_path} is damaged ({reason}). {(isPreviousUsed ? "The previous save is used." : "The defaults are used.")}");
        _isDamaged = _isUnwritten = true;
        try
        {
            // The bytes as they were read: by now the game may have written the file again, with this value still in it.
            var bytes = _readBytes ?? File.ReadAllBytes(_path);
            var aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{_path}.damaged-{number}")
                .First(name => !Path.Exists(name) || File.ReadAllBytes(name).SequenceEqual(bytes));
            if (!Path.Exists(aside))
                WriteToDisk(aside, bytes);
            Log.Warning($"The damaged save is kept as {aside}.");
            SaveStore.Report(new SaveTrouble(SaveTroubleKind.Damaged, _name, key, _name + aside[_path.Length..], isPreviousUsed));
        }
        catch (Exception trouble) when (IsDiskTrouble(trouble))
        {
            // Without a copy, the damaged file itself is all there is of it, and nothing may replace it.
            _isUntouchable = true;
            Log.Warning($"The damaged save {_path} cannot be copied, so it is left as it is, and nothing is saved to it: {trouble.Message}");
            SaveStore.Report(new SaveTrouble(SaveTroubleKind.Damaged, _name, key, File.Exists(_path) ? _name : _name + ".previous", isPreviousUsed));
            SaveStore.Report(new SaveTrouble(SaveTroubleKind.Unwritable, _name));
        }
    }

    private void LeaveAlone(Exception trouble)
    {
        _isUntouchable = true;
        Log.Warning($"The save {_path} is left as it is, and nothing is saved to it: {trouble.Message}");
        SaveStore.Report(new SaveTrouble(SaveTroubleKind.Unreadable, _name));
    }

    private void Write()
    {
        if (!_isUnwritten || _isUntouchable)
            return;
        try
        {
            var temporary = _path + ".new";
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            WriteToDisk(temporary, SaveFormat.WriteFile(_entries));
            if (File.Exists(_path) && !_isDamaged)
                File.Replace(temporary, _path, PreviousPath);
            else
                File.Move(temporary, _path, overwrite: true);
            _isUnwritten = _isDamaged = _hasWarnedOfWriting = false;
        }
        catch (Exception trouble) when (IsDiskTrouble(trouble))
        {
            if (!_hasWarnedOfWriting)
            {
                Log.Warning($"The save {_path} could not be written: {trouble.Message}");
                SaveStore.Report(new SaveTrouble(SaveTroubleKind.Unwritable, _name));
            }
            _hasWarnedOfWriting = true;
        }
    }

    private static void WriteToDisk(string path, byte[] bytes)
    {
        using var stream = File.Create(path);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
