using System.Collections;
using System.Globalization;
using Engine.Content;
using Engine.Events;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Game.Actions;
using Game.Bootstrap;
using Game.Level;
using Vantle;

namespace Game.Achievements;

/// <summary>
/// The card that slides in from the screen's edge when an achievement is won for the first time. It sits
/// at local x = 0 just past the edge, and its parent carries it across scene loads on the root canvas.
/// A tap opens the achievement scene and closes whatever panels the scene left behind.
/// </summary>
public sealed class TeskAchievementCard : Component
{
    public const string AtlasName = "Achievement";

    /// <summary>The card's child whose text names the achievement.</summary>
    public const string NameObject = "Name";

    /// <summary>How far in the card slides, so that it stands a little clear of the edge.</summary>
    public const float ShownX = -165f;

    public const float SlideSeconds = 0.5f;
    public const float SlideInDelay = 0.05f;

    /// <summary>When the slide back starts: the card stays in view for about one and a half seconds.</summary>
    public const float SlideOutDelay = 2f;

    [ContentField]
    private readonly Image? m_Img = null;

    private Tween? m_in;
    private Tween? m_out;

    /// <summary>The event's arguments are ignored: the manager's pending record tells whether there is anything new to show.</summary>
    public void JudgeAcgievement(string tag, object?[] args)
    {
        if (AchievementMgr.SP.GetAchievementVo() is { } record)
        {
            ChangeImg(record.Path);
            ShowName(TeskAchievementScene.NameKeyPrefix + record.ID.ToString(CultureInfo.InvariantCulture));
            PlayTween();
        }
    }

    /// <summary>Names the achievement won, in the player's language, as the achievement screen does.</summary>
    public void ShowName(string key)
    {
        if (SceneObject.Find(NameObject)?.GetComponent<Text>() is { } name)
        {
            name.Value = UITextVoCfgMgr.SP[key]?.GetLang(RVHelpUtils.SystemLanguage) ?? "";
        }
    }

    /// <summary>A name missing from the atlas leaves the card without a picture.</summary>
    public void ChangeImg(string path)
    {
        if (m_Img is not null)
        {
            m_Img.OverrideSprite = RVAtlasManager.SP.GetSprite(path, AtlasName);
        }
    }

    /// <summary>In and out at once, each on its own delay; a second win while the card shows starts both again from where it is.</summary>
    public void PlayTween()
    {
        m_in?.Kill();
        m_out?.Kill();
        m_in = Transform.MoveLocalX(ShownX, SlideSeconds).SetDelay(SlideInDelay).SetEase(Ease.OutQuart);
        m_out = Transform.MoveLocalX(0f, SlideSeconds).SetDelay(SlideOutDelay).SetEase(Ease.OutQuart);
    }

    public static void onClickImg(SceneObject go, PointerEvent eventData)
    {
        TeskAchievementScene.Open(LevelManager.StageSceneName);
        VTDirector.SP.StartRoutine(closePanels());
    }

    protected override void OnStarted()
    {
        if (m_Img is not null)
        {
            m_Img.RaycastTarget = true;
            VTEventTriggerListener.Get(m_Img.SceneObject).OnClick += onClickImg;
        }

        VTEventManager.SP.AddEvent(RVAchievement.ShowEvent, JudgeAcgievement, this);
    }

    protected override void OnDestroyed() => VTEventManager.SP.RemoveAllEvent(this);

    /// <summary>At the end of the frame the scene load has been asked for, so the panels of the level left behind go with it.</summary>
    private static IEnumerator closePanels()
    {
        yield return Wait.EndOfFrame;
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIDestoryAll, []);
    }
}
