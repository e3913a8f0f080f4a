using System.Numerics;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;

namespace Game.Mechanics;

/// <summary>
/// Flies its object from where it stands along a curve bent through <see cref="controlTrans"/> to
/// <see cref="mTargetTrans"/>, both jittered a little on every start, turning it along the way; at the end it
/// tells its state machine <see cref="fsmName"/> ("S_End") and jumps back to where it started.
/// </summary>
public sealed class MoveToTargetByCurve : MotionComponent
{
    public const string EndState = "S_End";

    private const int CurveSamples = 40;

    public string fsmName = EndState;

    /// <summary>Local units a second.</summary>
    public float speed = 1f;

    /// <summary>Its local position is the curve's control point.</summary>
    public Transform? controlTrans;

    /// <summary>Its local position is the curve's end.</summary>
    public Transform? mTargetTrans;

    private readonly List<Vector3> pointsList = new(CurveSamples + 2);
    private StateMachine? mFsm;
    private Vector3 mOringinPos;
    private float mOringinRotate;
    private bool isRun;
    private int index;

    public bool IsRunning => isRun;

    public IReadOnlyList<Vector3> Points => pointsList;

    public void InitFunc()
    {
        fsmName = EndState;
        ResetFunc();
        pointsList.Clear();
        index = 0;
    }

    public void ResetFunc()
    {
        index = 0;
        Transform.LocalPosition = mOringinPos;
        Transform.LocalRotation = mOringinRotate;
    }

    public void StartFunc()
    {
        isRun = true;
        MachineRandom random = MotionRandom.Current;
        Vector3 end = (mTargetTrans?.LocalPosition ?? mOringinPos) + new Vector3(Range(random, 0.5f), Range(random, 0.1f), 0f);
        Vector3 control = (controlTrans?.LocalPosition ?? mOringinPos) + new Vector3(Range(random, 0.5f), Range(random, 0.1f), 0f);
        Utils.GetBersaier2(CurveSamples, mOringinPos, end, control, pointsList);
    }

    public void StopFunc()
    {
        isRun = false;
        ResetFunc();
    }

    public void MoveEnd()
    {
        if (mFsm is { IsDestroyed: false } machine)
        {
            RVHelpUtils.ChangeFSMState(machine, fsmName);
        }
    }

    protected override void OnCreated()
    {
        mOringinPos = Transform.LocalPosition;
        mOringinRotate = Transform.LocalRotation;
        mFsm = GetComponent<StateMachine>();
        InitFunc();
    }

    protected override void OnFrame()
    {
        if (!isRun || pointsList.Count == 0)
        {
            return;
        }

        Vector3 target = pointsList[index];
        Transform.LocalPosition = MoveTowards(Transform.LocalPosition, target, speed * DeltaTime);
        if (Vector3.Distance(Transform.LocalPosition, target) >= 0.01f)
        {
            return;
        }

        index++;
        if (index >= pointsList.Count)
        {
            isRun = false;
            MoveEnd();
            ResetFunc();
            return;
        }

        Vector3 heading = pointsList[index] - pointsList[index - 1];
        Transform.LocalRotation = MathF.Atan2(heading.Y, heading.X) * 57.29578f;
    }

    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 offset = to - from;
        float distance = offset.Length();
        return distance <= maxStep || distance == 0f ? to : from + (offset / distance * maxStep);
    }

    /// <summary>A uniform number in [−<paramref name="half"/>, <paramref name="half"/>].</summary>
    private static float Range(MachineRandom random, float half) => (float)((random.NextDouble() * 2.0) - 1.0) * half;
}
