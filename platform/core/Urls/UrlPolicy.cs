namespace QuietLantern.Platform;

/// <summary>
/// Which addresses may be handed to the desktop's opener: absolute http, https and mailto addresses with a host,
/// written only with URI characters (RFC 3986, ASCII, no spaces or control characters). Anything else — file and
/// script schemes, relative paths, text that looks like a command — is refused before any process starts.
/// </summary>
public static class UrlPolicy
{
    private const int MaxLength = 4096;

    /// <summary>Checks <paramref name="url"/>; gives the normalised address to open, or logs why it was refused and returns false.</summary>
    public static bool TryAccept(string? url, out string accepted)
    {
        accepted = "";
        var reason = Check(url, out var uri);
        if (reason.Length > 0)
        {
            Log.Error($"refused to open the address \"{Preview(url)}\": {reason}");
            return false;
        }
        accepted = uri!.AbsoluteUri;
        return true;
    }

    private static string Check(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url)) return "it is empty";
        if (url.Length > MaxLength) return "it is too long";
        foreach (var c in url)
            if (!IsUriCharacter(c)) return "it holds a character that is not allowed in an address";
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri)) return "it is not an absolute address";
        var scheme = uri.Scheme;
        if (scheme != Uri.UriSchemeHttp && scheme != Uri.UriSchemeHttps && scheme != Uri.UriSchemeMailto)
            return "its scheme is not http, https or mailto";
        if (string.IsNullOrEmpty(uri.Host)) return "it has no host";
        return "";
    }

    // A refused address is outside input: cut it short and blank control characters before logging it.
    private static string Preview(string? url)
    {
        if (url == null) return "";
        var text = url.Length > 120 ? url[..120] + "…" : url;
        return string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }

    // Unreserved, reserved and '%' of RFC 3986, less '$' (never needed by our addresses, and the mark of command
    // substitution should an opener script ever expand it).
    private static bool IsUriCharacter(char c) =>
        c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9')
            or '-' or '.' or '_' or '~'
            or ':' or '/' or '?' or '#' or '[' or ']' or '@'
            or '!' or '&' or '\'' or '(' or ')' or '*' or '+' or ',' or ';' or '='
            or '%';
}
