using Engine.Content;
using Engine.StateMachines;

namespace Game.Dialogue;

/// <summary>The components of the dialogue and choice boxes and the state actions with which levels play dialogues.</summary>
internal static class DialogueContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<DialogueViewCtrl>();
        ContentTypes.RegisterComponent<DialogueView>();
        ContentTypes.RegisterComponent<ResponseClick>();
        ContentTypes.RegisterComponent<DialogCtrl>();
        ContentTypes.RegisterComponent<DialogIDCtrl>();
        ContentTypes.RegisterComponent<DialogCtrlAnimSpeed>();
        ContentTypes.RegisterComponent<SelectView>();
        ContentTypes.RegisterComponent<SelectItem>();
        ContentTypes.Register<StateAction, RvDialug>();
        ContentTypes.Register<StateAction, RvOverDialog>();
    }
}
