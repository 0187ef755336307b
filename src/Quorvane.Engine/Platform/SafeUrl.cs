/*
 * Runs a link's text through a fixed series of tests, first on the raw characters and then on the
 * parsed Uri; the first failure ends the check and supplies the reason.
 */
namespace Quorvane.Engine;

/// <summary>Accepts only absolute http and https addresses without control characters or user names.</summary>
public static class SafeUrl
{
    /// <summary>
    /// On false, address is null despite its non-nullable type, so test the result before using it;
    /// on true, reason is empty.
    /// </summary>
    public static bool TryParse(string? text, out Uri address, out string reason)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "the address is empty";
            return false;
        }
        foreach (var c in text)
        {
            // Tested before parsing because Uri trims surrounding white space, which would hide it
            // from later checks.
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                reason = "the address contains white space or control characters";
                return false;
            }
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed))
        {
            reason = "the address is not an absolute URL";
            return false;
        }
        // Uri lower-cases the scheme, so "HTTPS" passes this exact comparison while "file" or
        // "mailto" stops here.
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the scheme '{parsed.Scheme}' is not http or https";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the address has no host";
            return false;
        }
        // "https://trusted.example@other.example" opens other.example; a link of ours never needs a user name.
        if (!string.IsNullOrEmpty(parsed.UserInfo))
        {
            reason = "the address carries a user name";
            return false;
        }
        address = parsed;
        reason = "";
        return true;
    }
}
