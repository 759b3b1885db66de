using System.Buffers;
using System.Text;
using System.Text.Json;
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// Holds the one <see cref="GameData"/> record and keeps it in "save.json" in the data folder.
/// Saves are handed to the host's file writer, which writes them off the game thread, newest first
/// and atomically. A disk that refuses them is told once in the log and once to the player; the
/// record stays in memory and goes out as soon as the disk takes it again.
/// </summary>
public sealed class SaveSystem : Singleton<SaveSystem>
{
    const string fileName = "save.json";
    /// <summary>A file larger than this is not a record this game wrote; it is kept aside unread.</summary>
    const long MaxFileBytes = 256L * 1024 * 1024;
    /// <summary>The text of a loaded record goes into the log only up to this size.</summary>
    const int MaxLoggedText = 16 * 1024;
    /// <summary>While the disk refuses saves, an unchanged record is tried again this often (seconds, unscaled).</summary>
    const float RetrySeconds = 5f;
    public const string CannotSaveNotice = "Progress cannot be saved";

    public GameData Data { get; private set; } = new();

    // What this run last handed to the writer: a lost round saves on every physics step, and an
    // unchanged record is neither serialised nor written again.
    readonly GameData handedIn = new();
    bool anyHandedIn;
    readonly ArrayBufferWriter<byte> buffer = new(4096);
    Utf8JsonWriter? writer;
    string? filePath;
    string? savedLine;
    long seenAttempt;
    bool failing;
    float retryAt;
    bool noticeOwed;
    float inFrontFor;
    const float NoticeDelaySeconds = 1f;

    string FilePath => filePath ??= Path.Combine(Application.PersistentDataPath, fileName);

    /// <summary>True while the last write of the record failed.</summary>
    public bool SavingFails => failing;

    protected override void Awake()
    {
        base.Awake();
        // A copy made by a later load of the home scene goes at once: it must not read, and above
        // all not write, a record of its own over the one in use.
        if (IsTheInstance) Load();
    }

    public void Load()
    {
        AtomicFile.RemoveLeftovers(FilePath);
        if (!File.Exists(FilePath))
        {
            Data = new GameData();
            Save();
            Debug.Log("[SaveSystem] No save file found. Created new one.");
            return;
        }
        byte[] bytes;
        try
        {
            if (new FileInfo(FilePath).Length > MaxFileBytes) throw new IOException($"the file is larger than {MaxFileBytes >> 20} MB");
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartOver(e.Message);
            return;
        }
        var read = SaveFileReader.Read(bytes, CharacterTable.LevelCount);
        if (read.Unreadable)
        {
            StartOver(read.SyntaxError ?? "unreadable");
            return;
        }
        Data = read.Data;
        Debug.Log("Game saved to: <color=yellow>" + FilePath + "</color>\n" + Shown(bytes));
        bool renamed = Data.themeData?.themes is { Count: > 0 } && Data.themeData.RenameFormerThemes();
        if (read.Problems.Count == 0 && read.SyntaxError == null)
        {
            if (renamed) Save();
            else NoteHandedIn();
            return;
        }
        foreach (var problem in read.Problems) Debug.LogWarning($"[SaveSystem] {fileName}: {problem}.");
        if (read.SyntaxError != null)
            Debug.LogWarning($"[SaveSystem] {fileName} could not be read to its end ({read.SyntaxError}); the members after that take their new-record values.");
        var copy = KeepAside(keepOriginal: true);
        if (copy != null) Debug.LogWarning($"[SaveSystem] The file as it was is kept as {copy}; everything else in it is kept.");
        Save();
    }

    /// <summary>Nothing of the file could be read: it is kept aside and the game starts from a new record.</summary>
    void StartOver(string why)
    {
        var aside = KeepAside(keepOriginal: false);
        Debug.LogError($"[SaveSystem] Could not read {FilePath} ({why}). " +
                       (aside != null ? $"Kept it as {aside}; " : "") + "starting from a new record.");
        Data = new GameData();
        Save();
    }

