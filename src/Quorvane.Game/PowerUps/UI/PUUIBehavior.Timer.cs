using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

public partial class PUUIBehavior
{
    /// <summary>The icon's opacity while a countdown runs over it.</summary>
    public const float TIMER_ICON_ALPHA = 0.3f;

    // The countdown is redrawn every second frame; one wait, begun again each time, so it makes no garbage.
    private readonly WaitFrames timerStep = new(2);

    private bool isTimerActive;
    private Routine? timerRoutine;

    /// <summary>A countdown of the power-up is shown over the button.</summary>
    public bool IsTimerActive => isTimerActive;

    private void StartTimerDisplay(PUTimer timer)
    {
        isTimerActive = true;
        timerObject?.SetActive(true);
        if (timerBackground != null) timerBackground.FillAmount = 1f;
        if (timerText != null) timerText.Value = timer.Seconds;
        if (iconImage != null) iconImage.Color = Color.White.WithAlpha(TIMER_ICON_ALPHA);
        timerRoutine = StartRoutine(RunTimerDisplay(timer));
    }

    private IEnumerator RunTimerDisplay(PUTimer timer)
    {
        while (timer.IsActive)
        {
            yield return timerStep;
            var fill = 1f - timer.State;
            if (timerBackground != null) timerBackground.FillAmount = fill;
            if (timerText != null) timerText.Value = timer.Seconds;
            behavior?.OnTimerTick();
            if (fill <= 0f) break;
        }
        EndTimerDisplay();
    }

    private void StopTimerDisplay()
    {
        if (!isTimerActive) return;
        StopRoutine(timerRoutine);
        EndTimerDisplay();
    }

    private void EndTimerDisplay()
    {
        timerRoutine = null;
        timerObject?.SetActive(false);
        if (iconImage != null) iconImage.Color = Color.White;
        isTimerActive = false;
    }
}
