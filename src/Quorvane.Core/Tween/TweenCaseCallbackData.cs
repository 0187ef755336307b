namespace Quorvane;

public abstract partial class TweenCase
{
    /// <summary>A callback run once when the progress first reaches <see cref="t"/>.</summary>
    public sealed class CallbackData
    {
        public float t;
        public SimpleCallback callback;

        public CallbackData(float t, SimpleCallback callback)
        {
            this.t = t;
            this.callback = callback;
        }
    }
}
