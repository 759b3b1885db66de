/*
 * Turns the bytes of a save file into a GameData in one forward pass. Read checks for the opening
 * brace, then ReadRecord hands each value to the method for its type. Each of those must leave the
 * reader on the last token of its value, because the next Read has to give the following name or
 * the closing brace. The reader is a mutable struct and goes by ref so that its progress carries
 * back. SaveSystem.Load acts on the outcome: Unreadable starts a new record, while Problems or a
 * SyntaxError make it copy the file aside and save what was kept.
 */
using System.Text.Json;

namespace MergeDrop.Game;

/// <summary>
/// Reads "save.json" member by member, so one bad member costs only itself: a member of the wrong
/// type or out of range takes the value of a new record and is named in <see cref="Problems"/>;
/// every other member is kept. Coins and high score are whole numbers of 0 or more; owned levels
/// are kept once each and only inside 0..levelCount-1; theme entries that are not objects with a
/// name are dropped. Unknown members are skipped.
/// </summary>
internal sealed class SaveFileReader
{
    readonly int levelCount;

    SaveFileReader(int levelCount) => this.levelCount = levelCount;

    public GameData Data { get; } = new();

    /// <summary>One line per member that could not be kept as it was.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>The text is not a JSON object at all: nothing could be read.</summary>
    public bool Unreadable { get; private set; }

    /// <summary>Why the text could not be read (to its end), or null.</summary>
    public string? SyntaxError { get; private set; }

