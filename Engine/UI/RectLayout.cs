using System.Numerics;
using System.Text.Json;
using Engine.Content;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The "rect" of an object in a scene or template file, which makes the object a UI element:
/// <code>
/// "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [0, 0] }
/// </code>
/// Every key is optional; "offsetMin" and "offsetMax" may stand in place of the position and size delta.
/// </summary>
internal sealed class RectLayout
{
    private static readonly string[] s_keys = ["anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta", "offsetMin", "offsetMax"];

    private Vector2? m_anchorMin;
    private Vector2? m_anchorMax;
    private Vector2? m_pivot;
    private Vector2? m_anchoredPosition;
    private Vector2? m_sizeDelta;
    private Vector2? m_offsetMin;
    private Vector2? m_offsetMax;

    /// <summary>Reads the "rect" object; problems go to the report, and none is returned when it is not an object.</summary>
    public static RectLayout? Read(JsonElement json, string file, string place, ContentReport report)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            report.Add(file, place, $"expected an object such as {{\"anchorMin\": [0, 0], \"sizeDelta\": [100, 100]}}, found {FieldMapper.Describe(json)}");
            return null;
        }

        var layout = new RectLayout();
        foreach (JsonProperty property in json.EnumerateObject())
        {
            string at = $"{place}.{property.Name}";
            if (Array.IndexOf(s_keys, property.Name) < 0)
            {
                report.Add(file, at, $"unknown rect key '{property.Name}'; expected one of {string.Join(", ", s_keys)}");
            }
            else if (!SpriteAtlasLoader.TryReadNumbers(property.Value, 2, out float[] v))
            {
                report.Add(file, at, $"expected an array of 2 numbers, found {FieldMapper.Describe(property.Value)}");
            }
            else
            {
                layout.Set(property.Name, new Vector2(v[0], v[1]));
            }
        }

        if ((layout.m_offsetMin is not null || layout.m_offsetMax is not null) && (layout.m_anchoredPosition is not null || layout.m_sizeDelta is not null))
        {
            report.Add(file, place, "give either \"anchoredPosition\" and \"sizeDelta\" or \"offsetMin\" and \"offsetMax\", not both: each pair decides the same corners");
        }

        return layout;
    }

    /// <summary>Sets the values on an element already under its parent, so that it is placed against the parent's rectangle.</summary>
    public void ApplyTo(RectTransform rect)
    {
        // Anchors and pivot first: the offsets are measured from them.
        rect.AnchorMin = m_anchorMin ?? rect.AnchorMin;
        rect.AnchorMax = m_anchorMax ?? rect.AnchorMax;
        rect.Pivot = m_pivot ?? rect.Pivot;
        rect.AnchoredPosition = m_anchoredPosition ?? rect.AnchoredPosition;
        rect.SizeDelta = m_sizeDelta ?? rect.SizeDelta;
        if (m_offsetMin is { } min)
        {
            rect.OffsetMin = min;
        }

        if (m_offsetMax is { } max)
        {
            rect.OffsetMax = max;
        }
    }

    private void Set(string key, Vector2 value)
    {
        switch (key)
        {
            case "anchorMin": m_anchorMin = value; break;
            case "anchorMax": m_anchorMax = value; break;
            case "pivot": m_pivot = value; break;
            case "anchoredPosition": m_anchoredPosition = value; break;
            case "sizeDelta": m_sizeDelta = value; break;
            case "offsetMin": m_offsetMin = value; break;
            default: m_offsetMax = value; break;
        }
    }
}
