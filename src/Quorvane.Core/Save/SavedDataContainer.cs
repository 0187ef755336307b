using Quorvane.Engine;
using System.Text.Json;

namespace Quorvane;

/// <summary>One record slot of the save: the key's hash, the record's JSON as of the last flush, and the live record once requested.</summary>
[Serializable]
public sealed class SavedDataContainer
{
    public int hash;
    public string? json;
    private bool restored;

    [NonSerialized]
    private ISaveObject? saveObject;

    public SavedDataContainer(int hash, ISaveObject saveObject)
    {
        this.hash = hash;
        this.saveObject = saveObject;
        restored = true;
    }

    /// <summary>A stored-only slot as read from the file: text, no live record.</summary>
    internal SavedDataContainer(int hash, string? json)
    {
        this.hash = hash;
        this.json = json;
    }

    public int Hash => hash;

    public bool Restored
    {
        get => restored;
        internal set => restored = value;
    }

    public ISaveObject? SaveObject => saveObject;

    /// <summary>Lets the live record store its state and, when live, replaces the stored text by its JSON.</summary>
    public void Flush()
    {
        if (saveObject == null) return;
        saveObject.Flush();
        if (restored) json = SaveJson.ToJson(saveObject);
    }

    /// <summary>
    /// Builds the live record from the stored text. A damaged text gives a fresh record and the
    /// answer false: the next flush replaces that text, so whoever knows the file should keep a copy.
    /// </summary>
    public bool Restore<T>() where T : ISaveObject, new()
    {
        restored = true;
        if (string.IsNullOrEmpty(json))
        {
            saveObject = new T();
            return true;
        }
        try
        {
            saveObject = SaveJson.FromJson<T>(json);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"{SaveController.LOG_PREFIX}Record {hash} could not be read ({exception.Message}); it starts from its defaults.");
            saveObject = new T();
            return false;
        }
    }
}
