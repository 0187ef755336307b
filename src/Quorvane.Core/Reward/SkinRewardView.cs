using Quorvane.Engine;

namespace Quorvane;

/// <summary>An offer card's skin picture; without a skins module it keeps the picture it was built with.</summary>
public sealed class SkinRewardView : RewardView
{
    public Image? previewImage;

    public override void OnInitialized()
    {
    }
}
