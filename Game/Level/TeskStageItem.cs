using System.Globalization;
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Level;

/// <summary>
/// One level's tile in the fixed column of <see cref="TeskStageScene"/>: grey and deaf to taps while locked,
/// with the won mark once won. It finds its parts by name among its children: the tile "lock_img" (an image
/// with a <see cref="VTButtonScale"/>), the number "num_txt", the won mark "vivtory_img" and, when the layout
/// has one, the padlock "lock_mark" shown over a locked tile.
/// </summary>
public sealed class TeskStageItem : Component
{
    /// <summary>Set by the scene; run with the item when the player taps an open tile.</summary>
    public Action<TeskStageItem>? OnSelectedHanld;

    private string m_levelID = "";
    private int m_lockType;
    private bool m_inited;
    private VTImageGray? mVTImageGray;
    private Image? level_img;
    private Text? num_txt;
    private SceneObject? unlock_img;
    private SceneObject? lock_mark;

    public string LevelID => m_levelID;

    public int LockType => m_lockType;

    /// <summary>Finds the parts once; the tile's click is wired here, so a second look would wire it twice.</summary>
    public void InitFunc()
    {
        if (m_inited)
        {
            return;
        }

        m_inited = true;
        mVTImageGray = SceneObject.GetComponentInChildren<VTImageGray>(includeInactive: true);
        if (SceneObject.Find("lock_img") is { } tile)
        {
            level_img = tile.GetComponent<Image>();
            tile.GetComponent<VTButtonScale>()?.onClick.AddListener(OnPointerClick);
        }

        num_txt = SceneObject.Find("num_txt")?.GetComponent<Text>();
        unlock_img = SceneObject.Find("vivtory_img");
        lock_mark = SceneObject.Find("lock_mark");
    }

    public void InitData(string id, int index, int lockType)
    {
        InitFunc();
        m_levelID = id;
        m_lockType = lockType;
        if (num_txt is not null)
        {
            num_txt.Value = index.ToString(CultureInfo.InvariantCulture);
        }

        UpdateUnlock();
    }

    public void UpdateUnlock()
    {
        bool locked = m_lockType == 0;
        if (mVTImageGray is not null)
        {
            mVTImageGray.IsGray = locked;
        }

        if (level_img is not null)
        {
            level_img.RaycastTarget = !locked;
        }

        unlock_img?.SetActive(m_lockType == 2);
        lock_mark?.SetActive(locked);
    }

    public void OnPointerClick()
    {
        if (m_lockType != 0)
        {
            OnSelectedHanld?.Invoke(this);
        }
    }
}
