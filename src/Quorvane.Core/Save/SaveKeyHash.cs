namespace Quorvane;

/// <summary>
/// The fixed 32-bit hash that identifies a save record by its key. It must never change:
/// files written by earlier builds are addressed by these numbers alone.
/// </summary>
public static class SaveKeyHash
{
    private const int SEED = 5381;
    private const int MULTIPLIER = 1566083941;

    public static int Hash(string key)
    {
        unchecked
        {
            var h1 = SEED;
            var h2 = SEED;
            for (var i = 0; i < key.Length && key[i] != '\0'; i += 2)
            {
                h1 = (h1 * 33) ^ key[i];
                if (i + 1 == key.Length || key[i + 1] == '\0') break;
                h2 = (h2 * 33) ^ key[i + 1];
            }
            return h1 + h2 * MULTIPLIER;
        }
    }
}
