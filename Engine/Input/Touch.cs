using System.Numerics;

namespace Engine.Input;

/// <summary>One finger this frame. Positions are logical-screen pixels with the origin at the lower left.</summary>
/// <param name="FingerId">Stays the same from the frame the finger goes down to the frame it lifts.</param>
/// <param name="Phase">Where the finger is in its contact.</param>
/// <param name="Position">Where the finger is now.</param>
/// <param name="DeltaPosition">How far it moved since the previous frame.</param>
/// <param name="Type">What made the touch.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, TouchType Type = TouchType.Direct);
