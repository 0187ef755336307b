using Quorvane.Engine;

namespace Quorvane;

/// <summary>The root of the save file: every record slot plus the play-time bookkeeping.</summary>
[Serializable]
public sealed class GlobalSave
{
    public SavedDataContainer[]? saveObjects;
    public List<SavedDataContainer> saveObjectsList = new();
    public float gameTime;
    public DateTime lastExitTime;
    public float lastFlushTime;
    private float time;

    public float Time
    {
        get => time;
        set => time = value;
    }

    public float GameTime => gameTime + (time - lastFlushTime);

    public DateTime LastExitTime => lastExitTime;

    /// <summary>Prepares a freshly made or loaded root: the array is authoritative, nothing is live yet.</summary>
    public void Init(float time)
    {
        saveObjectsList = saveObjects == null ? new List<SavedDataContainer>() : new List<SavedDataContainer>(saveObjects);
        for (var i = 0; i < saveObjectsList.Count; i++) saveObjectsList[i].Restored = false;
        lastFlushTime = time;
        this.time = time;
    }

    /// <summary>Turns live records into text and books the play time since the last flush.</summary>
    public void Flush(bool updateLastExitTime)
    {
        saveObjects = saveObjectsList.ToArray();
        for (var i = 0; i < saveObjects.Length; i++) saveObjects[i].Flush();
        gameTime += time - lastFlushTime;
        lastFlushTime = time;
        if (updateLastExitTime) lastExitTime = WallClock.LocalNow;
    }

    public T? GetSaveObject<T>(string uniqueName) where T : class, ISaveObject, new() => GetSaveObject<T>(SaveKeyHash.Hash(uniqueName));

    public T? GetSaveObject<T>() where T : class, ISaveObject, new() => GetSaveObject<T>(typeof(T).FullName!);

    public T? GetSaveObject<T>(int hash) where T : class, ISaveObject, new() => GetSaveObject<T>(hash, out _);

    /// <summary>The request, also telling whether the record's stored text was damaged and has just been given up for defaults.</summary>
    internal T? GetSaveObject<T>(int hash, out bool textDamaged) where T : class, ISaveObject, new()
    {
        textDamaged = false;
        var container = Find(hash);
        if (container == null)
        {
            container = new SavedDataContainer(hash, new T());
            saveObjectsList.Add(container);
        }
        else if (!container.Restored)
        {
            textDamaged = !container.Restore<T>();
        }

        if (container.SaveObject is T record) return record;
        Log.Error($"{SaveController.LOG_PREFIX}Record {hash} is a {container.SaveObject?.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    public void Info()
    {
        for (var i = 0; i < saveObjectsList.Count; i++)
        {
            Log.Info("Hash: " + saveObjectsList[i].Hash);
            Log.Info("Save Object: " + saveObjectsList[i].json);
        }
    }

    /// <summary>
    /// A detached copy of the stored state for the writer thread, so the main thread may go on
    /// changing the live root while the file is encoded.
    /// </summary>
    internal GlobalSave Snapshot()
    {
        var source = saveObjects ?? saveObjectsList.ToArray();
        var copies = new SavedDataContainer[source.Length];
        for (var i = 0; i < source.Length; i++)
            copies[i] = new SavedDataContainer(source[i].hash, source[i].json) { Restored = source[i].Restored };
        return new GlobalSave
        {
            saveObjects = copies,
            saveObjectsList = new List<SavedDataContainer>(copies),
            gameTime = gameTime,
            lastExitTime = lastExitTime,
            lastFlushTime = lastFlushTime,
            time = time,
        };
    }

    private SavedDataContainer? Find(int hash)
    {
        for (var i = 0; i < saveObjectsList.Count; i++)
        {
            if (saveObjectsList[i].hash == hash) return saveObjectsList[i];
        }
        return null;
    }
}
