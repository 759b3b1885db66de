/*
 * Builds one JSON tree of the running engine and can save it as a file. Build fills the tree from
 * top to bottom: clock, screen and active scene, then the loaded scenes with their root objects,
 * then the root canvases with their visible buttons, and last the sections that other code
 * registered. Write is the file-making wrapper around Build. No state is kept here, so each call
 * reads the engine afresh.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace MergeDrop;

/// <summary>
/// A JSON snapshot of what the engine knows now: time, the active scene, the root objects of every
/// loaded scene (shallow: names, active flags, component types), the visible buttons of every
/// canvas, and whatever sections were added through <see cref="DumpSections"/>.
/// </summary>
public static class StateDump
{
    public static JsonObject Build(EngineHost host)
    {
        var root = new JsonObject
        {
            ["time"] = new JsonObject
            {
                ["frame"] = host.FrameCount,
                ["unscaledTime"] = Round(Time.UnscaledTime),
                ["time"] = Round(Time.ScaledTime),
                ["timeScale"] = Time.TimeScale,
            },
            ["screen"] = new JsonObject { ["width"] = Screen.Width, ["height"] = Screen.Height, ["fullScreen"] = Screen.FullScreen },
            ["activeScene"] = new JsonObject
            {
                ["index"] = SceneManager.ActiveScene.BuildIndex,
                ["name"] = SceneManager.ActiveScene.Name,
            },
        };

        // The active scene goes in first, so it heads the list and appears even when it holds no
        // objects. Other scenes are found through their objects, so one without objects is not
        // listed.
        var scenes = new JsonArray();
        var sceneList = new List<Scene> { SceneManager.ActiveScene };
        foreach (var t in SceneObject.FindAll<Transform>(includeInactive: true))
        {
            // Roots are enough to discover a scene, because any child shares its tree with one. A
            // root that belongs to no scene is passed over.
            if (t.Parent != null) continue;
            var s = t.SceneObject.Scene;
            if (s != null && !sceneList.Contains(s)) sceneList.Add(s);
        }
        foreach (var scene in sceneList)
        {
            var roots = new JsonArray();
            foreach (var obj in scene.RootObjects) roots.Add(Describe(obj));
            scenes.Add(new JsonObject { ["name"] = scene.Name, ["index"] = scene.BuildIndex, ["roots"] = roots });
        }
        root["scenes"] = scenes;

        var canvases = new JsonArray();
        foreach (var canvas in Canvas.AllCanvases)
        {
            if (!canvas.IsRootCanvas) continue;
            var buttons = new JsonArray();
            foreach (var b in canvas.SceneObject.GetComponentsInChildren<Button>())
            {
                // A button that is disabled or faded out completely is left out. One that is
                // visible but not clickable stays, with "interactable" false.
                if (!b.IsActiveAndEnabled || CanvasGroup.GetEffectiveAlpha(b.Transform) <= 0f) continue;
                var r = ((RectTransform)b.Transform).WorldRect;
                buttons.Add(new JsonObject
                {
                    ["name"] = b.Name,
                    ["rect"] = new JsonArray(Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height)),
                    ["interactable"] = b.IsInteractable(),
                });
            }
            canvases.Add(new JsonObject
            {
                ["name"] = canvas.Name,
                ["sortingOrder"] = canvas.SortingOrder,
                ["buttons"] = buttons,
            });
        }
        root["canvases"] = canvases;

        // Sections come last and are stored by name, so one called "time" or "scenes" would
        // replace the built-in entry.
        foreach (var (name, value) in DumpSections.Collect())
        {
            // A value that cannot be serialized costs only its own section, which then holds the
            // error text.
            try { root[name] = JsonSerializer.SerializeToNode(value, Json.Options); }
            catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException)
            {
                root[name] = "error: " + e.Message;
            }
        }
        return root;
    }

    /// <summary>
    /// Children are only counted, not described, which keeps the dump shallow.
    /// </summary>
    static JsonObject Describe(SceneObject obj)
    {
        var components = new JsonArray();
        foreach (var c in obj.GetComponents<Component>()) components.Add(c.GetType().Name);
        return new JsonObject
        {
            ["name"] = obj.Name,
            ["active"] = obj.ActiveSelf,
            ["activeInHierarchy"] = obj.ActiveInHierarchy,
            ["components"] = components,
            ["children"] = obj.Transform.ChildCount,
        };
    }

    /// <summary>
    /// Widening a float exposes its binary tail: 0.1f becomes 0.10000000149 as a double, and
    /// rounding brings it back to 0.1.
    /// </summary>
    static double Round(float v) => Math.Round(v, 3);

    /// <summary>Writes the dump to <paramref name="path"/> (atomically); a failure is logged, not thrown.</summary>
    public static void Write(EngineHost host, string path)
    {
        try
        {
            AtomicFile.WriteAllText(path, Build(host).ToJsonString(Json.Options) + "\n");
            Debug.Log($"State dump saved: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"State dump could not be saved to {path}: {e.Message}");
        }
    }
}
