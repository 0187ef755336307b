namespace Quorvane;

/// <summary>Settings of the placeholder provider.</summary>
[Serializable]
public sealed class AdDummyContainer
{
    public BannerPosition bannerPosition = BannerPosition.Bottom;
}
