namespace Quorvane;

public sealed partial class UISettings
{
    /// <summary>
    /// The three switches as the page found them when it opened: the payload of the settings event,
    /// sent on close only when the live switches differ from it.
    /// </summary>
    public sealed class SettingsStatus : IAnalyticsEventData
    {
        public bool IsHapticEnabled { get; private set; } = true;

        public bool IsMusicEnabled { get; private set; } = true;

        public bool IsSoundEnabled { get; private set; } = true;

        /// <summary>Takes the live switches: haptics on, music and sound above silence.</summary>
        public void Init()
        {
            IsHapticEnabled = Haptic.IsActive;
            IsMusicEnabled = LiveMusic;
            IsSoundEnabled = LiveSound;
        }

        /// <summary>True when any live switch differs from the snapshot now.</summary>
        public bool HasChanges() =>
            IsHapticEnabled != Haptic.IsActive || IsMusicEnabled != LiveMusic || IsSoundEnabled != LiveSound;

        public override string ToString() => $"haptic {IsHapticEnabled}, music {IsMusicEnabled}, sound {IsSoundEnabled}";

        private static bool LiveMusic => AudioController.GetVolume(AudioType.Music) > 0f;

        private static bool LiveSound => AudioController.GetVolume(AudioType.Sound) > 0f;
    }
}
