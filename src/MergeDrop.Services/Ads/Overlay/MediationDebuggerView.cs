/*
 * Builds a panel on the overlay's dialog layer from text lines the caller has prepared, and
 * removes it again. Open does it all in one call: it sizes the panel to the lines, adds the rows
 * and the button, then gives one local close function to the button and, for a simulated viewer,
 * to a timer as well. The lines are read once, so the panel does not follow later changes.
 */
namespace MergeDrop.Services;

/// <summary>The simulated mediation debugger: a small panel listing the SDK's set-up and its ad units.
/// It closes with its button, or by itself after a few seconds when the viewer is simulated.</summary>
internal static class MediationDebuggerView
{
    const float AutoCloseSeconds = 3f;

    public static void Open(AdSimulation sim, IReadOnlyList<string> lines)
    {
        var overlay = sim.Overlay;
        var panel = overlay.Panel("SimulatedMediationDebugger", overlay.Dialogs, AdOverlay.Night.WithAlpha(0.94f));
        // Each line adds 64 units of height, the same step the rows below use: three lines give
        // 260 + 192 = 452.
        panel.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 260 + 64 * lines.Count));
        overlay.SimulatedBadge(panel.Transform, 30).Anchor(new Vector2(0, 1), new Vector2(30, -30), new Vector2(260, 58));
        AdOverlay.Label(panel.Transform, "Title", "Mediation debugger", 48, Color.White, TextAnchor.MiddleLeft, bold: true).RectTransform
            .Anchor(new Vector2(0, 1), new Vector2(310, -30), new Vector2(560, 60));
        for (int i = 0; i < lines.Count; i++)
        {
            AdOverlay.Label(panel.Transform, "Line" + i, lines[i], 32, Color.White.WithAlpha(0.85f), TextAnchor.MiddleLeft).RectTransform
                .Anchor(new Vector2(0, 1), new Vector2(40, -120 - 64 * i), new Vector2(820, 56));
        }
        // The button and the timer can both call Close; the flag makes the second call do nothing.
        bool closed = false;
        void Close()
        {
            if (closed) return;
            closed = true;
            Object.Destroy(panel.SceneObject);
        }
        var close = overlay.Button("SimulatedDebuggerCloseButton", panel.Transform, "Close", Color.White, AdOverlay.Ink, 36);
        close.RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(260, 84));
        close.OnClick.AddListener(Close);
        if (sim.Settings.Viewer != AdViewerAction.Player) AdSimulation.After(AutoCloseSeconds, Close);
    }
}
