using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Keeps a canvas that outlives the scenes (the ad surfaces, the toast, the connection message)
/// fitted to the window as the page controller keeps the pages: matching the height when the window
/// is wider than 9:16, else the width, checked again whenever the window changes shape.
/// </summary>
public sealed class ScreenAspectFit : Component
{
    private CanvasScaler? scaler;
    private Vector2 fitted;

    /// <summary>Fits the canvas of <paramref name="holder"/> now and whenever the window is resized.</summary>
    public static void AddTo(GameObject holder)
    {
        var fit = holder.GetComponent<ScreenAspectFit>() ?? holder.AddComponent<ScreenAspectFit>();
        fit.Fit();
    }

    protected override void LateUpdate()
    {
        if (Screen.Size != fitted) Fit();
    }

    private void Fit()
    {
        scaler ??= GetComponent<CanvasScaler>();
        if (scaler == null) return;
        scaler.FitScreenAspect();
        // A switched-off canvas is not refreshed as it draws; its scale must still follow the window.
        GetComponent<Canvas>()?.Refresh();
        fitted = Screen.Size;
    }
}
