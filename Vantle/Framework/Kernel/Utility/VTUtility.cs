using System.Numerics;

namespace Vantle;

/// <summary>
/// Small helpers of the framework: geometry in the plane, colour and time formatting, random picks, input and
/// scene queries, files. Vectors are 2D unless named otherwise; angles are degrees unless named radians.
/// The game's own code calls none of them; they are the framework's public surface for level code.
/// </summary>
public static partial class VTUtility
{
    /// <summary>1970-01-01 00:00:00 with no time zone: the origin of <see cref="GetTimeStamp()"/>.</summary>
    public static readonly DateTime m_datatime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The absolute value; <see cref="int.MinValue"/> has none in 32 bits and comes back as it is rather than throwing.</summary>
    public static int Abs(int num) => num < 0 ? -num : num;

    public static bool IsOdd(int num) => (num & 1) != 0;

    /// <summary>Whether <paramref name="rectA"/> holds all of <paramref name="rectB"/>, edges included.</summary>
    public static bool Contains(Engine.Rendering.Rect rectA, Engine.Rendering.Rect rectB) =>
        rectB.X >= rectA.X && rectB.Y >= rectA.Y && rectB.XMax <= rectA.XMax && rectB.YMax <= rectA.YMax;

    /// <summary>The unsigned angle in degrees between (<paramref name="first"/> − <paramref name="cen"/>) and (<paramref name="second"/> − <paramref name="cen"/>); 0 when either is the centre itself.</summary>
    public static float Angle(Vector2 cen, Vector2 first, Vector2 second) => UnsignedAngle(first - cen, second - cen);

    /// <summary>Turns <paramref name="v"/> in place counter-clockwise by <paramref name="radians"/>.</summary>
    public static void RotateSelf(float radians, ref Vector2 v)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        v = new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary><paramref name="org"/> turned counter-clockwise by <paramref name="radians"/> about <paramref name="rotate"/>.</summary>
    public static Vector2 RotatePos(float radians, Vector2 org, Vector2 rotate)
    {
        Vector2 offset = org - rotate;
        RotateSelf(radians, ref offset);
        return rotate + offset;
    }

    /// <summary>Writes to <paramref name="pProject"/> the foot of the perpendicular from <paramref name="pOut"/> to the line through <paramref name="pLine"/> with slope <paramref name="k"/>.</summary>
    public static void GetProjectivePoint(Vector2 pLine, float k, Vector2 pOut, ref Vector2 pProject)
    {
        float b = pLine.Y - (k * pLine.X);
        float x = (((pOut.Y - b) * k) + pOut.X) / ((k * k) + 1f);
        pProject = new Vector2(x, b + (k * x));
    }

    /// <summary>
    /// The rotation about z, in degrees, that turns the up axis (0, 1) of an object at <paramref name="curPos"/>
    /// towards <paramref name="targetPos"/>: negative to turn right, positive to turn left.
    /// </summary>
    public static float GetTargetAngle(Vector2 curPos, Vector2 targetPos)
    {
        float angle = UnsignedAngle(Vector2.UnitY, targetPos - curPos);
        return curPos.X < targetPos.X ? -angle : angle;
    }

    private static float UnsignedAngle(Vector2 a, Vector2 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
