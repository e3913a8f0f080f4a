/*
 * Paints a level button from two ints, the lock type and the select type. Both drive the same
 * number colour and highlight image, so whichever was applied last decides what shows. StageScene
 * calls InitData on a new item and then sets OnSelectedHanld; a click hands the item to that
 * callback, which answers by setting SelectType.
 */
using System.Globalization;
using Engine.Content;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;

namespace Game.Level;

/// <summary>A numbered level button: its number takes the colour of its selection and lock state, and a click on an open level chooses it.</summary>
public sealed class NumStageItem : StageItem, IClickReceiver
{
    [ContentField]
    private readonly Text? m_NumTxt = null;

    [ContentField]
    private readonly Image? m_SelectedImg = null;

    [ContentField]
    private readonly Color m_NormaledColor = Color.White;

    [ContentField]
    private readonly Color m_SelectedColor = Color.White;

    [ContentField]
    private readonly Color m_DisableColor = Color.White;

    public override int LockType
    {
        get => m_lockType;
        set
        {
            if (m_lockType != value)
            {
                m_lockType = value;
                applyLock();
            }
        }
    }

    public override int SelectType
    {
        get => m_selectType;
        set
        {
            if (m_selectType != value)
            {
                m_selectType = value;
                applySelection();
            }
        }
    }

    public override void InitData(string levelID, int levelNum, int lockType)
    {
        m_levelID = levelID;
        if (m_NumTxt is not null)
        {
            m_NumTxt.Value = levelNum.ToString(CultureInfo.InvariantCulture);
        }

        // Stored in the field because the LockType setter skips equal values: a locked level's 0
        // matches a new item's default and would never be painted. The lock is applied last, so a
        // locked number ends in m_DisableColor and the highlight starts hidden.
        m_lockType = lockType;
        applySelection();
        applyLock();
    }

    public void OnClick(PointerEvent e)
    {
        if (m_lockType != 0)
        {
            OnSelectedHanld?.Invoke(this);
        }
    }

    private void applySelection()
    {
        bool selected = m_selectType == 1;
        setNumberColor(selected ? m_SelectedColor : m_NormaledColor);
        m_SelectedImg?.SceneObject.SetActive(selected);
    }

    private void applyLock()
    {
        setNumberColor(m_lockType != 0 ? m_NormaledColor : m_DisableColor);
        m_SelectedImg?.SceneObject.SetActive(false);
    }

    private void setNumberColor(Color color)
    {
        if (m_NumTxt is not null)
        {
            m_NumTxt.Color = color;
        }
    }
}
