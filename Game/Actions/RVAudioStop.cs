using Engine.Audio;
using Engine.StateMachines;
using Vantle;

namespace Game.Actions;

/// <summary>Stops a looping clip in the audio manager, whichever object started it, and finishes.</summary>
public sealed class RVAudioStop : StateAction
{
    public Parameter<AudioClip?> AudioClip { get; set; } = new(null);

    protected override void OnEnter()
    {
        VTAudioManager.SP.StopSound(AudioClip.Value);
        Finish();
    }
}
