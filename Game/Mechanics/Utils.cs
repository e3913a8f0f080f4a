using System.Numerics;
using Engine.Scenes;

namespace Game.Mechanics;

/// <summary>Small helpers of the level mechanics: get-or-add of components, the curve sampler and absolute differences.</summary>
public static class Utils
{
    /// <summary>The <typeparamref name="T"/> of <paramref name="go"/>, added first when it has none.</summary>
    public static T AddMissComponment<T>(SceneObject go)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<T>() ?? go.AddComponent<T>();
    }

    /// <summary>
    /// Points of the quadratic curve from <paramref name="_originPos"/> to <paramref name="_targetPos"/> bent
    /// towards <paramref name="p"/>: samples at t = 0, 1/count, ... while t &lt; 1 (t summed in 32-bit floats,
    /// so count 40 gives 41 samples, the last just below 1), each with z 0, then the target itself.
    /// </summary>
    public static List<Vector3> GetBersaier2(int count, Vector3 _originPos, Vector3 _targetPos, Vector3 p)
    {
        var points = new List<Vector3>(count + 2);
        GetBersaier2(count, _originPos, _targetPos, p, points);
        return points;
    }

    /// <summary>As the other overload, into <paramref name="points"/> (emptied first), so a flight that restarts reuses its list.</summary>
    public static void GetBersaier2(int count, Vector3 _originPos, Vector3 _targetPos, Vector3 p, List<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        points.Clear();
        float step = 1f / count;
        for (float t = 0f; t < 1f; t += step)
        {
            float u = 1f - t;
            Vector3 point = (u * u * _originPos) + (2f * t * u * p) + (t * t * _targetPos);
            points.Add(point with { Z = 0f });
        }

        points.Add(_targetPos);
    }

    public static double MathfAbs(double a, double b) => a - b >= 0 ? a - b : b - a;

    public static int MathfAbs(int a, int b) => a - b >= 0 ? a - b : b - a;

    public static float MathfAbs(float a, float b) => a - b >= 0 ? a - b : b - a;
}
