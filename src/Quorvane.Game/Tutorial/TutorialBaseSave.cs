using Quorvane.Engine;

namespace Quorvane;

/// <summary>The saved progress of one tutorial, under "TUTORIAL:" and its id's name.</summary>
public sealed class TutorialBaseSave : ISaveObject
{
    public bool isActive;
    public bool isFinished;
    public int progress;

    /// <summary>The record's key for <paramref name="id"/>, or null for an id no tutorial of this game has.</summary>
    public static string? KeyOf(TutorialID id) =>
        id != TutorialID.None && Enum.IsDefined(id) ? string.Format(ITutorial.SAVE_IDENTIFIER, id) : null;

    /// <summary>
    /// The record of <paramref name="id"/> from the save. An id no tutorial has gets no record (one
    /// warning): nothing is read for it and nothing written, so a stray component cannot add keys to the save.
    /// </summary>
    public static TutorialBaseSave? Load(TutorialID id)
    {
        var key = KeyOf(id);
        if (key != null) return SaveController.GetSaveObject<TutorialBaseSave>(key);
        Log.Warning($"{TutorialController.LOG_PREFIX}There is no tutorial {(int)id}; its progress is neither read nor saved.");
        return null;
    }

    public void Flush()
    {
    }
}
