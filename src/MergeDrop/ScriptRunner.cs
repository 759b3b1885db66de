/*
 * Parses a script into actions and plays them against a host, a little each frame. Load and Parse
 * turn lines into ScriptAction records, dropping those that ParseLine rejects. Tick then takes the
 * actions in file order and calls Step until the current one reports that it is done, so pointer
 * and key gestures can spread over several frames. The state between frames is the current action,
 * its phase and its start time; Tick resets the last two whenever it starts an action.
 */
using System.Globalization;
using System.Text.Json;

namespace MergeDrop;

/// <summary>
/// Runs timed actions from a JSON-lines file, one object per line:
/// drag, tap, move (the pointer without a press), key, click (a button by scene-object name),
/// screenshot, dump and quit.
/// "at" is seconds of unscaled time since start; actions run in file order, each at or after its
/// time, one at a time (a drag lasts its seconds). Ticked after LateUpdate, so what an action
/// injects is read by the next frame. Malformed lines and unknown actions are reported with their
/// line number and skipped.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>The longest a drag may last: a longer one would hold back every later line, quit included.</summary>
    public const float MaxSeconds = 180f;

    readonly EngineHost host;
    readonly IScriptDriver driver;
    readonly List<ScriptAction> actions;
    /// <summary>
    /// Index of the next action to start; it is moved past an action as that action begins, not
    /// when it ends.
    /// </summary>
    int next;
    /// <summary>
    /// The action in progress, or null when the next one may start.
    /// </summary>
    ScriptAction? current;
    /// <summary>
    /// Progress within the current action, with a meaning that depends on its verb; it must be 0
    /// when an action starts.
    /// </summary>
    int phase;
    float started;
    /// <summary>
    /// The point found in a click's first phase, kept so that press and release land on the same
    /// spot even if the button moves or disappears in between.
    /// </summary>
    Vector2 clickAt;

    public ScriptRunner(EngineHost host, IScriptDriver driver, List<ScriptAction> actions)
    {
        this.host = host;
        this.driver = driver;
        this.actions = actions;
    }

    public IReadOnlyList<ScriptAction> Actions => actions;

    /// <summary>True once every action has run.</summary>
    public bool Finished => current == null && next >= actions.Count;

    /// <summary>Reads a script file; a file that cannot be read gives an empty script and an error line.</summary>
    public static List<ScriptAction> Load(string path)
    {
        try
        {
            return Parse(File.ReadAllLines(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Script '{path}' could not be read: {e.Message}");
            // An empty list lets the run go on without a script, and Finished is true from the
            // start.
            return new List<ScriptAction>();
        }
    }

    public static List<ScriptAction> Parse(IReadOnlyList<string> lines)
    {
        var result = new List<ScriptAction>();
        for (int i = 0; i < lines.Count; i++)
        {
            var text = lines[i].Trim();
            if (text.Length == 0) continue;
            // Blank lines are skipped but still counted, so reported numbers match a text editor.
            int line = i + 1;
            try
            {
                // A null action means valid JSON with unusable content, explained by the problem
                // text; broken JSON throws instead. Either way only this line is lost.
                var action = ParseLine(line, text, out var problem);
                if (action != null) result.Add(action);
                else Debug.LogWarning($"Script line {line}: {problem}; skipped.");
            }
            catch (JsonException e)
            {
                Debug.LogWarning($"Script line {line}: not a JSON object ({FirstLine(e.Message)}); skipped.");
            }
        }
        return result;
    }

    static string FirstLine(string s)
    {
        int n = s.IndexOf('\n');
        return n < 0 ? s : s[..n];
    }

    static ScriptAction? ParseLine(int line, string text, out string problem)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        problem = "";
        if (root.ValueKind != JsonValueKind.Object) { problem = "not a JSON object"; return null; }
        // The kind is tested before TryGetSingle, which throws on anything but a number. The
        // finite test rejects values too large for a float.
        if (!root.TryGetProperty("at", out var atEl) || atEl.ValueKind != JsonValueKind.Number || !atEl.TryGetSingle(out var at) || at < 0 || !float.IsFinite(at))
        {
            problem = "\"at\" must be a number of seconds (0 or more)";
            return null;
        }
        if (!root.TryGetProperty("do", out var doEl) || doEl.ValueKind != JsonValueKind.String)
        {
            problem = "\"do\" must name an action";
            return null;
        }
        // Verbs match in any letter case, and Step later compares against this lower-case form.
        var verb = doEl.GetString()!.ToLowerInvariant();
        var action = new ScriptAction(line, at, verb);
        switch (verb)
        {
            case "tap":
                if (!Point(root, "pos", out var pos, ref problem)) return null;
                return action with { From = pos, To = pos };
            case "move":
                if (!Point(root, "pos", out var spot, ref problem)) return null;
                return action with { From = spot, To = spot };
            case "drag":
            {
                if (!Point(root, "from", out var from, ref problem) || !Point(root, "to", out var to, ref problem)) return null;
                // Used when the line gives no "seconds".
                float seconds = 0.3f;
                if (root.TryGetProperty("seconds", out var s))
                {
                    if (s.ValueKind != JsonValueKind.Number || !s.TryGetSingle(out seconds) || seconds < 0 || !float.IsFinite(seconds))
                    {
                        problem = "\"seconds\" must be a number (0 or more)";
                        return null;
                    }
                    if (seconds > MaxSeconds)
                    {
                        // Unlike the other errors this one keeps the action: a drag of 600 s is
                        // reported and runs for 180 s.
                        Debug.LogError($"Script line {line}: a drag of {s.GetRawText()} s would hold back every later line; it lasts {MaxSeconds} s.");
                        seconds = MaxSeconds;
                    }
                }
                return action with { From = from, To = to, Seconds = seconds };
            }
            case "key":
            {
                if (!Text(root, "key", out var name, ref problem)) return null;
                // Enum.TryParse also accepts digits, so without the letter test "13" would pass as
                // a key. Text has already ruled out an empty name, which makes name[0] valid.
                if (!char.IsLetter(name[0]) || !Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None)
                {
                    problem = $"unknown key '{name}'";
                    return null;
                }
                return action with { Key = key };
            }
            case "click":
                if (!Text(root, "button", out var button, ref problem)) return null;
                return action with { Argument = button };
            case "screenshot":
            case "dump":
                if (!Text(root, "file", out var file, ref problem)) return null;
                // Only a literal true counts; "true" in quotes, a number or a missing property
                // gives false.
                bool window = root.TryGetProperty("window", out var w) && w.ValueKind == JsonValueKind.True;
                return action with { Argument = file, Window = window };
            case "quit":
                return action;
            default:
                problem = $"unknown action '{doEl.GetString()}'";
                return null;
        }
    }

    /// <summary>
    /// Succeeds only for an array of exactly two finite numbers. On failure the point stays at its
    /// default and problem names the property.
    /// </summary>
    static bool Point(JsonElement root, string name, out Vector2 point, ref string problem)
    {
        point = default;
        if (root.TryGetProperty(name, out var el) && el.ValueKind == JsonValueKind.Array && el.GetArrayLength() == 2
            && el[0].ValueKind == JsonValueKind.Number && el[1].ValueKind == JsonValueKind.Number
            && el[0].TryGetSingle(out var x) && el[1].TryGetSingle(out var y) && float.IsFinite(x) && float.IsFinite(y))
        {
            point = new Vector2(x, y);
            return true;
        }
        problem = $"\"{name}\" must be [x, y]";
        return false;
    }

    /// <summary>
    /// Rejects missing, non-string and blank values, but returns an accepted value as written,
    /// without trimming it.
    /// </summary>
    static bool Text(JsonElement root, string name, out string value, ref string problem)
    {
        value = "";
        if (root.TryGetProperty(name, out var el) && el.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(el.GetString()))
        {
            value = el.GetString()!;
            return true;
        }
        problem = $"\"{name}\" must be a non-empty string";
        return false;
    }

    /// <summary>Runs due actions; call once per frame after LateUpdate.</summary>
    public void Tick()
    {
        // Read once, so all actions handled in this tick share the same time.
        float now = host.HostTime;
        while (true)
        {
            if (current != null)
            {
                // False means the action needs another frame; it stays current, and later lines
                // wait even if they are due.
                if (!Step(current, now)) return;
                current = null;
            }
            // Only the next line's time is checked. With lines at 5 and then 2, the second waits
            // for the first and starts right after it. Actions that finish at once can run several
            // to a tick.
            if (next >= actions.Count || actions[next].At > now) return;
            current = actions[next++];
            phase = 0;
            started = now;
        }
    }

    /// <summary>Advances an action by one frame; true when it is done.</summary>
    bool Step(ScriptAction a, float now)
    {
        switch (a.Do)
        {
            case "tap": return Tap(a.From);
            case "move":
                // The pointer stays there, unpressed, until another pointer action takes it.
                driver.SetPointer(a.To, false);
                return true;
            case "click":
                if (phase == 0)
                {
                    // The button is looked up when the click starts, not when the script is
                    // loaded, so it may be created during the run. If none matches, the click ends
                    // and the script carries on.
                    var button = FindButton(a.Argument);
                    if (button == null)
                    {
                        Debug.LogError($"Script line {a.Line}: no active, interactable button named '{a.Argument}'.");
                        return true;
                    }
                    clickAt = UINavigation.TapPoint(button);
                }
                return Tap(clickAt);
            case "drag":
                // Takes at least four ticks: press at the start, move, release at the end, hand
                // the pointer back. Each state lasts a frame so that the game can read it.
                switch (phase)
                {
                    case 0:
                        driver.SetPointer(a.From, true);
                        phase = 1;
                        started = now;
                        return false;
                    case 1:
                        // The fraction of the drag covered so far: started at 2.0 s and lasting
                        // 0.4 s, it is a quarter of the way at 2.1 s. Zero seconds jumps to the
                        // end and avoids dividing by zero.
                        float t = a.Seconds <= 0 ? 1f : (now - started) / a.Seconds;
                        // The end point is held pressed for one frame before the release, so the
                        // game sees the pointer arrive there first.
                        if (t >= 1f) { driver.SetPointer(a.To, true); phase = 2; }
                        else driver.SetPointer(Vector2.Lerp(a.From, a.To, t), true);
                        return false;
                    case 2:
                        driver.SetPointer(a.To, false);
                        phase = 3;
                        return false;
                    default:
                        driver.ReleasePointer();
                        return true;
                }
            case "key":
                // Down in one tick and up in the next, so the game has a frame in which the key is
                // held.
                if (phase == 0) { driver.SetKey(a.Key, true); phase = 1; return false; }
                driver.SetKey(a.Key, false);
                return true;
            case "screenshot":
                if (driver.CanScreenshot) driver.Screenshot(DataFile(a.Argument), a.Window);
                else Debug.Log($"Script line {a.Line}: screenshot '{a.Argument}' skipped (headless: nothing is drawn).");
                return true;
            case "dump":
                StateDump.Write(host, DataFile(a.Argument));
                return true;
            case "quit":
                Debug.Log($"Script line {a.Line}: quit.");
                host.RequestQuit();
                return true;
            default:
                // An unknown verb counts as done, so a list not built by Parse cannot block the
                // queue.
                return true;
        }
    }

    /// <summary>
    /// Presses, lifts and hands back the pointer over three ticks, for both tap and click. The lift
    /// happens at the same position, before the real device can move the pointer.
    /// </summary>
    bool Tap(Vector2 at)
    {
        switch (phase)
        {
            case 0: driver.SetPointer(at, true); phase = 1; return false;
            case 1: driver.SetPointer(at, false); phase = 2; return false;
            default: driver.ReleasePointer(); return true;
        }
    }

    /// <summary>
    /// Relative names go under the host's data folder; rooted paths are used as they are.
    /// </summary>
    string DataFile(string file) => Path.IsPathRooted(file) ? file : Path.Combine(host.DataPath, file);

    /// <summary>The first active, interactable button with that scene-object name, in hierarchy order.</summary>
    static Button? FindButton(string name)
    {
        // Names are compared exactly, including case. Hidden, disabled or non-interactable matches
        // are passed over, so a usable button of the same name further on can still be found.
        foreach (var b in SceneObject.FindAll<Button>())
            if (b.Name == name && b.IsActiveAndEnabled && b.IsInteractable()) return b;
        return null;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"script: {actions.Count} actions, next {next}");
}
