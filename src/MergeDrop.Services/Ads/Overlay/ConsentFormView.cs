/*
 * Builds the consent form in the overlay's dialog layer and reports one yes or no through the
 * callback. Both buttons and, for an automatic viewer, a timer lead to the local function Choose,
 * which takes the first answer and removes the form. Storing the answer is left to the caller.
 */
namespace MergeDrop.Services;

/// <summary>The simulated consent form: two choices over a dimmed screen; the simulated viewer picks one
/// by itself in scripted and headless runs (watch consents, close refuses).</summary>
internal static class ConsentFormView
{
    const float AutoChoiceSeconds = 0.8f;

    public static void Open(AdSimulation sim, Action<bool> onChoice)
    {
        var overlay = sim.Overlay;
        var root = UIBuilder.CreateStretched("SimulatedConsentForm", overlay.Dialogs);
        UIBuilder.CreateImage("Dim", root, color: AdOverlay.Night.WithAlpha(0.8f)).RectTransform.Stretch();
        var card = overlay.Panel("Card", root, AdOverlay.Paper);
        card.RectTransform.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 900));
        overlay.SimulatedBadge(card.Transform, 34).Anchor(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(300, 66));
        AdOverlay.Label(card.Transform, "Title", "Your privacy choices", 64, AdOverlay.Ink, bold: true).RectTransform
            .Anchor(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(800, 100));
        AdOverlay.Label(card.Transform, "Body",
            "The " + sim.NetworkName.ToLowerInvariant() + " asks whether its ads may be personalised. " +
            "This form is simulated: the choice is kept on this computer and nothing is sent anywhere.",
            38, AdOverlay.Ink.WithAlpha(0.8f)).RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(780, 300));

        bool chosen = false;
        void Choose(bool consent)
        {
            // The timer is not cancelled by a button press, so a late automatic choice ends here
            // instead of answering a second time.
            if (chosen) return;
            chosen = true;
            // Removal is requested before the callback runs, so the form goes away whatever the
            // caller does with the answer.
            Object.Destroy(root.SceneObject);
            onChoice(consent);
        }

        var yes = overlay.Button("SimulatedConsentButton", card.Transform, "Consent", Color.Hex("#2BB673"), Color.White, 48);
        yes.RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(0, 210), new Vector2(640, 130));
        yes.OnClick.AddListener(() => Choose(true));
        var no = overlay.Button("SimulatedRefuseButton", card.Transform, "Do not consent", AdOverlay.Muted.WithAlpha(0.25f), AdOverlay.Ink, 42);
        no.RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(640, 110));
        no.OnClick.AddListener(() => Choose(false));

        var viewer = sim.Settings.Viewer;
        // With Player no timer is started and the form waits for a press. Otherwise the answer
        // comes after 0.8 seconds: true for Watch, false for any other viewer setting.
        if (viewer != AdViewerAction.Player) AdSimulation.After(AutoChoiceSeconds, () => Choose(viewer == AdViewerAction.Watch));
    }
}