    static string Shown(byte[] bytes) =>
        bytes.Length <= MaxLoggedText ? Encoding.UTF8.GetString(bytes) : $"({bytes.Length} bytes, not shown)";

    string? KeepAside(bool keepOriginal)
    {
        var aside = Path.Combine(Path.GetDirectoryName(FilePath)!, $"save.corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}.json");
        try
        {
            if (keepOriginal) File.Copy(FilePath, aside);
            else File.Move(FilePath, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[SaveSystem] Could not keep the file as it was aside: {e.Message}");
            return null;
        }
    }

    public void Save()
    {
        // A playback runs on the record its round began with; the player's own is on disk already.
        if (ReplayPlayer.IsPlaying) return;
        var files = EngineHost.Current?.Files;
        if (files == null) return;
        Review(files);
        if (anyHandedIn && GameDataCopy.Same(Data, handedIn))
        {
            // Unchanged: written again only when the file went missing or, while the disk refuses, now and then.
            if (failing ? Time.UnscaledTime < retryAt : !files.StatusOf(FilePath).Settled || File.Exists(FilePath)) return;
        }
        NoteHandedIn();
        buffer.ResetWrittenCount();
        writer ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = Json.Options.Encoder });
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, Data, Json.Options);
        writer.Flush();
        files.Submit(FilePath, buffer.WrittenSpan);
        Review(files);
        if (!failing) Debug.Log(savedLine ??= "[SaveSystem] Saved data to: " + FilePath);
    }

    void NoteHandedIn()
    {
        GameDataCopy.Copy(Data, handedIn);
        anyHandedIn = true;
    }

    /// <summary>Learns what the writer did with the record: a failure is told once, and so is the recovery.</summary>
    void Review(FileWriteQueue files)
    {
        var status = files.StatusOf(FilePath);
        if (status.Attempted == seenAttempt) return;
        seenAttempt = status.Attempted;
        if (status.Failing)
        {
            retryAt = Time.UnscaledTime + RetrySeconds;
            if (failing) return;
            failing = true;
            noticeOwed = true;
            Debug.LogError($"[SaveSystem] Could not write {FilePath}: {status.Failure} Progress is kept in memory and saved as soon as the disk allows.");
        }
        else if (failing && status.Written == status.Attempted)
        {
            failing = false;
            Debug.Log("[SaveSystem] Saving works again: " + FilePath);
        }
    }

    protected override void Update()
    {
        var files = EngineHost.Current?.Files;
        if (files == null) return;
        Review(files);
        if (failing && Time.UnscaledTime >= retryAt && files.StatusOf(FilePath).Settled) Retry();
        if (noticeOwed) TellPlayer();
    }

    void Retry()
    {
        retryAt = Time.UnscaledTime + RetrySeconds;
        anyHandedIn = false;
        Save();
    }

    /// <summary>One notice per run of failures, once the board or the home frame has been in front for a second:
    /// the loading screen, the tutorial and the app-open ad that greets a round would hide it.</summary>
    void TellPlayer()
    {
        var top = HUDSystem.Exists ? HUDSystem.Instance!.GetTopPopup() : null;
        if (top is not (GamePlayPanel or BaseHomePanel))
        {
            inFrontFor = 0;
            return;
        }
        inFrontFor += Time.UnscaledDeltaTime;
        if (inFrontFor < NoticeDelaySeconds) return;
        noticeOwed = false;
        HUDSystem.Instance!.Show<NotifPanel>()?.ShowPopUp(CannotSaveNotice);
        Debug.Log("[SaveSystem] The player was told: " + CannotSaveNotice);
    }

    protected override void OnApplicationQuit()
    {
        // The last record gets one more try before the writer is flushed.
        if (failing) Retry();
    }

    public void ResetData()
    {
        Data = new GameData();
        Save();
        Debug.Log("[SaveSystem] Data reset.");
    }
}
