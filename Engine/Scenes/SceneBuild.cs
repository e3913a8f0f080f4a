using Engine.Audio;
using Engine.Content;
using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>
/// What building a scene's objects made, on whichever thread built them: the objects, outside the world (none
/// when the scene could not be built), the problems found, the textures of every sprite and atlas used (and,
/// among them, those of the kept templates made with it: a level's HUD and panels), and the
/// materials it loaded or its components will make, the clips its components will play, and every asset it
/// loaded or found loaded (what the content library keeps for the scene).
/// </summary>
internal sealed record SceneBuild(
    List<SceneObject>? Roots,
    ContentReport Report,
    IReadOnlyList<string> TexturePaths,
    IReadOnlyList<string> KeptTexturePaths,
    IReadOnlyList<Material> Materials,
    IReadOnlyList<AudioClip> Clips,
    IReadOnlyList<object> Assets)
{
    /// <summary>A build that made nothing, with what went wrong.</summary>
    public static SceneBuild Failed(ContentReport report) => new(null, report, [], [], [], [], []);
}
