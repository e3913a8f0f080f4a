using Engine.Audio;
using Engine.Content;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>The audio controllers, the audio actions, and the variable kind that holds a clip for them.</summary>
internal static class AudioContentTypes
{
    public static void Register()
    {
        ContentTypes.Register<StateVariable, StateVariable<AudioClip>>("AudioClipVariable");
        ContentTypes.RegisterComponent<RVAudioCtrl>();
        ContentTypes.RegisterComponent<RVAudioByStrCtrl>();
        ContentTypes.RegisterComponent<StageCtrlAudio>();
        ContentTypes.Register<StateAction, RVAudioPlay>();
        ContentTypes.Register<StateAction, RVAudioStop>();
        ContentTypes.Register<StateAction, RVAudioIDPlay>();
        ContentTypes.Register<StateAction, RVAudioIDStop>();
        ContentTypes.Register<StateAction, RVAudioPlayByStr>();
    }
}
