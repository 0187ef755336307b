namespace Quorvane.IAPStore;

/// <summary>The authored content of an offer pop-up: the product it sells, its picture, title, pitch and the points it lists.</summary>
public sealed class IAPOfferData
{
    public ProductKeyType product;
    public StoreIcon icon;
    public string title = "";
    public string message = "";
    public string[] points = [];
}
