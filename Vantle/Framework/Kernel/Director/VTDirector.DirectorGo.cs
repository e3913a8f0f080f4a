using Engine.Scenes;

namespace Vantle;

public sealed partial class VTDirector
{
    /// <summary>The component on the hidden root object; it hands the engine's late-frame, pause and quit calls to the director.</summary>
    public sealed class VTDirectorGo : Component
    {
        internal VTDirector? m_Director;

        // The adaptation figures, public so the state dump shows what this screen made of the reference layout.
        public float MatchWidthOrHeight => m_Director?.MatchWidthOrHeight ?? 0f;

        public float UIScale => m_Director?.UIScale ?? 0f;

        public float CameraSize => m_Director?.CameraSize ?? 0f;

        protected override void OnLateFrame() => m_Director?.OnLateFrame();

        protected override void OnApplicationPause(bool paused) => VTDirector.OnApplicationPause(paused);

        protected override void OnApplicationQuit() => VTDirector.OnApplicationQuit();
    }
}
