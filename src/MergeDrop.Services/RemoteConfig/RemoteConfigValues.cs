using System.Text.Json;

namespace MergeDrop.Services;

/// <summary>How remote configuration text is read: the JSON object a source serves, and booleans.</summary>
internal static class RemoteConfigValues
{
    /// <summary>Reads a JSON object of key to value; values that are not strings become their JSON text
    /// (90 → "90", true → "true", null → ""). Throws <see cref="JsonException"/> when the text is not a JSON object.</summary>
    public static Dictionary<string, string> ParseObject(string text)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected a JSON object of key to text, found {root.ValueKind.ToString().ToLowerInvariant()}");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString() ?? "",
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Null => "",
                _ => member.Value.GetRawText(),
            };
        }
        return values;
    }

    public static bool TryParseBoolean(string text, out bool value)
    {
        var t = text.AsSpan().Trim();
        if (t.Equals("true", StringComparison.OrdinalIgnoreCase) || t.SequenceEqual("1")
            || t.Equals("yes", StringComparison.OrdinalIgnoreCase) || t.Equals("on", StringComparison.OrdinalIgnoreCase))
        {
            value = true;
            return true;
        }
        value = false;
        return t.Equals("false", StringComparison.OrdinalIgnoreCase) || t.SequenceEqual("0")
            || t.Equals("no", StringComparison.OrdinalIgnoreCase) || t.Equals("off", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Whether <paramref name="text"/> is an absolute http or https URL.</summary>
    public static bool TryParseUrl(string? text, out Uri url)
    {
        url = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        url = parsed;
        return true;
    }

    /// <summary>The URL as it may be logged: no user information, no query, no fragment (they may hold keys).</summary>
    public static string Printable(Uri url) =>
        url.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
}
