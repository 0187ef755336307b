namespace Quorvane;

/// <summary>
/// The fixed 32-bit string hash that names custom easings; the same in every run and on
/// every device, so authored hashes stay valid.
/// </summary>
internal static class EasingNameHash
{
    public static int Of(string text)
    {
        unchecked
        {
            var h1 = 5381;
            var h2 = 5381;
            for (var i = 0; i < text.Length && text[i] != '\0'; i += 2)
            {
                h1 = (h1 * 33) ^ text[i];
                if (i + 1 >= text.Length || text[i + 1] == '\0') break;
                h2 = (h2 * 33) ^ text[i + 1];
            }
            return h1 + h2 * 1566083941;
        }
    }
}
