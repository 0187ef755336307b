namespace Quorvane;

/// <summary>Base of a remote-configuration record: its key and its public fields as the JSON object under that key.</summary>
public abstract class RemoteConfigData
{
    public abstract string Key { get; }

    /// <summary>Whether tooling writes this record indented.</summary>
    public virtual bool PrettyPrint => false;
}
