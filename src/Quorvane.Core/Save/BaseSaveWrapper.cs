namespace Quorvane;

/// <summary>Storage back end of the save.</summary>
public abstract class BaseSaveWrapper
{
    /// <summary>The back end in use; the file back end unless a platform installs another.</summary>
    public static BaseSaveWrapper ActiveWrapper { get; set; } = new DefaultSaveWrapper();

    /// <summary>Puts the file back end back in place of whatever a platform installed.</summary>
    public static void UnloadStatic() => ActiveWrapper = new DefaultSaveWrapper();

    public abstract GlobalSave Load(string fileName);

    public abstract void Save(GlobalSave globalSave, string fileName);

    public abstract void Delete(string fileName);

    /// <summary>Keeps a copy of the stored save as it is now, for recovery by hand; a back end without files keeps nothing.</summary>
    public virtual void KeepCopy(string fileName)
    {
    }

    /// <summary>Whether writes may run on a worker thread.</summary>
    public virtual bool UseThreads() => false;
}
