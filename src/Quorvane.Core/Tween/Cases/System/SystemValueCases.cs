/*
 * Blends plain values and reports them through a callback instead of writing to an object. Each
 * tick reports the value at the eased progress, and completion reports the exact result, so the
 * last report does not depend on where the final tick fell.
 */
using Quorvane.Engine;

namespace Quorvane;

public static partial class SystemTweenCases
{
    /// <summary>Reports a float blended from start to result.</summary>
    public sealed class Float : SystemCase
    {
        private readonly float startValue;
        private readonly float resultValue;
        private readonly SimpleFloatCallback callback;

        public Float(float startValue, float resultValue, SimpleFloatCallback callback)
        {
            this.startValue = startValue;
            this.resultValue = resultValue;
            this.callback = callback;
        }

        /// <summary>
        /// From 10 to 20, an eased progress of 0.25 reports 12.5; an easing that overshoots to 1.1
        /// reports 21, as nothing is clamped here.
        /// </summary>
        public override void Invoke(float deltaTime) => callback(startValue + (resultValue - startValue) * Interpolate(state));

        public override void DefaultComplete() => callback(resultValue);
    }

    /// <summary>Reports a colour blended componentwise from start to result.</summary>
    public sealed class ColorCase : SystemCase
    {
        private readonly TweenColorCallback callback;
        /// <summary>
        /// Both ends are writable, unlike those of Float, because RestartBetween replaces them on
        /// the same case.
        /// </summary>
        private Color startValue;
        private Color resultValue;

        public ColorCase(Color startValue, Color resultValue, TweenColorCallback callback)
        {
            this.startValue = startValue;
            this.resultValue = resultValue;
            this.callback = callback;
        }

        /// <summary>Runs the case again, blending from <paramref name="start"/> to <paramref name="result"/>.</summary>
        public ColorCase RestartBetween(Color start, Color result)
        {
            startValue = start;
            resultValue = result;
            // Called after both ends are stored, so the new run cannot report a blend of the old
            // colours.
            Restart();
            return this;
        }

        public override void Invoke(float deltaTime) => callback(Color.LerpUnclamped(startValue, resultValue, Interpolate(state)));

        public override void DefaultComplete() => callback(resultValue);
    }
}
