using System.Numerics;

namespace Engine.Events;

/// <summary>A step of keyboard or gamepad navigation, sent to the selected element.</summary>
public sealed class NavigationEvent : InputEvent
{
    public Vector2 Vector { get; private set; }

    public MoveDirection Direction { get; private set; }

    /// <summary>Fills the event for <paramref name="vector"/>; inside <paramref name="deadZone"/> the direction is none.</summary>
    public void Set(Vector2 vector, float deadZone)
    {
        Reset();
        Vector = vector;
        Direction = DirectionOf(vector, deadZone);
    }

    public static MoveDirection DirectionOf(Vector2 vector, float deadZone)
    {
        if (vector.LengthSquared() < deadZone * deadZone)
        {
            return MoveDirection.None;
        }

        if (MathF.Abs(vector.X) > MathF.Abs(vector.Y))
        {
            return vector.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        }

        return vector.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}
