using Game.Bootstrap;
using Vantle;

namespace Game.Level;

/// <summary>
/// How <see cref="LevelManager"/> brings a level on screen. This one loads the level's scene straight away;
/// a subclass can put a loading or transition scene in front of it.
/// </summary>
public class LevelBaseCommand
{
    /// <summary>Starts the current level.</summary>
    public virtual void CreateLevel() => createLevel();

    /// <summary>The second half of a two-scene start; a straight start has none.</summary>
    public virtual void LoadLevel()
    {
    }

    /// <summary>Starts the current level again from its beginning.</summary>
    public virtual void ResetLevel() => createLevel();

    /// <summary>Loads the current level's scene, replacing the loaded one.</summary>
    protected static void createLevel()
    {
        LevelVo level = LevelManager.SP.CurLevelVo
            ?? throw new InvalidOperationException($"No level is current; call {nameof(LevelManager)}.{nameof(LevelManager.CreateLevel)} first.");
        VTDirector.SP.LoadScene(level.Path);
    }
}
