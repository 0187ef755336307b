namespace Quorvane;

/// <summary>Back end for platforms without a writable folder: nothing is kept between runs.</summary>
public sealed class WebGLSaveWrapper : BaseSaveWrapper
{
    public void Init(string prefix)
    {
    }

    public override GlobalSave Load(string fileName) => new();

    public override void Save(GlobalSave globalSave, string fileName)
    {
    }

    public override void Delete(string fileName)
    {
    }
}
