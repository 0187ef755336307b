namespace Quorvane;

public sealed partial class Currency
{
    /// <summary>Authored options of the flying-icons effect that carries this currency to its balance panel.</summary>
    public sealed class FloatingCloudCase
    {
        /// <summary>Whether the effect registers a cloud named after this currency.</summary>
        public bool addToCloud;
    }
}
