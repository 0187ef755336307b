namespace Quorvane;

public sealed partial class Currency
{
    /// <summary>The persisted balance, one record per currency under "currency:" and the type's number.</summary>
    public sealed class Save : ISaveObject
    {
        /// <summary>The balance; −1 until a first run set the starting amount.</summary>
        public int amount = -1;

        public void Flush()
        {
        }
    }
}
