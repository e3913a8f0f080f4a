using Engine.Rendering;
using Engine.UI;

namespace Game.Mechanics;

/// <summary>
/// A health bar of several layers, one colour each, 100 health points to a layer. A hit moves the damage key
/// (in bars) from where it was to where it now is along <see cref="speedCurve"/>, and a trailing fill follows
/// along <see cref="transSpeedCurve"/>; <see cref="fillCurve"/> turns a key into the fill shown. Each whole bar
/// crossed brings the next layer's colour to the front; when the last layer is emptied the bar calls
/// <see cref="hpOverCallFunc"/> and switches itself off.
/// </summary>
public sealed class HpBarEffect : MotionComponent
{
    // The counter's texts made once, so a hit in a fight makes no new strings.
    private static readonly string[] LayerCounts = [.. Enumerable.Range(0, 100).Select(n => "X" + n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    public KeyCurve fillCurve = new();
    public KeyCurve speedCurve = new();
    public KeyCurve transSpeedCurve = new();

    /// <summary>Called once the last layer is empty; set from code (see <see cref="Level20HpCtrl"/>).</summary>
    public Action? hpOverCallFunc { get; set; }

    public Color[] colorArray = [];
    public Text? hpCountTxt;
    public Image? img;
    public Image? transImg;
    public Image? diImg;

    private float mFillCurveValue;
    private float mTransCurveKey;
    private float mTransCurveValue;
    private float mFillValue;
    private float mLastFillCurveKey;
    private float mFillCurveKey;
    private float mStartValue;
    private float mTargetValue;
    private bool mIsRun;
    private float mTimer;
    private int mColorIndex;
    private bool isNeedNext;

    public bool IsRunning => mIsRun;

    /// <summary>The layer in front, counted from 0.</summary>
    public int ColorIndex => mColorIndex;

    /// <summary>The damage so far, in bars.</summary>
    public float DamageKey => mFillCurveKey;

    /// <summary>Whether the running drain may cross into the next layer.</summary>
    public bool NeedsNext => isNeedNext;

    public void RunFunc(int hpCount) => RunFunc(hpCount / 100f);

    public void RunFunc(float _precent)
    {
        mTimer = 0f;
        mIsRun = true;
        mStartValue = mFillValue;
        mFillValue += _precent;
        mTargetValue = mFillValue;
        isNeedNext = (img?.FillAmount ?? 0f) - _precent <= 0f;
    }

    public void InitFunc()
    {
        mTargetValue = 0f;
        mTimer = 0f;
        mColorIndex = 0;
        mFillValue = 0f;
        mLastFillCurveKey = 0f;
        mFillCurveKey = 0f;
        mStartValue = 0f;
        UpdateColor();
        UpdateTxtCount();
    }

    /// <summary>A full bar again: back to the first layer, both fills full, no drain running.</summary>
    public void ResetFunc()
    {
        InitFunc();
        mIsRun = false;
        SetFills(1f, 1f);
    }

    /// <summary>Brings the layer <paramref name="count"/> further to the front; false when there is none left.</summary>
    public bool NextHp(int count)
    {
        mColorIndex += count;
        if (mColorIndex < colorArray.Length)
        {
            UpdateColor();
            UpdateTxtCount();
            return true;
        }

        HpBarOver();
        mIsRun = false;
        return false;
    }

    public void HpBarOver()
    {
        hpOverCallFunc?.Invoke();
        Enabled = false;
    }

    protected override void OnCreated() => InitFunc();

    protected override void OnFrame()
    {
        if (!mIsRun)
        {
            return;
        }

        mLastFillCurveKey = mFillCurveKey;
        mTimer += DeltaTime;
        mTransCurveKey = Lerp(mStartValue, mTargetValue, transSpeedCurve.Evaluate(mTimer));
        mFillCurveKey = Lerp(mStartValue, mTargetValue, speedCurve.Evaluate(mTimer));
        mFillCurveValue = fillCurve.Evaluate(mFillCurveKey);
        mTransCurveValue = fillCurve.Evaluate(mTransCurveKey);

        if (isNeedNext)
        {
            int crossed = (int)MathF.Floor(mFillCurveKey) - (int)MathF.Floor(mLastFillCurveKey);
            if (crossed > 0 && !NextHp(crossed))
            {
                SetFills(0f, 0f);
                return;
            }
        }

        // Behind a fresh layer the trailing fill would otherwise show the old layer's remainder.
        SetFills(mFillCurveValue, mTransCurveValue < mFillCurveValue ? 1f : mTransCurveValue);
        if (mFillCurveKey >= mTargetValue)
        {
            mIsRun = false;
        }
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));

    private void SetFills(float front, float trailing)
    {
        if (img is not null)
        {
            img.FillAmount = front;
        }

        if (transImg is not null)
        {
            transImg.FillAmount = trailing;
        }
    }

    private void UpdateColor()
    {
        if (colorArray.Length == 0)
        {
            return;
        }

        if (img is not null)
        {
            img.Color = colorArray[Math.Min(mColorIndex, colorArray.Length - 1)];
        }

        if (diImg is null)
        {
            return;
        }

        bool last = mColorIndex >= colorArray.Length - 1;
        diImg.SceneObject.SetActive(!last);
        if (!last)
        {
            diImg.Color = colorArray[mColorIndex + 1];
        }
    }

    private void UpdateTxtCount()
    {
        if (hpCountTxt is null)
        {
            return;
        }

        int left = colorArray.Length - mColorIndex;
        hpCountTxt.SceneObject.SetActive(left > 1);
        if (left > 1)
        {
            hpCountTxt.Value = LayerCounts[Math.Min(left, LayerCounts.Length - 1)];
        }
    }
}
