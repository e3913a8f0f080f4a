using Vantle;

namespace Game.Level;

/// <summary>
/// Starts a level through a transition scene: <see cref="CreateLevel"/> loads that scene, which calls
/// <see cref="LevelManager.LoadLevel"/> when it is ready to give way to the level itself.
/// </summary>
public sealed class LevelTransitionSceneCommand(string sceneName) : LevelBaseCommand
{
    private readonly string m_SceneName = sceneName;

    public override void CreateLevel() => VTDirector.SP.LoadScene(m_SceneName);

    public override void LoadLevel() => createLevel();
}
