/*
 * Copies the members of a parsed services file onto a new ServicesConfig whose settings start at
 * their defaults. Read sends each top-level section to its own method, which hands every value,
 * with its dotted path and usually the current setting, to a helper for its kind. The helper
 * returns the converted value, or logs a warning and returns the fallback. Section and member
 * names must match exactly, case included, while enum values may be in any case.
 */
using System.Globalization;
using System.Text.Json;

namespace MergeDrop.Services;

/// <summary>Reads the members of a services file one by one, so a bad value costs only itself.</summary>
internal sealed class ServicesConfigReader
{
    readonly string source;

    public ServicesConfigReader(string source) => this.source = source;

    /// <summary>
    /// The JsonDocument behind the root must stay open until this returns. The config keeps
    /// strings, numbers and enum values, never a JsonElement, so the caller may dispose the
    /// document afterwards.
    /// </summary>
    public ServicesConfig Read(JsonElement root)
    {
        var config = new ServicesConfig();
        if (!IsObject(root, "(top level)")) return config;
        // A section given twice is read twice into the same settings object: later values win
        // member by member, and what only the first one set stays.
        foreach (var m in root.EnumerateObject())
        {
            switch (m.Name)
            {
                case "analytics": ReadAnalytics(m.Value, config.Analytics); break;
                case "remoteConfig": ReadRemoteConfig(m.Value, config.RemoteConfig); break;
                case "ads": ReadAds(m.Value, config.Ads); break;
                default: Unknown(m.Name); break;
            }
        }
        return config;
    }

    void ReadAnalytics(JsonElement e, AnalyticsSettings s)
    {
        if (!IsObject(e, "analytics")) return;
        foreach (var m in e.EnumerateObject())
        {
            var member = "analytics." + m.Name;
            switch (m.Name)
            {
                case "dependencyStatus": s.DependencyStatus = Enum(m.Value, member, s.DependencyStatus); break;
                // The number arrives as a double, so whole: true refuses a fraction before the
                // cast could cut it off: 2048 is stored, while 2048.5 and 1023 leave the size as
                // it was.
                case "maxFileBytes": s.MaxFileBytes = (long)Number(m.Value, member, s.MaxFileBytes, 1024, long.MaxValue, whole: true); break;
                default: Unknown(member); break;
            }
        }
    }

    void ReadRemoteConfig(JsonElement e, RemoteConfigSettings s)
    {
        if (!IsObject(e, "remoteConfig")) return;
        foreach (var m in e.EnumerateObject())
        {
            var member = "remoteConfig." + m.Name;
            switch (m.Name)
            {
                case "dependencyStatus": s.DependencyStatus = Enum(m.Value, member, s.DependencyStatus); break;
                // Url has no fallback parameter, so a bad value clears the setting instead of
                // keeping it. DesktopServices.Create then looks for a URL in the environment
                // variable.
                case "url": s.Url = Url(m.Value, member); break;
                case "latencySeconds": s.LatencySeconds = Number(m.Value, member, s.LatencySeconds, 0, 3600); break;
                case "fail": s.Fail = Boolean(m.Value, member, s.Fail); break;
                // The lower bound equals the 0.1 s floor that DesktopRemoteConfigService puts
                // under its HTTP timeout; change them together.
                case "timeoutSeconds": s.TimeoutSeconds = Number(m.Value, member, s.TimeoutSeconds, 0.1, 3600); break;
                default: Unknown(member); break;
            }
        }
    }

    void ReadAds(JsonElement e, AdsSettings s)
    {
        if (!IsObject(e, "ads")) return;
        foreach (var m in e.EnumerateObject())
        {
            var member = "ads." + m.Name;
            switch (m.Name)
            {
                case "network": s.Network = Enum(m.Value, member, s.Network); break;
                case "first": ReadNetwork(m.Value, member, s.First); break;
                case "second": ReadNetwork(m.Value, member, s.Second); break;
                default: Unknown(member); break;
            }
        }
    }

