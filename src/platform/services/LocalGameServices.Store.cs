/*
 * Stores the local boards, achievements and player name as one JSON file, held in memory in _data.
 * Load reads the file through Parse, and Save writes the whole of _data back. A file that cannot
 * be read is left in place and blocks saving through IsReadOnly, while a damaged one is moved
 * aside so that saving can go on. Load has to run before the first Save, because it sets that flag
 * and fills _data.
 */
using System.Globalization;
using System.Text.Json;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Platform.Services;

public sealed partial class LocalGameServices
{
    public const string FileName = "gameservices.json";

    /// <summary>A bigger file is not ours; it is set aside unread.</summary>
    public const int MaxBytes = 1024 * 1024;
    /// <summary>
    /// Parse stops taking entries at these counts, and what it skips is gone from the file after
    /// the next Save.
    /// </summary>
    const int MaxBoards = 256, MaxRows = 100, MaxAchievements = 256;

    /// <summary>
    /// One user's entry on a board; UserId is fixed because Parse keeps at most one row per user.
    /// </summary>
    sealed class Row(string userId, string name, long value, DateTime dateUtc)
    {
        public readonly string UserId = userId;
        public string Name = name;
        public long Value = value;
        public DateTime DateUtc = dateUtc;
    }

    sealed class Progress
    {
        public double Percent;
        public DateTime? UnlockedUtc;
    }

    sealed class Data
    {
        public string? PlayerName;
        /// <summary>
        /// Ordinal comparison keeps identifiers that differ only in case apart.
        /// </summary>
        public readonly Dictionary<string, List<Row>> Boards = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Progress> Achievements = new(StringComparer.Ordinal);
    }

    Data _data = new();

    /// <summary>True while the file could not be read: nothing is written over it this run.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Where a damaged file was put aside at opening, or null.</summary>
    public string? SetAsidePath { get; private set; }

