using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>The first network's consent, simulated: the form is required until a choice is stored in
/// the preferences, so it is shown once per installation.</summary>
internal sealed class SimulatedConsent : IConsentInformation
{
    public const string ChoiceKey = "SimulatedAdsConsent";
    const float UpdateSeconds = 0.2f;

    readonly AdSimulation simulation;
    bool formOpen;

    public SimulatedConsent(AdSimulation simulation) => this.simulation = simulation;

    public bool IsFormRequired => !PlayerPrefs.HasKey(ChoiceKey);

    /// <summary>The stored choice, or null before one.</summary>
    public bool? Choice => PlayerPrefs.HasKey(ChoiceKey) ? PlayerPrefs.GetInt(ChoiceKey) == 1 : null;

    public void Update(Action<string?> onDone) => AdSimulation.After(UpdateSeconds, () => onDone(null));

    public void LoadAndShowFormIfRequired(Action<string?> onDone)
    {
        if (!IsFormRequired || formOpen)
        {
            AdSimulation.After(0, () => onDone(null));
            return;
        }
        formOpen = true;
        AdSimulation.After(0, () => ConsentFormView.Open(simulation, consent =>
        {
            formOpen = false;
            PlayerPrefs.SetInt(ChoiceKey, consent ? 1 : 2);
            PlayerPrefs.Save();
            Debug.Log("Simulated first network: consent " + (consent ? "given." : "refused."));
            onDone(null);
        }));
    }
}
