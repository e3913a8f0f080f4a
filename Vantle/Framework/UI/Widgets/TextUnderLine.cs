using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>
/// Underlines the text of its object with a row of underscores drawn by a child of the same rectangle, font
/// and colour, as wide as the text when it starts. The row takes no pointer hits, so a tap on it reaches the
/// text, whose object keeps a pointer listener to take the tap as a link does.
/// </summary>
public sealed class TextUnderLine : Component
{
    public const string LineName = "UnderLine";

    private const string Stroke = "_";

    private Text? txt;
    private VTEventTriggerListener? mEventTrigger;

    public Text? Line { get; private set; }

    /// <summary>The listener that takes taps on the text.</summary>
    public VTEventTriggerListener? EventTrigger => mEventTrigger;

    /// <summary>The row of underscores; the text's width over one underscore's, rounded, is how many it takes.</summary>
    public void CreateUnderLine()
    {
        if (txt is null || Line is not null)
        {
            return;
        }

        SceneObject copy = RectTransform.CreateObject(LineName, SceneObject);
        var rect = (RectTransform)copy.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        Text line = copy.AddComponent<Text>();
        line.Font = txt.Font;
        line.FontSize = txt.FontSize;
        line.Color = txt.Color;
        line.Alignment = txt.Alignment;
        line.Wrap = false;
        line.RaycastTarget = false;
        line.Value = Stroke;
        float stroke = line.PreferredWidth;
        int n = stroke > 0f ? (int)MathF.Round(txt.PreferredWidth / stroke) : 0;
        if (n > 1)
        {
            line.Value = new string('_', n);
        }

        Line = line;
    }

    protected override void OnStarted()
    {
        txt = GetComponent<Text>();
        mEventTrigger = VTEventTriggerListener.Get(SceneObject);
        CreateUnderLine();
    }
}
