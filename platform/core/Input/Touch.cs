using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>Phase of a touch in this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One touch point: the left mouse button is touch 0; a pinch gesture is emulated with two touches.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
