using System.Globalization;
using Engine.Diagnostics;
using Game.Bootstrap;
using Game.Level;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The answer panel's controller. The page shown is kept while the view lives, so reopening the answer in
/// the same level shows the page last read; a new level's HUD brings a new view, which starts at the first.
/// </summary>
public sealed class AnswerPanelCtrl : VTUICtrlTemplate<AnswerPanel>
{
    private int m_page;
    private IReadOnlyList<AnswerVo>? m_Lists;

    public AnswerPanelCtrl(VTUIVo vo)
        : base(vo)
    {
    }

    /// <summary>With fewer than two pages neither arrow shows; otherwise each shows only where there is a page to go to, and the page's number shows between them.</summary>
    public void updatePageBtn()
    {
        if (m_view is not { } view)
        {
            return;
        }

        int count = m_Lists?.Count ?? 0;
        bool previous, next;
        if (count < 2)
        {
            (previous, next) = (false, false);
        }
        else if (m_page <= 0)
        {
            m_page = 0;
            (previous, next) = (false, true);
        }
        else if (m_page < count - 1)
        {
            (previous, next) = (true, true);
        }
        else
        {
            m_page = count - 1;
            (previous, next) = (true, false);
        }

        view.PreBtn?.SceneObject.SetActive(previous);
        view.NextBtn?.SceneObject.SetActive(next);
        if (view.PageTxt is { } page)
        {
            page.Value = PageNumber(m_page, count);
        }
    }

    /// <summary>"2 / 5" for the second of five pages; nothing for an answer of one page, which has no paging either.</summary>
    public static string PageNumber(int page, int count) =>
        count < 2 ? "" : string.Create(CultureInfo.InvariantCulture, $"{Math.Clamp(page, 0, count - 1) + 1} / {count}");

    /// <summary>Shows the current page; a page whose picture is not in content shows its text alone.</summary>
    public void updateTip()
    {
        if (m_view is not { } view || m_Lists is not { Count: > 0 } pages)
        {
            return;
        }

        AnswerVo page = pages[Math.Clamp(m_page, 0, pages.Count - 1)];
        if (view.TipImg is { } image)
        {
            image.Sprite = string.IsNullOrEmpty(page.TipImg) ? null : ResoucesManager.Instance.LoadSprite(page.TipImg);
            image.Enabled = image.Sprite is not null;
        }

        if (view.TipText is { } text)
        {
            text.Value = page.GetLang(RVHelpUtils.SystemLanguage);
        }
    }

    protected override void created()
    {
        AnswerPanel view = m_view!;
        m_page = 0;
        view.NextBtn?.onClick.AddListener(onClickNextBtn);
        view.PreBtn?.onClick.AddListener(onClickPreBtn);
    }

    protected override void showed()
    {
        m_Lists = LevelManager.SP.CurLevelVo is { } level ? AnswerVoCfgMgr.SP.GetGroup(level.AnswerID) : null;
        if (m_Lists is not { Count: > 0 })
        {
            Log.Error($"The answer of level {LevelManager.SP.CurLevelVo?.ID} (AnswerID {LevelManager.SP.CurLevelVo?.AnswerID}) has no page in Configs/AnswerCfg; the answer panel shows none.");
        }

        updatePageBtn();
        updateTip();
        PanelPopUp.Play(m_view!.Box);
    }

    protected override void destoryed() => m_Lists = null;

    private void onClickPreBtn()
    {
        m_page--;
        updatePageBtn();
        updateTip();
    }

    private void onClickNextBtn()
    {
        m_page++;
        updatePageBtn();
        updateTip();
    }
}
