namespace Spruce.Engine;

/// <summary>Which links the game may hand to the system: http, https, market and mailto, with no spaces or control characters.</summary>
public static class UrlPolicy
{
    private static readonly string[] Schemes = ["http", "https", "market", "mailto"];

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (!Schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        return uri.Scheme is not ("http" or "https") || !string.IsNullOrEmpty(uri.Host);
    }
}
