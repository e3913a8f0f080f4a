using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Achievements;

/// <summary>
/// The box of one level on the achievement scene: its number in "level_txt" and its achievements under
/// "achivement_node". It grows from one row to two once it holds a fourth achievement.
/// </summary>
public sealed class TeskAchievementBox : Component
{
    public const float OneRowHeight = 270f;
    public const float TwoRowHeight = 470f;

    /// <summary>A row holds this many achievements.</summary>
    public const int RowLength = 3;

    /// <summary>From one entry's centre to the next one's along a row, and from one row's top to the next one's.</summary>
    public const float ColumnStep = 180f;
    public const float RowStep = 200f;

    private SceneObject? mTransNode;
    private float width;
    private Text? _levelTxt;
    private int mLevel;

    public int Level => mLevel;

    /// <summary>The first item names the box's level; the box is set up then, so a box is never shown without one.</summary>
    public void AddChildInBox(TeskAchievementItem item, int level)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (mTransNode is null)
        {
            mLevel = level;
            InitFunc();
        }

        SceneObject node = mTransNode ?? SceneObject;
        item.SceneObject.SetParent(node, keepWorldTransform: false);
        placeEntries(node);
        UpdateBoxSize();
    }

    public void InitFunc()
    {
        mTransNode = SceneObject.Find("achivement_node");
        _levelTxt = SceneObject.Find("level_txt")?.GetComponent<Text>();
        width = (Transform as RectTransform)?.Size.X ?? 0f;
        if (_levelTxt is not null)
        {
            _levelTxt.Value = mLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateBoxSize()
    {
        if (Transform is RectTransform rect)
        {
            int count = (mTransNode ?? SceneObject).ChildCount;
            rect.SetSize(new Vector2(width, count <= RowLength ? OneRowHeight : TwoRowHeight));
        }
    }

    /// <summary>Rows of three from the node's top, each row centred, so a short last row sits in the middle; the entries' own anchors and pivots are kept.</summary>
    private static void placeEntries(SceneObject node)
    {
        int count = node.ChildCount;
        for (int index = 0; index < count; index++)
        {
            if (node.GetChild(index).Transform is RectTransform rect)
            {
                int row = index / RowLength;
                int inRow = Math.Min(RowLength, count - (row * RowLength));
                float column = (index % RowLength) - ((inRow - 1) * 0.5f);
                rect.AnchoredPosition = new Vector2(column * ColumnStep, -row * RowStep);
            }
        }
    }
}
