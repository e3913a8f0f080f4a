using Engine.Content;
using Engine.Diagnostics;
using Engine;
using Engine.Scenes;
using Game.Bootstrap;
using Vantle;

namespace Game.Progress;

/// <summary>
/// Tells the player, in the words of the screen-text table, what happened to their progress (restored from
/// its backup, not readable at all, not kept by the folder, a level left unfinished that starts fresh) or that a place of the game could not be
/// opened and the game stayed where it was. Each notice is shown
/// and logged once a run, however often its cause recurs, as a strip over the root canvas that goes away
/// by itself.
/// </summary>
public sealed class RVNotice : VTSingleton<RVNotice>
{
    public const string Restored = "save_restored";
    public const string Lost = "save_lost";
    public const string NotKept = "save_not_kept";
    public const string SceneFailed = "scene_failed";
    public const string LevelFresh = "level_fresh";

    /// <summary>The template of the strip, under content/.</summary>
    public const string TemplatePath = "Notice";

    private readonly HashSet<string> m_Shown = [];

    /// <summary>The keys shown in this run, in no order; for the log and for tests.</summary>
    public IReadOnlySet<string> Shown => m_Shown;

    public void Show(string key)
    {
        if (!m_Shown.Add(key))
        {
            return;
        }

        string words = UITextVoCfgMgr.SP[key]?.GetLang(RVHelpUtils.SystemLanguage) ?? key;
        Log.Warning($"Told the player: \"{words}\"");
        if (VTDirector.SP?.UICanvas is not { } canvas)
        {
            return;
        }

        if (EngineRuntime.Current.Content.Load<ObjectTemplate>(TemplatePath) is not { } template)
        {
            Log.Error($"No object template at \"{TemplatePath}\"; the notice is only in the log.");
            return;
        }

        SceneObject strip = template.Instantiate(canvas.SceneObject);
        strip.GetComponent<NoticeView>()?.Say(key);
    }
}