    public static SaveFileReader Read(ReadOnlySpan<byte> utf8, int levelCount)
    {
        var r = new SaveFileReader(levelCount);
        // Utf8JsonReader takes a byte order mark for a syntax error, so it is cut off first.
        if (utf8.StartsWith("\xEF\xBB\xBF"u8)) utf8 = utf8[3..];
        // Comments and trailing commas do not count as faults; skipped comments never reach the
        // loops, which expect only names, values and closing tokens.
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                r.Unreadable = true;
                r.SyntaxError = "the file holds no record";
                return r;
            }
            r.ReadRecord(ref reader);
        }
        catch (JsonException e)
        {
            // What was read before the fault is kept; the members after it take their new-record values.
            r.SyntaxError = FirstLine(e.Message);
            // A fault before the first member is complete leaves nothing worth keeping. In
            // {"coin": 5, "highScore": tru the coin was finished, so 5 is kept and the high score
            // stays 0. An empty object raises no fault and gives a new record.
            if (r.membersRead == 0) r.Unreadable = true;
        }
        return r;
    }

    /// <summary>
    /// Counts finished members, unknown ones included; it goes up only after the value was
    /// consumed.
    /// </summary>
    int membersRead;

    void ReadRecord(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            // Moves from the name to its value, which is where the methods below expect the reader
            // to stand.
            reader.Read();
            var d = Data;
            switch (name)
            {
                case "coin": d.coin = Count(ref reader, name); break;
                case "highScore": d.highScore = Count(ref reader, name); break;
                // The fallback passed here repeats GameData's initial value; the two must be
                // changed together.
                case "isMusicOn": d.isMusicOn = Switch(ref reader, name, true); break;
                case "isSoundOn": d.isSoundOn = Switch(ref reader, name, true); break;
                case "isVibrationOn": d.isVibrationOn = Switch(ref reader, name, true); break;
                case "isFirstPlay": d.isFirstPlay = Switch(ref reader, name, true); break;
                case "themeData": ReadThemeData(ref reader); break;
                case "ownedChars": ReadOwnedChars(ref reader); break;
                // Skip jumps to the end of an object or list and stays put on a single value, so
                // names inside an unknown member are not taken for the record's own.
                default: reader.Skip(); break;
            }
            membersRead++;
        }
    }

    int Count(ref Utf8JsonReader reader, string name)
    {
        // The token type is tested first because TryGetInt32 throws on anything but a number. It
        // returns false for 1.5 or 2147483648, and -1 fails the last test; all three end as 0 with
        // a warning.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v) && v >= 0) return v;
        // The message is built before Skip, which would move the reader off the value being shown.
        Problems.Add($"'{name}' is not a whole number from 0 to {int.MaxValue} (it was {Shown(ref reader)}); it starts at 0");
        reader.Skip();
        return 0;
    }

    bool Switch(ref Utf8JsonReader reader, string name, bool fresh)
    {
        if (reader.TokenType == JsonTokenType.True) return true;
        if (reader.TokenType == JsonTokenType.False) return false;
        Problems.Add($"'{name}' is not true or false (it was {Shown(ref reader)}); it is {(fresh ? "true" : "false")} again");
        reader.Skip();
        return fresh;
    }

    void ReadThemeData(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            // A null counts as an empty value and is not reported, so by itself it causes no copy
            // of the file to be set aside.
            if (reader.TokenType != JsonTokenType.Null)
                Problems.Add($"'themeData' is not an object (it was {Shown(ref reader)}); no theme is owned or selected");
            reader.Skip();
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // The name has to be compared before the next Read replaces it with the value.
            bool isThemes = reader.ValueTextEquals("themes"u8);
            reader.Read();
            if (isThemes) ReadThemes(ref reader);
            else reader.Skip();
        }
    }

    void ReadThemes(ref Utf8JsonReader reader)
    {
        // Entries go straight into the record, so those finished before a syntax error survive it.
        var themes = Data.themeData.themes;
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            if (reader.TokenType != JsonTokenType.Null)
                Problems.Add($"'themes' is not a list (it was {Shown(ref reader)}); no theme is owned or selected");
            reader.Skip();
            return;
        }
        int dropped = 0, repaired = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                dropped++;
                // Passes over a nested list whole; otherwise its end would be taken for the end of
                // the themes.
                reader.Skip();
                continue;
            }
            var status = new ThemeStatus();
            bool named = false, bad = false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var member = reader.GetString();
                reader.Read();
                switch (member)
                {
                    // The guarded cases must stay above the unguarded one, which catches the same
                    // names with a value of the wrong type. "isBuyed": 1 lands there, sets bad and
                    // leaves the switch false.
                    case "name" when reader.TokenType == JsonTokenType.String:
                        status.name = reader.GetString()!;
                        named = true;
                        break;
                    case "isBuyed" when reader.TokenType is JsonTokenType.True or JsonTokenType.False:
                        status.isBuyed = reader.GetBoolean();
                        break;
                    case "isSelected" when reader.TokenType is JsonTokenType.True or JsonTokenType.False:
                        status.isSelected = reader.GetBoolean();
                        break;
                    case "name" or "isBuyed" or "isSelected":
                        bad = true;
                        reader.Skip();
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }
            // The name is the key that joins an entry to its theme, so an entry without one is
            // useless. Leaving here also keeps it out of the repaired count.
            if (!named) { dropped++; continue; }
            if (bad) repaired++;
            themes.Add(status);
        }
        if (dropped > 0) Problems.Add($"'themes' held {dropped} {(dropped == 1 ? "entry" : "entries")} that {(dropped == 1 ? "is" : "are")} not a named theme; dropped");
        if (repaired > 0) Problems.Add($"'themes' held {repaired} {(repaired == 1 ? "entry" : "entries")} with a switch that is not true or false; it reads as false");
    }

    void ReadOwnedChars(ref Utf8JsonReader reader)
    {
        var owned = Data.ownedChars;
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            if (reader.TokenType != JsonTokenType.Null)
                Problems.Add($"'ownedChars' is not a list (it was {Shown(ref reader)}); no character is owned");
            reader.Skip();
            return;
        }
        // A level can only be obtained once; a list that repeats levels grows the file on every save.
        var seen = new bool[levelCount];
        int dropped = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The range test also protects the index into seen. With a levelCount of 5, [0, 3, 3,
            // 5, "4"] keeps 0 and 3 in that order and drops three: the repeat, the 5 and the text.
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var level) && level >= 0 && level < levelCount)
            {
                if (seen[level]) { dropped++; continue; }
                seen[level] = true;
                owned.Add(level);
                continue;
            }
            dropped++;
            reader.Skip();
        }
        if (dropped > 0)
            Problems.Add($"'ownedChars' held {dropped} {(dropped == 1 ? "value" : "values")} that {(dropped == 1 ? "is" : "are")} repeated or not a level from 0 to {levelCount - 1}; dropped");
    }

    /// <summary>A short view of the value at the reader, for the warning.</summary>
    static string Shown(ref Utf8JsonReader reader)
    {
        // Only looks at the current token, so the caller can still skip the value afterwards. Long
        // texts and numbers are cut to keep the log line short.
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject: return "an object";
            case JsonTokenType.StartArray: return "a list";
            case JsonTokenType.Null: return "null";
            case JsonTokenType.String:
                var s = reader.GetString() ?? "";
                return "\"" + (s.Length > 20 ? s[..20] + "…" : s) + "\"";
            default:
                var raw = System.Text.Encoding.UTF8.GetString(reader.ValueSpan);
                return raw.Length > 24 ? raw[..24] + "…" : raw;
        }
    }

    static string FirstLine(string s)
    {
        // Keeps the error to one line, since SaveSystem places it inside a sentence of its log.
        int n = s.IndexOf('\n');
        return n < 0 ? s : s[..n];
    }
}
