namespace Quorvane;

/// <summary>A save record: constructible without arguments, its public fields are what is stored.</summary>
public interface ISaveObject
{
    /// <summary>Called before every write: copy live state into the stored fields.</summary>
    void Flush();
}
