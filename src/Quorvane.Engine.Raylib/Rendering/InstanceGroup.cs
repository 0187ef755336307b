namespace Quorvane.Engine.Raylib;

/// <summary>A run of instances sharing colour and emission: one instanced draw call.</summary>
internal readonly record struct InstanceGroup(Color Color, Color Emission, int Start, int Count);
