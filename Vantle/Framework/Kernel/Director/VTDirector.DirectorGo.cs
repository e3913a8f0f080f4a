using Engine.Scenes;

namespace Vantle;

public sealed partial class VTDirector
{
    /// <summary>The component on the hidden root object; it hands the engine's late-frame, pause and quit calls to the director.</summary>
    public sealed class VTDirectorGo : Component
    {
        internal VTDirector? m_Director;

        protected override void OnLateFrame() => m_Director?.OnLateFrame();

        protected override void OnApplicationPause(bool paused) => VTDirector.OnApplicationPause(paused);

        protected override void OnApplicationQuit() => VTDirector.OnApplicationQuit();
    }
}
