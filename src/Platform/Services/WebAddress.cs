using System.Text;

namespace Duskrider.Platform.Services;

/// <summary>
/// Builds https addresses from parts, escaping each one, so a setting or a name can never change the
/// shape of the address (no stray "?", "#", "&amp;" or a host that is really a path).
/// </summary>
public static class WebAddress
{
    /// <summary>
    /// https://host/path?key=value&amp;…, with each path segment percent-escaped and the query form-encoded
    /// (a blank becomes "+"). The host may hold only letters, digits, hyphens and dots between labels.
    /// </summary>
    public static Uri Https(string host, string path, params (string Key, string Value)[] query)
    {
        ArgumentNullException.ThrowIfNull(path);
        var text = new StringBuilder("https://").Append(CheckHost(host)).Append(EscapePath(path));
        for (var i = 0; i < query.Length; i++)
        {
            text.Append(i == 0 ? '?' : '&')
                .Append(FormEncode(query[i].Key))
                .Append('=')
                .Append(FormEncode(query[i].Value));
        }
        return new Uri(text.ToString(), UriKind.Absolute);
    }

    /// <summary>Form encoding of one key or value: unreserved characters stay, a blank is "+", the rest %XX of UTF-8.</summary>
    public static string FormEncode(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Uri.EscapeDataString(value).Replace("%20", "+", StringComparison.Ordinal);
    }

    private static string CheckHost(string host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var labels = host.Split('.');
        foreach (var label in labels)
        {
            if (label.Length == 0 || label[0] == '-' || label[^1] == '-' || !label.All(IsHostCharacter))
                throw new ArgumentException($"\"{host}\" is not a host name: only letters, digits and hyphens, in labels joined by dots.", nameof(host));
        }
        return host;
    }

    private static bool IsHostCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c == '-';

    // Slashes split segments; everything inside a segment is data, so a "?" in a document id stays in the path.
    private static string EscapePath(string path)
    {
        if (path.Length == 0)
            return "/";
        if (path[0] != '/')
            throw new ArgumentException($"The path \"{path}\" must start with \"/\".", nameof(path));
        var segments = path.Split('/');
        // Dot segments would be folded away by the address itself, silently pointing somewhere else.
        if (segments.Any(s => s is "." or ".."))
            throw new ArgumentException($"The path \"{path}\" has a \".\" or \"..\" segment.", nameof(path));
        return string.Join('/', segments.Select(Uri.EscapeDataString));
    }
}
