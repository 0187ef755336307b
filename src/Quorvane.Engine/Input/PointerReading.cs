using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The pointer as a source reports it at the start of a frame: where it is, whether its button is
/// down, and how many presses began since the previous reading, counting presses already released.
/// </summary>
public readonly record struct PointerReading(Vector2 Position, bool Held, int Presses);
