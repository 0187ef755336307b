/*
 * Closes the generic Toggle over the concrete types that settings records need. Each constructor
 * only passes its arguments to the base, which stores them as the flag and the value that Handle
 * later picks from. With no arguments a toggle is disabled, so Handle returns the caller's
 * fallback unchanged.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

// The toggle kinds authored records use; all behaviour lives in Toggle<T>.

[Serializable]
public sealed class IntToggle(bool enabled = false, int value = 0) : Toggle<int>(enabled, value);

[Serializable]
public sealed class BoolToggle(bool enabled = false, bool value = false) : Toggle<bool>(enabled, value);

[Serializable]
public sealed class FloatToggle(bool enabled = false, float value = 0f) : Toggle<float>(enabled, value);

[Serializable]
public sealed class LongToggle(bool enabled = false, long value = 0L) : Toggle<long>(enabled, value);

[Serializable]
public sealed class DoubleToggle(bool enabled = false, double value = 0d) : Toggle<double>(enabled, value);

/// <summary>
/// Handle tests only the flag, so an enabled toggle holding null returns null rather than the
/// fallback.
/// </summary>
[Serializable]
public sealed class StringToggle(bool enabled = false, string? value = null) : Toggle<string?>(enabled, value);

[Serializable]
public sealed class ObjectToggle(bool enabled = false, object? value = null) : Toggle<object?>(enabled, value);

[Serializable]
public sealed class AudioClipToggle(bool enabled = false, AudioClip? value = null) : Toggle<AudioClip?>(enabled, value);

[Serializable]
public sealed class Vector2Toggle(bool enabled = false, Vector2 value = default) : Toggle<Vector2>(enabled, value);

[Serializable]
public sealed class Vector3Toggle(bool enabled = false, Vector3 value = default) : Toggle<Vector3>(enabled, value);
