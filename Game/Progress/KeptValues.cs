using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.StateMachines;

namespace Game.Progress;

/// <summary>
/// State-machine variables as the invariant text a kept level stores, and back. Only values that are
/// content (numbers, flags, texts, vectors, colours) are kept; objects, scene objects and sprites are set by
/// the level's own actions when their states are entered, so they come back with the states.
/// </summary>
internal static class KeptValues
{
    public static KeptVariable? Write(StateVariable variable) => variable switch
    {
        StateVariable<int> v => Kept(v.Name, "int", v.Value.ToString(CultureInfo.InvariantCulture)),
        StateVariable<float> v => Kept(v.Name, "float", v.Value.ToString("R", CultureInfo.InvariantCulture)),
        StateVariable<bool> v => Kept(v.Name, "bool", v.Value ? "true" : "false"),
        StateVariable<string> v => Kept(v.Name, "string", v.Value ?? ""),
        StateVariable<Vector2> v => Kept(v.Name, "Vector2", Join(v.Value.X, v.Value.Y)),
        StateVariable<Vector3> v => Kept(v.Name, "Vector3", Join(v.Value.X, v.Value.Y, v.Value.Z)),
        StateVariable<Color> v => Kept(v.Name, "Color", Join(v.Value.R, v.Value.G, v.Value.B, v.Value.A)),
        _ => null,
    };

    /// <summary>Whether <paramref name="kept"/> fits <paramref name="variable"/>: the same kind and a value of that kind.</summary>
    public static bool Fits(KeptVariable kept, StateVariable variable) => Set(kept, variable, apply: false);

    /// <summary>Puts the kept value into the variable; false, and the variable unchanged, when it does not fit.</summary>
    public static bool Apply(KeptVariable kept, StateVariable variable) => Set(kept, variable, apply: true);

    private static bool Set(KeptVariable kept, StateVariable variable, bool apply)
    {
        switch (variable)
        {
            case StateVariable<int> v when kept.Kind == "int" && int.TryParse(kept.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i):
                if (apply)
                {
                    v.Value = i;
                }

                return true;
            case StateVariable<float> v when kept.Kind == "float" && TryFloats(kept.Value, 1, out float[] f):
                if (apply)
                {
                    v.Value = f[0];
                }

                return true;
            case StateVariable<bool> v when kept.Kind == "bool" && bool.TryParse(kept.Value, out bool b):
                if (apply)
                {
                    v.Value = b;
                }

                return true;
            case StateVariable<string> v when kept.Kind == "string":
                if (apply)
                {
                    v.Value = kept.Value;
                }

                return true;
            case StateVariable<Vector2> v when kept.Kind == "Vector2" && TryFloats(kept.Value, 2, out float[] xy):
                if (apply)
                {
                    v.Value = new Vector2(xy[0], xy[1]);
                }

                return true;
            case StateVariable<Vector3> v when kept.Kind == "Vector3" && TryFloats(kept.Value, 3, out float[] xyz):
                if (apply)
                {
                    v.Value = new Vector3(xyz[0], xyz[1], xyz[2]);
                }

                return true;
            case StateVariable<Color> v when kept.Kind == "Color" && TryFloats(kept.Value, 4, out float[] rgba):
                if (apply)
                {
                    v.Value = new Color(rgba[0], rgba[1], rgba[2], rgba[3]);
                }

                return true;
            default:
                return false;
        }
    }

    private static KeptVariable Kept(string name, string kind, string value) => new() { Name = name, Kind = kind, Value = value };

    private static string Join(params float[] values) =>
        string.Join(',', values.Select(static value => value.ToString("R", CultureInfo.InvariantCulture)));

    private static bool TryFloats(string text, int count, out float[] values)
    {
        string[] parts = text.Split(',');
        values = new float[count];
        if (parts.Length != count)
        {
            return false;
        }

        for (int i = 0; i < count; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
            {
                return false;
            }
        }

        return true;
    }
}
