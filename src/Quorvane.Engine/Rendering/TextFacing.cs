namespace Quorvane.Engine;

/// <summary>How a 3-D text is turned when drawn.</summary>
public enum TextFacing
{
    /// <summary>Always square to the camera.</summary>
    Billboard,

    /// <summary>In its object's local X–Y plane, read from the −Z side (like a <see cref="MeshFactory.Quad"/>).</summary>
    Flat,
}
