using Engine.Audio;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>
/// Plays a sound id (a file name under the game's audio folder) through its object's <see cref="RVAudioCtrl"/>
/// on entering, and finishes at once, also when the play is delayed. A loop with <see cref="StopOnExit"/>
/// stops when its state is left.
/// </summary>
public sealed class RVAudioIDPlay : StateAction, IClipsAhead
{
    private RVAudioCtrl? m_RVAudioCtrl;

    public Parameter<string> AudioID { get; set; } = new("");

    public Parameter<bool> IsLoop { get; set; } = new(false);

    public Parameter<float> DelayTime { get; set; } = new(0f);

    public Parameter<bool> StopOnExit { get; set; } = new(false);

    /// <summary>Its clip, when the file names the sound rather than a variable; not a loop's, which streams from its file as it plays.</summary>
    public void NameClipsAhead(ICollection<string> clipPaths)
    {
        ArgumentNullException.ThrowIfNull(clipPaths);
        bool loops = IsLoop.IsVariable || IsLoop.Constant;
        if (!loops && !AudioID.IsVariable && !string.IsNullOrEmpty(AudioID.Constant))
        {
            clipPaths.Add(RVAudioCtrl.PathOf(AudioID.Constant));
        }
    }

    protected override void OnEnter()
    {
        AudioCtrlLookup.Get(ref m_RVAudioCtrl, Owner).PlaySFXFSMAction(AudioID.Value, DelayTime.Value, IsLoop.Value);
        Finish();
    }

    protected override void OnExit()
    {
        if (IsLoop.Value && StopOnExit.Value && m_RVAudioCtrl is { IsDestroyed: false } controller)
        {
            controller.StopLoopSFX(AudioID.Value);
        }
    }
}