    void Load()
    {
        // Without a path everything lives in memory, and Save returns early for the same reason.
        if (_path is null) return;
        // a temporary file is what a killed writer left before its rename; the file itself is whole
        AtomicFile.TryDelete(_files, AtomicFile.TempPathFor(_path));
        StorageEntryKind kind;
        try { kind = _files.Inspect(_path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Unreadable(e.Message); return; }
        // A missing file is the normal first run: the boards stay empty and saving stays allowed.
        if (kind == StorageEntryKind.Missing) return;
        if (kind != StorageEntryKind.File) { Unreadable("it is not a regular file"); return; }
        byte[] bytes;
        try { bytes = _files.Read(_path, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Unreadable(e.Message); return; }
        if (bytes.Length > MaxBytes) { Damaged($"larger than {MaxBytes / 1024} KB"); return; }
        // Parse fills a new Data and hands it over only when it succeeds, so an exception leaves
        // _data untouched rather than half filled.
        try { _data = Parse(bytes); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            Damaged(e.Message);
        }
    }

    /// <summary>
    /// The content may be whole and only out of reach for now, so it is neither moved nor
    /// overwritten.
    /// </summary>
    void Unreadable(string why)
    {
        IsReadOnly = true;
        Log.Error($"game services: {_path} cannot be read ({why}); empty boards this run, the file is left as it is");
    }

    /// <summary>
    /// Moving the file away frees its path for the next Save. If the move fails, IsReadOnly
    /// protects the old content instead.
    /// </summary>
    void Damaged(string why)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{_path}.corrupt-{stamp}";
        try
        {
            // Looks for a free name when one second brings several: after the plain stamp come the
            // endings -2, -3 and so on.
            for (int n = 2; _files.Inspect(aside) != StorageEntryKind.Missing; n++) aside = $"{_path}.corrupt-{stamp}-{n}";
            _files.Move(_path!, aside, overwrite: false);
            SetAsidePath = aside;
            Log.Error($"game services: {_path} is damaged ({why}); kept it as {aside} and started empty boards");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsReadOnly = true;
            Log.Error($"game services: {_path} is damaged ({why}) and could not be kept aside ({e.Message}); empty boards this run, nothing written over it");
        }
    }

    void Save()
    {
        if (_path is null || IsReadOnly) return;
        try { AtomicFile.Write(_files, _path, Write(_data)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // kept in memory; the next change tries again
            Log.Warn($"game services: {_path} not saved ({e.Message})");
        }
    }

    static byte[] Write(Data data)
    {
        using var buffer = new MemoryStream();
        // The writer needs its own block: disposing it flushes the last bytes into the buffer
        // before ToArray copies them.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            if (data.PlayerName is not null) w.WriteString("player", data.PlayerName);
            w.WriteStartObject("boards");
            foreach (var (id, rows) in data.Boards)
            {
                w.WriteStartArray(id);
                foreach (var r in rows)
                {
                    w.WriteStartObject();
                    w.WriteString("user", r.UserId);
                    w.WriteString("name", r.Name);
                    w.WriteNumber("value", r.Value);
                    w.WriteString("date", r.DateUtc);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteStartObject("achievements");
            foreach (var (id, p) in data.Achievements)
            {
                w.WriteStartObject(id);
                w.WriteNumber("percent", p.Percent);
                if (p.UnlockedUtc is { } at) w.WriteString("unlocked", at);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // a file of the wrong shape is damaged as a whole; a row or an entry of the wrong shape is only skipped
    static Data Parse(byte[] bytes)
    {
        // Files from Write nest four levels deep (root, boards, rows, row). Nesting past 8 throws
        // a JsonException, which Load treats as damage.
        using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not an object");
        var data = new Data();
        if (root.TryGetProperty("player", out var player) && player.ValueKind == JsonValueKind.String) data.PlayerName = CleanName(player.GetString());
        if (root.TryGetProperty("boards", out var boards) && boards.ValueKind == JsonValueKind.Object)
            foreach (var board in boards.EnumerateObject())
            {
                // The count is tested before adding, so at 256 boards the rest are skipped without
                // an error.
                if (!IsId(board.Name) || board.Value.ValueKind != JsonValueKind.Array || data.Boards.Count >= MaxBoards) continue;
                var rows = new List<Row>();
                foreach (var r in board.Value.EnumerateArray())
                    if (rows.Count < MaxRows && ReadRow(r) is { } row && rows.TrueForAll(x => x.UserId != row.UserId)) rows.Add(row);
                data.Boards[board.Name] = rows;
            }
        if (root.TryGetProperty("achievements", out var achievements) && achievements.ValueKind == JsonValueKind.Object)
            foreach (var a in achievements.EnumerateObject())
            {
                if (!IsId(a.Name) || a.Value.ValueKind != JsonValueKind.Object || data.Achievements.Count >= MaxAchievements) continue;
                if (!a.Value.TryGetProperty("percent", out var pc) || pc.ValueKind != JsonValueKind.Number || !pc.TryGetDouble(out double percent) || !double.IsFinite(percent)) continue;
                // Out-of-range numbers are pulled in rather than refused: 140 becomes 100 and -5
                // becomes 0.
                var p = new Progress { Percent = Math.Clamp(percent, 0d, 100d) };
                if (a.Value.TryGetProperty("unlocked", out var at) && at.ValueKind == JsonValueKind.String && at.TryGetDateTime(out var when)) p.UnlockedUtc = when;
                // Keeps the date and the percentage in agreement: at 100 a missing date becomes
                // the current time, and below 100 a stored date is dropped.
                if (p.Percent >= 100d) p.UnlockedUtc ??= DateTime.UtcNow;
                else p.UnlockedUtc = null;
                data.Achievements[a.Name] = p;
            }
        return data;
    }

    /// <summary>
    /// A row needs a valid user and a whole number that fits a long, so a value of 1.5 loses the
    /// row. A bad name or date does not: it falls back to FallbackName or DateTime.MinValue.
    /// </summary>
    static Row? ReadRow(JsonElement r)
    {
        if (r.ValueKind != JsonValueKind.Object) return null;
        if (!r.TryGetProperty("user", out var user) || user.ValueKind != JsonValueKind.String || !IsId(user.GetString())) return null;
        if (!r.TryGetProperty("value", out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out long v)) return null;
        string name = r.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? CleanName(n.GetString()) ?? FallbackName : FallbackName;
        var date = r.TryGetProperty("date", out var d) && d.ValueKind == JsonValueKind.String && d.TryGetDateTime(out var when) ? when : DateTime.MinValue;
        return new Row(user.GetString()!, name, v, date);
    }
}
