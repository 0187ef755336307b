/*
 * Declares void callbacks that take at most one value; being distinct delegate types, they do not
 * convert implicitly to Action.
 */
using System.Numerics;

namespace Quorvane;

public delegate void SimpleCallback();

public delegate void SimpleBoolCallback(bool value);

public delegate void SimpleIntCallback(int value);

public delegate void SimpleFloatCallback(float value);

public delegate void SimpleStringCallback(string value);

public delegate void SimpleVector2Callback(Vector2 value);
