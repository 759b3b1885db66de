namespace MergeDrop.Game.Ads.Sdk;

/// <summary>The user's privacy choices as the first network keeps them.</summary>
public interface IConsentInformation
{
    /// <summary>Refreshes the consent information; the callback gets an error message, or null.</summary>
    void Update(Action<string?> onDone);

    /// <summary>Whether the user still has to be asked.</summary>
    bool IsFormRequired { get; }

    /// <summary>Shows the consent form when the information requires one; the callback gets an error message, or null.</summary>
    void LoadAndShowFormIfRequired(Action<string?> onDone);
}
