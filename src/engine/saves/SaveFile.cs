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
        var isPreviousUsed = ReadPrevious()?.TryGetValue(key, out json) == true && TryRead(json, out value, out _);
        SetAside($"{key}: {damage}", isPreviousUsed, key);
        if (isPreviousUsed)
            _entries[key] = json;
        else
            _entries.Remove(key);
        return isPreviousUsed;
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
            return Path.Exists(_path) ? SaveFormat.ReadFile(File.ReadAllBytes(_path)) : ReadPrevious();
        }
        catch (JsonException damage)
        {
            var previous = ReadPrevious();
            SetAside(damage.Message, isPreviousUsed: previous is not null);
            return previous;
        }
        catch (Exception trouble) when (IsDiskTrouble(trouble))
        {
            LeaveAlone(trouble);
            return ReadPrevious();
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

    private Entries? ReadPrevious()
    {
        try
        {
            return File.Exists(PreviousPath) ? SaveFormat.ReadFile(File.ReadAllBytes(PreviousPath)) : null;
        }
        catch (Exception trouble) when (trouble is JsonException || IsDiskTrouble(trouble))
        {
            Log.Warning($"The previous save {PreviousPath} cannot be read: {trouble.Message}");
            return null;
        }
    }

    /// <param name="key">The one value that cannot be used, or null when the whole file cannot.</param>
    private void SetAside(string reason, bool isPreviousUsed, string? key = null)
    {
        Log.Warning($"The save {_path} is damaged ({reason}). {(isPreviousUsed ? "The previous save is used." : "The defaults are used.")}");
        _isDamaged = _isUnwritten = true;
        try
        {
            var damaged = File.Exists(_path) ? _path : PreviousPath;
            var bytes = File.ReadAllBytes(damaged);
            var aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{_path}.damaged-{number}")
                .First(name => !Path.Exists(name) || File.ReadAllBytes(name).SequenceEqual(bytes));
            if (!Path.Exists(aside))
                WriteToDisk(aside, bytes);
            Log.Warning($"The damaged save is kept as {aside}.");
            SaveStore.Report(new SaveTrouble(SaveTroubleKind.Damaged, _name, key, _name + aside[_path.Length..], isPreviousUsed));
        }
        catch (Exception trouble) when (IsDiskTrouble(trouble))
        {
            LeaveAlone(trouble, key);
        }
    }

    private void LeaveAlone(Exception trouble, string? key = null)
    {
        _isUntouchable = true;
        Log.Warning($"The save {_path} is left as it is, and nothing is saved to it: {trouble.Message}");
        SaveStore.Report(new SaveTrouble(SaveTroubleKind.Unreadable, _name, key));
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
