using System.Globalization;
using System.Numerics;
using Engine.Content;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Game.Mechanics;

/// <summary>
/// Damage numbers that rise by <see cref="offsetY"/> and fade out over <see cref="time"/> seconds. At most
/// <see cref="prefCount"/> numbers exist, made from <see cref="itemTemplate"/> as they are first needed and
/// kept as this component's children; a hit takes an idle one, or else the one after the last used, and
/// replays its own kept sequence.
/// </summary>
public sealed class WindBloodEffect : MotionComponent
{
    public ObjectTemplate? itemTemplate;
    public float offsetY = 1f;
    public float time = 1f;
    public int prefCount = 3;

    private readonly List<SceneObject> prefbList = [];
    private readonly List<Text?> graphicbList = [];
    private Vector3 mStartPos;
    private float mTargetPos;
    private Tween?[] sequenceArray = [];
    private int mIndex;

    /// <summary>The numbers made so far, in the order they were made.</summary>
    public IReadOnlyList<SceneObject> Numbers => prefbList;

    /// <summary>The number used by the last hit.</summary>
    public int LastIndex => mIndex;

    /// <summary>
    /// Numbers start where this component is and rise from there. They are its children, so their start is
    /// its own local origin: a place taken from the world would put them off by the component's own offset.
    /// </summary>
    public void InitFunc()
    {
        mIndex = 0;
        mStartPos = Vector3.Zero;
        mTargetPos = mStartPos.Y + offsetY;
        prefbList.Clear();
        graphicbList.Clear();
        sequenceArray = new Tween?[Math.Max(prefCount, 0)];
    }

    public void RunFunc(int hpCount)
    {
        if (Choose() is not int index)
        {
            return;
        }

        SceneObject number = prefbList[index];
        Text? text = graphicbList[index];
        if (text is not null)
        {
            text.Value = "-" + hpCount.ToString(CultureInfo.InvariantCulture);
        }

        number.Transform.LocalPosition = mStartPos;
        if (sequenceArray[index] is { } kept)
        {
            if (text is not null)
            {
                text.Color = text.Color with { A = 1f };
            }

            kept.Restart();
            return;
        }

        TweenSequence sequence = Tweens.Sequence(number);
        sequence.Append(number.Transform.MoveLocalY(mTargetPos, time));
        if (text is not null)
        {
            sequence.Join(text.FadeTo(0f, time).SetEase(Ease.InQuart));
        }

        sequence.InsertCallback(time, () => number.SetActive(false));
        sequenceArray[index] = sequence.KeepAfterCompletion();
    }

    protected override void OnCreated() => InitFunc();

    private int? Choose()
    {
        for (int i = 0; i < prefbList.Count; i++)
        {
            if (!prefbList[i].ActiveSelf)
            {
                prefbList[i].SetActive(true);
                mIndex = i;
                return i;
            }
        }

        if (prefbList.Count < sequenceArray.Length && itemTemplate is not null)
        {
            SceneObject made = itemTemplate.Instantiate();
            made.Name = prefbList.Count.ToString(CultureInfo.InvariantCulture);
            made.SetParent(SceneObject, keepWorldTransform: false);
            prefbList.Add(made);
            graphicbList.Add(made.GetComponent<Text>());
            mIndex = prefbList.Count - 1;
            return mIndex;
        }

        if (prefbList.Count == 0)
        {
            return null;
        }

        mIndex = (mIndex + 1) % prefbList.Count;
        return mIndex;
    }
}
