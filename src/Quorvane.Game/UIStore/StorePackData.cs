namespace Quorvane.IAPStore;

/// <summary>One tile of a row of packs: a product with its own title, picture and ribbon.</summary>
public sealed class StorePackData
{
    public ProductKeyType product;
    public string title = "";
    public StoreIcon icon;
    public string badge = "";
}
