namespace Quorvane.Engine;

/// <summary>Clips drawing and hits of everything below to this object's rectangle (scroll viewports).</summary>
public sealed class RectMask : Component
{
}
