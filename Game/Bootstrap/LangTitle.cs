using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Bootstrap;

/// <summary>Shows the title of the level being played, in the player's language, on the text of its own object; a choice of language reaches it at once.</summary>
public sealed class LangTitle : Component
{
    public Text? txt;

    /// <summary>The level being played, or none outside a level; the level manager points this at its current level.</summary>
    public static Func<LevelVo?> CurrentLevel { get; set; } = static () => null;

    public void UpdateTitle()
    {
        if (txt is not null && CurrentLevel() is { } level && TitleVoCfgMgr.SP[level.Order + 1] is { } title)
        {
            txt.Value = title.GetLang(RVHelpUtils.SystemLanguage);
        }
    }

    protected override void OnCreated()
    {
        txt = GetComponent<Text>();
        UpdateTitle();
    }

    protected override void OnEnabled()
    {
        UpdateTitle();
        VTEventManager.SP.AddEvent(RVEvent.LanguageChanged, onLanguageChanged, this);
    }

    protected override void OnDisabled() => VTEventManager.SP.RemoveEvent(RVEvent.LanguageChanged, this);

    private void onLanguageChanged(string tag, object?[] args) => UpdateTitle();
}
