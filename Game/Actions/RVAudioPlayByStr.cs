using Engine.StateMachines;

namespace Game.Actions;

/// <summary>
/// Plays a file name under the folder of its object's <see cref="RVAudioByStrCtrl"/> on entering, and
/// finishes at once. A loop with <see cref="StopOnExit"/> stops, by the same path, when its state is left.
/// </summary>
public sealed class RVAudioPlayByStr : StateAction
{
    private RVAudioByStrCtrl? m_RVAudioCtrl;

    public Parameter<string> AudioClip { get; set; } = new("");

    public Parameter<bool> IsLoop { get; set; } = new(false);

    public Parameter<float> DelayTime { get; set; } = new(0f);

    public Parameter<bool> StopOnExit { get; set; } = new(false);

    protected override void OnEnter()
    {
        AudioCtrlLookup.Get(ref m_RVAudioCtrl, Owner).PlaySoundFSMAction(AudioClip.Value, DelayTime.Value, IsLoop.Value);
        Finish();
    }

    protected override void OnExit()
    {
        if (IsLoop.Value && StopOnExit.Value && m_RVAudioCtrl is { IsDestroyed: false } controller)
        {
            controller.StopLoopSound(controller.soundPath + AudioClip.Value);
        }
    }
}
