using Quorvane.Engine;

namespace Quorvane;

/// <summary>Receives the blended colour of a colour animation.</summary>
public delegate void TweenColorCallback(Color value);

/// <summary>Receives the case itself, so a condition wait can complete it.</summary>
public delegate void TweenCaseCallback(TweenCase tweenCase);
