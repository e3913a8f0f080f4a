using Engine.StateMachines;

namespace Game.Mechanics;

/// <summary>Turns the emptying of the health bar on its object into the state "S_CallFailed" of its object's machine.</summary>
public sealed class Level20HpCtrl : MotionComponent
{
    public const string FailedState = "S_CallFailed";

    private HpBarEffect? mHpBarEff;
    private StateMachine? mFsm;

    public void InitFunc()
    {
        if (mHpBarEff is not null)
        {
            mHpBarEff.hpOverCallFunc = FailedCallBack;
        }
    }

    public void FailedCallBack()
    {
        if (mFsm is { IsDestroyed: false })
        {
            Game.Bootstrap.RVHelpUtils.ChangeFSMState(mFsm, FailedState);
        }
    }

    protected override void OnCreated()
    {
        mFsm = GetComponent<StateMachine>();
        mHpBarEff = GetComponent<HpBarEffect>();
        InitFunc();
    }
}
