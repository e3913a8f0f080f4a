using Engine.StateMachines;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Stops the looping sound of a sound id and finishes. An id that names no clip leaves the state waiting in
/// this action, so a misspelt id shows as a level that does not go on.
/// </summary>
public sealed class RVAudioIDStop : StateAction
{
    public Parameter<string> AudioID { get; set; } = new("");

    protected override void OnEnter()
    {
        if (RVAudioCtrl.LoadSound(AudioID.Value) is not { } clip)
        {
            return;
        }

        VTAudioManager.SP.StopSound(clip);
        Finish();
    }
}
