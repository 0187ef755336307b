namespace Quorvane;

public static partial class IAPManager
{
    /// <summary>The purchase service's own record: whether any purchase was ever completed here.</summary>
    public sealed class Save : ISaveObject
    {
        public const string SAVE_KEY = "iapGlobalSave";

        public bool FirstPurchase;

        /// <summary>Nothing to copy: a purchase writes the flag when it happens.</summary>
        public void Flush()
        {
        }
    }
}
