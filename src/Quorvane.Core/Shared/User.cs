using System.Security.Cryptography;
using System.Text;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A stable pseudonymous player id kept in the preferences, optionally replaced by a caller's own id.</summary>
public static class User
{
    // The name is part of the identity contract shared with the purchase wrapper.
#pragma warning disable IDE1006
    public const string LocalIdKey = "user_local_id_v1";
#pragma warning restore IDE1006

    private static string? localId;
    private static string? customId;

    public static string LocalId => localId ??= ReadOrCreateLocalId();

    public static string? CustomId => customId;

    public static bool HasCustomId => !string.IsNullOrWhiteSpace(customId);

    public static void SetCustomId(string? id) => customId = Sanitize(id);

    public static string GetId() => HasCustomId ? customId! : LocalId;

    public static string GetIdSha256Hex() => Sha256Hex(GetId());

    /// <summary>A GUID from the first 16 digest bytes, the first three fields read little-endian.</summary>
    public static Guid GetIdAsGuidFromSha256()
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(GetId()));
        return new Guid(digest.AsSpan(0, 16), bigEndian: false);
    }

    public static string Sha256Hex(string? s)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(s ?? ""));
        var text = new StringBuilder(digest.Length * 2);
        for (var i = 0; i < digest.Length; i++) text.Append(digest[i].ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        return text.ToString();
    }

    public static string? Sanitize(string? s)
    {
        var trimmed = s?.Trim();
        return string.IsNullOrEmpty(trimmed) ? null : trimmed;
    }

    /// <summary>Forgets the cached ids so the next read goes to the preferences again.</summary>
    public static void UnloadStatic()
    {
        localId = null;
        customId = null;
    }

    private static string ReadOrCreateLocalId()
    {
        var stored = Prefs.GetString(LocalIdKey);
        if (!string.IsNullOrEmpty(stored)) return stored;
        var created = Guid.NewGuid().ToString("N");
        Prefs.SetString(LocalIdKey, created);
        Prefs.Save();
        return created;
    }
}
