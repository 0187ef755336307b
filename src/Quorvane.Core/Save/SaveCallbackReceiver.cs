using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Hidden helper of the save: keeps the root's clock current, saves on focus loss, on the auto-save timer and on quit.</summary>
internal sealed class SaveCallbackReceiver : Component
{
    private Routine? autoSave;

    public void StartAutoSave(float delay)
    {
        StopRoutine(autoSave);
        autoSave = StartRoutine(AutoSave(delay));
    }

    protected override void Awake()
    {
        Application.FocusChanged += OnFocusChanged;
        Application.Quitting += OnQuitting;
    }

    protected override void Update()
    {
        var root = SaveController.Root;
        if (root != null) root.Time += Time.DeltaTime;
    }

    protected override void OnDestroy()
    {
        Application.FocusChanged -= OnFocusChanged;
        Application.Quitting -= OnQuitting;
    }

    private static IEnumerator AutoSave(float delay)
    {
        var wait = Wait.Seconds(delay);
        while (true)
        {
            yield return wait;
            SaveController.Save(false, true);
        }
    }

    private static void OnFocusChanged(bool focused)
    {
        if (!focused) SaveController.Save(false, true);
    }

    // Closing the window raises no focus loss, so a change made since the last timer tick would be lost.
    private static void OnQuitting()
    {
        SaveController.Save(false, false);
        SaveController.WaitForPendingWrites();
    }
}
