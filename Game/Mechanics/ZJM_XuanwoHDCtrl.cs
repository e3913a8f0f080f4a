/*
 * Growth and spin are driven from OnFrame by two separate flags, so StartStopRotate can turn the
 * sprite while it is still growing. Grow advances the fields, copies them to the material fetched
 * in OnStarted, and at full radius swaps growing for spinning. ReStart takes another path: a
 * routine that turns spinning on after a delay and then reports a state.
 */
using System.Collections;
using Engine.Rendering;
using Engine.Routines;

namespace Game.Mechanics;

/// <summary>
/// A vortex drawn by its sprite's own material: from its first frame it grows one step every
/// <see cref="mUpTime"/> seconds (at most one a frame) through the properties "_Angle" and "_Radius", and
/// once the radius reaches 1 it stops growing and spins.
/// </summary>
public sealed class ZJM_XuanwoHDCtrl : MotionComponent
{
    public const string AngleProperty = "_Angle";
    public const string RadiusProperty = "_Radius";
    public const string WaitProduceState = "S_WaitProduce";
    private const float Step = 0.005f;
    private const float AngleLimit = 0.4f;
    private const float SpinDegreesPerSecond = -20f;

    public SpriteRenderer? xuanwoSp;
    public float mUpTime = 0.015f;

    private float mAngle;
    private float mRadius = 0.1f;
    private Material? mXuanwoMat;
    private float mUpTimer;
    private bool mCanRun = true;
    private bool mRotate;

    public float Angle => mAngle;

    public float Radius => mRadius;

    public bool IsGrowing => mCanRun;

    public bool IsSpinning => mRotate;

    public void StartStopRotate(bool isRotate) => mRotate = isRotate;

    public void ResetInfo()
    {
        mUpTimer = 0f;
        mCanRun = true;
        mRotate = false;
    }

    public void ReStart() => StartRoutine(SpinThenWait());

    public void S_WaitProduce() => ReportState(WaitProduceState);

    protected override void OnStarted()
    {
        if (xuanwoSp is not null)
        {
            mXuanwoMat = xuanwoSp.GetOwnMaterial();
            mXuanwoMat.SetFloat(AngleProperty, 0f);
            mXuanwoMat.SetFloat(RadiusProperty, 0f);
        }
    }

    protected override void OnFrame()
    {
        // Spinning comes before the growth check, because that check returns early once growth has
        // ended.
        if (mRotate && xuanwoSp is not null)
        {
            xuanwoSp.Transform.LocalRotation += SpinDegreesPerSecond * DeltaTime;
        }

        if (!mCanRun)
        {
            return;
        }

        mUpTimer += DeltaTime;
        if (mUpTimer >= mUpTime)
        {
            Grow();
            // Subtracting keeps the remainder for later frames: with 0.015 and a 0.02 second
            // frame, 0.005 carries over.
            mUpTimer -= mUpTime;
        }
    }

    private void Grow()
    {
        // Tested before adding, so the angle can end up to one step above the limit while the
        // radius keeps growing.
        if (mAngle <= AngleLimit)
        {
            mAngle += Step;
        }

        mRadius += Step;
        mXuanwoMat?.SetFloat(AngleProperty, mAngle);
        mXuanwoMat?.SetFloat(RadiusProperty, mRadius);
        // From 0.1 in steps of 0.005, this takes about 180 steps.
        if (mRadius >= 1f)
        {
            mCanRun = false;
            mRotate = true;
        }
    }

    private IEnumerator SpinThenWait()
    {
        yield return Wait.Seconds(2f);
        mRotate = true;
        S_WaitProduce();
    }
}
