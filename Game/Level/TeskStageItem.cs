using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Events;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Game.Progress;
using Vantle;

namespace Game.Level;

/// <summary>
/// One level's tile in the fixed column of <see cref="TeskStageScene"/>: grey while locked, when a tap only
/// shakes it with a refusing sound, with the won mark once won. It finds its parts by name among its children: the tile "lock_img" (an image
/// with a <see cref="VTButtonScale"/>), the number "num_txt", the won mark "vivtory_img" and, when the layout
/// has one, the padlock "lock_mark" shown over a locked tile. An open level left unfinished and kept carries
/// the mark of <see cref="KeptMarkTemplate"/> in its corner.
/// </summary>
public sealed class TeskStageItem : Component, IHoverEnterReceiver
{
    /// <summary>Set by the scene; run with the item when the player taps an open tile.</summary>
    public Action<TeskStageItem>? OnSelectedHanld;

    /// <summary>Set by the scene; run with the item when the player presses or points at an open tile, before a tap may come.</summary>
    public Action<TeskStageItem>? OnChosenAhead;

    private string m_levelID = "";
    private int m_lockType;
    private bool m_inited;
    private VTImageGray? mVTImageGray;
    private Image? level_img;
    private Text? num_txt;
    private SceneObject? unlock_img;
    private SceneObject? lock_mark;
    private SceneObject? kept_mark;
    private Tween? m_shake;
    private float m_restX;

    /// <summary>The template of the mark on the tile of a level kept in progress, under content/.</summary>
    public const string KeptMarkTemplate = "KeptMark";

    /// <summary>The sound of a locked tile refusing a tap.</summary>
    public const string LockedSound = "Audio/drop_fail";

    /// <summary>The sound of a tile opening, and of its won mark arriving.</summary>
    public const string OpenSound = "Audio/pop";

    private const float ShakeSeconds = 0.4f;
    private const float ShakeWidth = 14f;
    private const float ShakeSwings = 4f;

    /// <summary>Whether the tile is shaking off a tap now.</summary>
    public bool IsShaking => m_shake is { IsComplete: false, IsKilled: false };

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
            if (tile.GetComponent<VTButtonScale>() is { } button)
            {
                button.onClick.AddListener(OnPointerClick);
                button.onPress.AddListener(ChooseAhead);
            }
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

        unlock_img?.SetActive(m_lockType == 2);
        lock_mark?.SetActive(locked);
        showKept(!locked && RVKeptLevels.IsKept(m_levelID));
    }

    /// <summary>The mark is made the first time a tile needs it; a tile of a level never left unfinished has none.</summary>
    private void showKept(bool kept)
    {
        if (kept && kept_mark is null && EngineRuntime.Current.Content.Load<ObjectTemplate>(KeptMarkTemplate) is { } template)
        {
            kept_mark = template.Instantiate(SceneObject);
        }

        kept_mark?.SetActive(kept);
    }

    /// <summary>
    /// The player made plain this tile may come next (pressed it, pointed at it, or moved the keyboard's focus
    /// onto it): an open level starts readying before the tap.
    /// </summary>
    public void ChooseAhead()
    {
        if (m_lockType != 0)
        {
            OnChosenAhead?.Invoke(this);
        }
    }

    public void OnHoverEnter(PointerEvent e) => ChooseAhead();

    public void OnPointerClick()
    {
        if (m_lockType != 0)
        {
            OnSelectedHanld?.Invoke(this);
        }
        else
        {
            Shake();
        }
    }

    /// <summary>
    /// Shows a win having opened this level: the tile starts grey under its padlock, the padlock swells and
    /// vanishes, and the tile takes its colour with a bounce.
    /// </summary>
    public void PlayOpened()
    {
        Transform tile = (level_img?.SceneObject ?? SceneObject).Transform;
        mVTImageGray?.IsGray = true;
        TweenSequence show = Tweens.Sequence(SceneObject).AppendInterval(0.35f);
        if (lock_mark is not null)
        {
            lock_mark.SetActive(true);
            Transform padlock = lock_mark.Transform;
            show.Append(padlock.ScaleTo(1.35f, 0.18f).SetEase(Ease.OutQuad))
                .Append(padlock.ScaleTo(0f, 0.2f).SetEase(Ease.InQuad));
        }

        show.Append(Tweens.Call(0f, () =>
        {
            VTAudioManager.SP.PlaySound(OpenSound, false);
            UpdateUnlock();
            lock_mark?.Transform.LocalScale = System.Numerics.Vector3.One;
        }))
            .Append(tile.ScaleTo(1.12f, 0.12f).SetEase(Ease.OutQuad))
            .Append(tile.ScaleTo(1f, 0.18f).SetEase(Ease.OutBack));
    }

    /// <summary>Shows this level having just been won: its won mark drops in from large.</summary>
    public void PlayWon()
    {
        if (unlock_img is null || m_lockType != 2)
        {
            return;
        }

        Transform mark = unlock_img.Transform;
        mark.LocalScale = new System.Numerics.Vector3(2.2f);
        Tweens.Sequence(SceneObject).AppendInterval(0.2f)
            .Append(Tweens.Call(0f, () => VTAudioManager.SP.PlaySound(OpenSound, false)))
            .Append(mark.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack));
    }

    /// <summary>A side-to-side swing that dies away, from where the tile rests; a tap during a swing starts it again from rest.</summary>
    private void Shake()
    {
        VTAudioManager.SP.PlaySound(LockedSound, false);
        Transform tile = (level_img?.SceneObject ?? SceneObject).Transform;
        if (IsShaking)
        {
            m_shake!.Kill();
        }
        else
        {
            m_restX = tile.LocalPosition.X;
        }

        m_shake = Tweens.Value(0f, 1f, ShakeSeconds, t =>
        {
            float swing = MathF.Sin(t * ShakeSwings * 2f * MathF.PI) * ShakeWidth * (1f - t);
            tile.LocalPosition = tile.LocalPosition with { X = m_restX + swing };
        }, SceneObject);
    }
}
