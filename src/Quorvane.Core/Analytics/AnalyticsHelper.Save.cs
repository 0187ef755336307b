using System.Text.Json.Serialization;

namespace Quorvane;

public sealed partial class AnalyticsHelper
{
    /// <summary>The engagement record, stored under its type name.</summary>
    public sealed class Save : ISaveObject
    {
        public int sessionCount;
        public int gameDay;
        public double lastVisitTimestamp;
        public double startTimestamp = -1;
        public float playtimeTotal;

        /// <summary>This run only; never written.</summary>
        [JsonIgnore]
        public float playtime;

        public void Flush()
        {
        }

        /// <summary>Puts back in range what a damaged or edited file holds, so the counters keep counting.</summary>
        internal void Repair()
        {
            if (sessionCount < 0) sessionCount = 0;
            if (!float.IsFinite(playtimeTotal) || playtimeTotal < 0f) playtimeTotal = 0f;
        }
    }
}
