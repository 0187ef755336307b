namespace Quorvane.Engine;

/// <summary>What must match for renderers to share a draw call.</summary>
internal readonly record struct RenderBatchKey(Mesh Mesh, Material Material, bool ReceiveShading, bool CastShadows);
