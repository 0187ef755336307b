namespace Quorvane;

public sealed partial class IAPItem
{
    /// <summary>How often the product was bought on this install; it only grows.</summary>
    public sealed class Save : ISaveObject
    {
        public int TimesPurchased;

        public bool IsPurchased => TimesPurchased > 0;

        /// <summary>Nothing to copy: a purchase writes the count when it happens.</summary>
        public void Flush()
        {
        }
    }
}
