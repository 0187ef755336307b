/*
 * PUSettingsArrayConverter reads "TNT" entries into this class, which adds no fields.
 */
namespace Quorvane;

public sealed class PUTNTSettings : PUSettings
{
    public override void Init()
    {
    }
}
