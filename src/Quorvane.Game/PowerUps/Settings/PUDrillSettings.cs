/*
 * PUSettingsArrayConverter reads "Drill" entries into this class, which adds no fields.
 */
namespace Quorvane;

public sealed class PUDrillSettings : PUSettings
{
    public override void Init()
    {
    }
}
