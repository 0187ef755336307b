namespace Quorvane.Engine;

/// <summary>A component that knows the size its content wants (text, layout groups).</summary>
public interface ILayoutSource
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
