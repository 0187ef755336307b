/*
 * Runs the life of the one live GlobalSave. Init creates the receiver, then loads or makes the
 * root; until then GetSaveObject logs an error and returns null. Callers change the records they
 * get and call MarkAsSaveIsRequired, and the next Save flushes the live records to text, snapshots
 * them and passes the snapshot to SaveWriter. SaveCallbackReceiver advances the root's clock in
 * its Update. UnloadStatic drops the root, so Init has to run again.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The save facade: owns the root, hands out records by key, and decides when the file is
/// written (on request, on the auto-save timer and when the application loses focus).
/// </summary>
public static class SaveController
{
    public const string SAVE_FILE_NAME = "save";
    public const string RECEIVER_NAME = "[SAVE CALLBACK RECIEVER]";
    internal const string LOG_PREFIX = "[Save Controller]: ";

    private static GlobalSave? globalSave;
    private static bool isSaveLoaded;
    private static bool isSaveRequired;
    private static GameObject? receiverObject;

    public static event SimpleCallback? OnSaveLoaded;

    public static bool IsSaveLoaded => isSaveLoaded;

    public static float GameTime => globalSave?.GameTime ?? 0f;

    public static DateTime LastExitTime => globalSave?.LastExitTime ?? default;

    internal static GlobalSave? Root => globalSave;

    public static void Init(float autoSaveDelay, bool clearSave, float overrideTime)
    {
        Serializer.Init();
        CreateReceiver();
        // Exactly -1 means no override; any other value, 0 included, becomes the start time.
        var startTime = overrideTime == -1f ? (float)Time.ScaledTime : overrideTime;
        // A clear save replaces the root even if one is loaded, and does not raise OnSaveLoaded.
        if (clearSave)
        {
            globalSave = new GlobalSave();
            globalSave.Init(startTime);
            Log.Info(LOG_PREFIX + "Created clear save!");
            isSaveLoaded = true;
        }
        else
        {
            Load(startTime);
        }
        if (autoSaveDelay > 0f) receiverObject!.GetComponent<SaveCallbackReceiver>()!.StartAutoSave(autoSaveDelay);
    }

    public static T? GetSaveObject<T>(string uniqueName) where T : class, ISaveObject, new() => GetSaveObject<T>(SaveKeyHash.Hash(uniqueName));

    /// <summary>
    /// The key comes from the full type name, so renaming or moving the type makes its stored
    /// record unreachable by this call.
    /// </summary>
    public static T? GetSaveObject<T>() where T : class, ISaveObject, new() => GetSaveObject<T>(typeof(T).FullName!);

    public static T? GetSaveObject<T>(int hash) where T : class, ISaveObject, new()
    {
        if (!isSaveLoaded || globalSave == null)
        {
            Log.Error("Save controller has not been initialized");
            return null;
        }
        var record = globalSave.GetSaveObject<T>(hash, out var textDamaged);
        // The file still holds the damaged text until the next write drops it: keep it for recovery.
        if (textDamaged) BaseSaveWrapper.ActiveWrapper.KeepCopy(SAVE_FILE_NAME);
        return record;
    }

    public static void MarkAsSaveIsRequired() => isSaveRequired = true;

    public static void Save(bool forceSave = false, bool useThreads = true)
    {
        if (!forceSave && !isSaveRequired) return;
        if (globalSave == null) return;
        // Flush must come first: Snapshot copies the stored text, which Flush has just refreshed.
        globalSave.Flush(true);
        var snapshot = globalSave.Snapshot();
        if (useThreads && BaseSaveWrapper.ActiveWrapper.UseThreads()) SaveWriter.WriteInBackground(snapshot);
        else SaveWriter.WriteNow(snapshot, SAVE_FILE_NAME);
        Log.Info(LOG_PREFIX + "Game is saved!");
        // Cleared last, so an exception above leaves the save still due.
        isSaveRequired = false;
    }

    /// <summary>
    /// Flush rebuilds the array from saveObjectsList, so a loaded root needs Init first, as
    /// GetGlobalSave does, to keep its records. The live root's next save overwrites this file.
    /// </summary>
    public static void SaveCustom(GlobalSave? customSave)
    {
        if (customSave == null) return;
        customSave.Flush(false);
        SaveWriter.WriteNow(customSave.Snapshot(), SAVE_FILE_NAME);
    }

    /// <summary>
    /// Leaves isSaveRequired as it is, so a pending write of the normal save file stays due.
    /// </summary>
    public static void PresetsSave(string fullFileName)
    {
        if (globalSave == null) return;
        globalSave.Flush(false);
        SaveWriter.WriteNow(globalSave.Snapshot(), fullFileName);
    }

    public static void DeleteSaveFile() => BaseSaveWrapper.ActiveWrapper.Delete(SAVE_FILE_NAME);

    public static GlobalSave GetGlobalSave()
    {
        var save = BaseSaveWrapper.ActiveWrapper.Load(SAVE_FILE_NAME);
        save.Init((float)Time.ScaledTime);
        return save;
    }

    public static void Info() => globalSave?.Info();

    /// <summary>
    /// GameTime counts on from the last flush: 100 s booked, a flush at 5 and a time of 8 give 103.
    /// </summary>
    public static void UpdateTime(float time)
    {
        if (globalSave != null) globalSave.Time = time;
    }

    /// <summary>Blocks until background writes are on disk, so quitting never drops the last one.</summary>
    public static void WaitForPendingWrites() => SaveWriter.WaitUntilIdle();

    /// <summary>Waits for the write in flight, so a reset never drops it, then forgets the root and its receiver.</summary>
    public static void UnloadStatic()
    {
        SaveWriter.WaitUntilIdle();
        globalSave = null;
        isSaveLoaded = false;
        isSaveRequired = false;
        OnSaveLoaded = null;
        if (GameObject.IsAlive(receiverObject)) GameObject.Destroy(receiverObject);
        receiverObject = null;
    }

    private static void Load(float startTime)
    {
        // A second Init without clearSave keeps the loaded root and its unsaved changes.
        if (isSaveLoaded) return;
        globalSave = BaseSaveWrapper.ActiveWrapper.Load(SAVE_FILE_NAME);
        globalSave.Init(startTime);
        Log.Info(LOG_PREFIX + "Save is loaded!");
        isSaveLoaded = true;
        // Raised after the flag is set, so handlers can already fetch records.
        OnSaveLoaded?.Invoke();
    }

    /// <summary>
    /// Replaces an earlier receiver, since two would each add the frame time and run the clock at
    /// double speed.
    /// </summary>
    private static void CreateReceiver()
    {
        if (receiverObject != null && !receiverObject.IsPendingDestroy) GameObject.DestroyImmediate(receiverObject);
        receiverObject = new GameObject(RECEIVER_NAME) { IsHidden = true };
        GameObject.DontDestroyOnLoad(receiverObject);
        receiverObject.AddComponent<SaveCallbackReceiver>();
    }
}
