using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Game.Bootstrap;

/// <summary>
/// Shows the screen text of <see cref="Key"/> from "Configs/UITextCfg" in the player's language on the text
/// of its own object, so a layout names what it says and the table says it in every language. A choice of
/// language reaches it at once while it shows, and when it shows again if it was hidden then.
/// </summary>
public sealed class LangText : Component
{
    private string m_Key = "";

    private Text? m_Text;

    /// <summary>The key of the text in the table; layouts set it as "key".</summary>
    public string Key
    {
        get => m_Key;
        set
        {
            m_Key = value ?? "";
            UpdateText();
        }
    }

    /// <summary>Reads the table again, for a text whose key or language changed since it was created.</summary>
    public void UpdateText()
    {
        if (m_Text is null)
        {
            return;
        }

        if (UITextVoCfgMgr.SP[m_Key] is { } record)
        {
            m_Text.Value = record.GetLang(RVHelpUtils.SystemLanguage);
        }
        else
        {
            Log.Warning($"'{SceneObject.Path}': no screen text \"{m_Key}\" in {UITextVoCfgMgr.Path}; the text keeps \"{m_Text.Value}\".");
        }
    }

    protected override void OnCreated()
    {
        m_Text = GetComponent<Text>();
        if (m_Text is null)
        {
            Log.Warning($"'{SceneObject.Path}' has a {nameof(LangText)} but no Text to show \"{m_Key}\" on.");
            return;
        }

        UpdateText();
    }

    protected override void OnEnabled()
    {
        if (m_Text is not null)
        {
            UpdateText();
            VTEventManager.SP.AddEvent(RVEvent.LanguageChanged, onLanguageChanged, this);
        }
    }

    protected override void OnDisabled() => VTEventManager.SP.RemoveEvent(RVEvent.LanguageChanged, this);

    private void onLanguageChanged(string tag, object?[] args) => UpdateText();
}
