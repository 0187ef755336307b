/*
 * PUSettingsArrayConverter reads "Hammer" entries into this class, which adds no fields.
 */
namespace Quorvane;

public sealed class PUHammerSettings : PUSettings
{
    public override void Init()
    {
    }
}
