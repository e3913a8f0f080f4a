using System.Numerics;
using Engine.Content;

namespace Game.Mechanics;

/// <summary>
/// A curve made of (time, value) keys in ascending time, evaluated with straight lines between keys and held
/// at its first and last values outside them. Two keys at the same time make a step, which is how a layered
/// bar's fill jumps back to full at each whole bar. Content writes the keys bare: <c>[[0, 0], [0.5, 1]]</c>.
/// </summary>
public sealed class KeyCurve : IContentLiteral
{
    public List<Vector2> keys { get; set; } = [];

    string IContentLiteral.LiteralMember => nameof(keys);

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        if (time < keys[0].X)
        {
            return keys[0].Y;
        }

        // The first key later than the time ends the segment, so at a step's time the later key wins.
        for (int i = 1; i < keys.Count; i++)
        {
            Vector2 end = keys[i];
            if (end.X > time)
            {
                Vector2 start = keys[i - 1];
                float span = end.X - start.X;
                return span <= 0f ? end.Y : start.Y + ((end.Y - start.Y) * ((time - start.X) / span));
            }
        }

        return keys[^1].Y;
    }
}
