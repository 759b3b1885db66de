using System.Text.Json;

namespace MergeDrop.Services;

/// <summary>
/// How the desktop stand-ins for the outside services behave, read from the <c>--services FILE</c> JSON:
/// <code>
/// { "analytics": { "dependencyStatus": "Available", "maxFileBytes": 5242880 },
///   "remoteConfig": { "dependencyStatus": "Available", "url": null, "latencySeconds": 0, "fail": false, "timeoutSeconds": 10 },
///   "ads": { "network": "first",
///            "first":  { "fillRate": 1, "loadSeconds": 1, "failToShow": false, "viewer": "watch", "clickThrough": false },
///            "second": { ...the same..., "sdkKey": "..." } } }
/// </code>
/// Every member is optional. A missing or malformed file, or a member of the wrong kind, gets one line
/// naming the file and the member, and the defaults stand for what could not be read.
/// </summary>
public sealed record ServicesConfig
{
    public AnalyticsSettings Analytics { get; set; } = new();
    public RemoteConfigSettings RemoteConfig { get; set; } = new();
    public AdsSettings Ads { get; set; } = new();

    /// <summary>Reads <paramref name="path"/>; null gives the defaults without a word.</summary>
    public static ServicesConfig Load(string? path)
    {
        if (path == null) return new ServicesConfig();
        string text;
        try
        {
            if (!File.Exists(path))
            {
                Debug.LogError($"Services file {path}: not found; the default services are used.");
                return new ServicesConfig();
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Services file {path}: cannot be read ({e.Message}); the default services are used.");
            return new ServicesConfig();
        }
        return Parse(text, path);
    }

    /// <summary>Reads services JSON; <paramref name="source"/> names it in log lines.</summary>
    public static ServicesConfig Parse(string text, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            return new ServicesConfigReader(source).Read(document.RootElement);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Services file {source}: not valid JSON ({e.Message}); the default services are used.");
            return new ServicesConfig();
        }
    }
}
