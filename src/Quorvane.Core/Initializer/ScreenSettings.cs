using Quorvane.Engine;

namespace Quorvane;

/// <summary>Start-up module for the frame rate (and the screen sleep time-out on devices that have one).</summary>
[RegisterModule("Screen Settings", core: false, order: 0)]
public sealed class ScreenSettings : InitModule
{
    public enum AllowedFrameRates
    {
        Rate30 = 30,
        Rate60 = 60,
        Rate90 = 90,
        Rate120 = 120,
    }

    public bool setFrameRateAutomatically;
    public AllowedFrameRates defaultFrameRate = AllowedFrameRates.Rate60;

    /// <summary>For a battery-saving mode; not applied at start.</summary>
    public AllowedFrameRates batterySaveFrameRate = AllowedFrameRates.Rate30;

    /// <summary>Seconds before the screen sleeps; −1 never. The desktop has no screen sleep, so it is kept for devices.</summary>
    public int sleepTimeout = -1;

    /// <summary>The display's refresh rate as a ratio, set by a host that can query it; 0/0 when unknown.</summary>
    public static (uint Numerator, uint Denominator) DisplayRefreshRate { get; set; }

    public override string ModuleName => "Screen Settings";

    /// <summary>Back to an unknown refresh rate; a host that can query it sets it again after it starts.</summary>
    public static void UnloadStatic() => DisplayRefreshRate = default;

    public override void CreateComponent() =>
        Application.TargetFrameRate = ResolveFrameRate(setFrameRateAutomatically, defaultFrameRate, DisplayRefreshRate.Numerator, DisplayRefreshRate.Denominator);

    /// <summary>The display's whole frames per second when asked for and known (60000/1001 gives 59), else the default.</summary>
    public static int ResolveFrameRate(bool automatic, AllowedFrameRates defaultRate, uint numerator, uint denominator) =>
        automatic && numerator != 0 && denominator != 0 ? (int)(numerator / denominator) : (int)defaultRate;
}
