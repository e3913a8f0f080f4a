namespace Engine.Scenes;

/// <summary>
/// A backend that keeps what it loads across frames (textures, glyph pages, sounds) and lets go of what only
/// the scenes left behind used, so a long session stays as small as its largest scene.
/// </summary>
public interface ISceneResourceHolder
{
    /// <summary>
    /// Told at the end of the frame that entered a scene, once the old scene's objects are gone: what the new
    /// scene's build used is its own, on screen or not; the rest is released unless something draws or plays
    /// it in the new scene's first frame (the surviving objects do).
    /// </summary>
    void SceneEntered(SceneResources scene);
}
