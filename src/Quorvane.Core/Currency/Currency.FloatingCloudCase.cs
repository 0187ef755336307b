using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

public sealed partial class Currency
{
    /// <summary>Authored options of the flying-icons effect that carries this currency to its balance panel.</summary>
    public sealed class FloatingCloudCase
    {
        /// <summary>Whether the effect registers a cloud named after this currency.</summary>
        public bool addToCloud;

        /// <summary>Builds one flying element; without it the element is the currency's icon. Made by the program, never read from a file.</summary>
        [JsonIgnore]
        public ObjectTemplate? specialPrefab;

        /// <summary>Played when a cloud sets off; a synthesized sound, never read from a file.</summary>
        [JsonIgnore]
        public AudioClip? appearAudioClip;

        /// <summary>Played as each element lands.</summary>
        [JsonIgnore]
        public AudioClip? collectAudioClip;
    }
}
