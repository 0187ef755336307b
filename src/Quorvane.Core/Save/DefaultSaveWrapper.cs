/*
 * Passes storage calls on to Serializer and lets SaveController.Save write in the background.
 */
namespace Quorvane;

/// <summary>Keeps the save as a file in the persistent data folder.</summary>
public sealed class DefaultSaveWrapper : BaseSaveWrapper
{
    /// <summary>
    /// A null result becomes an empty root, so SaveController can call Init on it unchecked.
    /// </summary>
    public override GlobalSave Load(string fileName) => Serializer.Deserialize(fileName, false) ?? new GlobalSave();

    public override void Save(GlobalSave globalSave, string fileName) => Serializer.Serialize(globalSave, fileName);

    public override void Delete(string fileName) => Serializer.DeleteFileAtPDP(fileName);

    public override void KeepCopy(string fileName) => Serializer.KeepCopy(fileName);

    public override bool UseThreads() => true;
}