    /// <summary>
    /// Both networks share this method and so accept the same members. The path keeps their
    /// warnings apart, as in "ads.first.fillRate" and "ads.second.fillRate".
    /// </summary>
    void ReadNetwork(JsonElement e, string path, AdNetworkSettings s)
    {
        if (!IsObject(e, path)) return;
        foreach (var m in e.EnumerateObject())
        {
            var member = path + "." + m.Name;
            switch (m.Name)
            {
                case "fillRate": s.FillRate = Number(m.Value, member, s.FillRate, 0, 1); break;
                case "loadSeconds": s.LoadSeconds = Number(m.Value, member, s.LoadSeconds, 0, 3600); break;
                case "failToShow": s.FailToShow = Boolean(m.Value, member, s.FailToShow); break;
                case "viewer": s.Viewer = Enum(m.Value, member, s.Viewer); break;
                case "clickThrough": s.ClickThrough = Boolean(m.Value, member, s.ClickThrough); break;
                case "sdkKey": s.SdkKey = Text(m.Value, member, s.SdkKey); break;
                default: Unknown(member); break;
            }
        }
    }

    /// <summary>
    /// A JSON null is refused too, so "ads": null warns and the section is left untouched.
    /// </summary>
    bool IsObject(JsonElement e, string member)
    {
        if (e.ValueKind == JsonValueKind.Object) return true;
        Warn(member, "must be a JSON object", "its defaults");
        return false;
    }

    /// <summary>
    /// Both bounds are inclusive, and only a JSON number counts: a fillRate of 1 is taken, 1.5 or a
    /// quoted "1" gives the fallback.
    /// </summary>
    double Number(JsonElement e, string member, double fallback, double min, double max, bool whole = false)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var value) && value >= min && value <= max
            && (!whole || Math.Floor(value) == value))
            return value;
        var kind = whole ? "a whole number" : "a number";
        // A maximum of long.MaxValue stands for no upper limit, so the message reads "of at least
        // 1024" instead of quoting a huge number.
        var range = max >= long.MaxValue ? $"of at least {Format(min)}" : $"from {Format(min)} to {Format(max)}";
        Warn(member, $"must be {kind} {range}", Format(fallback));
        return fallback;
    }

    bool Boolean(JsonElement e, string member, bool fallback)
    {
        if (e.ValueKind == JsonValueKind.True) return true;
        if (e.ValueKind == JsonValueKind.False) return false;
        Warn(member, "must be true or false", fallback ? "true" : "false");
        return fallback;
    }

    /// <summary>
    /// Null is a valid answer that clears the text, while a wrong kind keeps the fallback. The
    /// warning does not print the fallback's text.
    /// </summary>
    string? Text(JsonElement e, string member, string? fallback)
    {
        if (e.ValueKind == JsonValueKind.String) return e.GetString();
        if (e.ValueKind == JsonValueKind.Null) return null;
        Warn(member, "must be text", fallback == null ? "none" : "the default");
        return fallback;
    }

    /// <summary>
    /// Null means no URL and gives no warning. TryParseUrl trims before it checks, so the result is
    /// trimmed as well to match what was checked.
    /// </summary>
    string? Url(JsonElement e, string member)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        // The value is not echoed: a URL may carry a key in its query.
        if (e.ValueKind == JsonValueKind.String && RemoteConfigValues.TryParseUrl(e.GetString(), out _)) return e.GetString()!.Trim();
        Warn(member, "must be an absolute http or https URL, or null", "none");
        return null;
    }

    T Enum<T>(JsonElement e, string member, T fallback) where T : struct, Enum
    {
        // System.Enum is written in full because in an expression here the plain name means this
        // method.
        var names = System.Enum.GetNames<T>();
        if (e.ValueKind == JsonValueKind.String)
        {
            var text = e.GetString();
            // Comparing with the declared names keeps out other forms that Enum.Parse accepts,
            // such as "0" or a comma-separated list. "second" matches Second.
            foreach (var name in names)
                if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return System.Enum.Parse<T>(name);
        }
        Warn(member, "must be one of " + string.Join(", ", names), fallback.ToString());
        return fallback;
    }

    void Unknown(string member) => Debug.LogWarning($"Services file {source}: unknown member '{member}' is ignored.");

    void Warn(string member, string problem, string fallback) =>
        Debug.LogWarning($"Services file {source}: '{member}' {problem}; using {fallback}.");

    /// <summary>
    /// The invariant culture keeps the decimal point on every system, as JSON writes it: 0.1 gives
    /// "0.1" and 3600 gives "3600".
    /// </summary>
    static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
