using System.Globalization;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The HUD's counter for a level that counts ("LevelCount"): the label in the player's language and the
/// count, out of the total when there is one. Hidden until the level first counts; a new HUD comes with
/// each level, so a count never carries over. A choice of language reads the label again.
/// </summary>
public sealed class LevelCounter : Component
{
    public Text? line;

    private readonly VTEventHandler m_onCount;
    private readonly VTEventHandler m_onLanguage;
    private string m_label = "";
    private int m_count;
    private int m_total;

    public LevelCounter()
    {
        m_onCount = onCount;
        m_onLanguage = (_, _) => Show();
    }

    /// <summary>What the counter reads, or empty while the level has counted nothing.</summary>
    public string Shown => SceneObject.ActiveSelf ? line?.Value ?? "" : "";

    public static string Format(string label, int count, int total) =>
        total > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{label} {count} / {total}")
            : string.Create(CultureInfo.InvariantCulture, $"{label} {count}");

    protected override void OnCreated()
    {
        VTEventManager.SP.AddEvent(RVEvent.LevelCount, m_onCount, this);
        VTEventManager.SP.AddEvent(RVEvent.LanguageChanged, m_onLanguage, this);
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => VTEventManager.SP.RemoveAllEvent(this);

    /// <summary>[string label key, int count, int total].</summary>
    private void onCount(string tag, object?[] args)
    {
        if (args is not [string label, int count, int total, ..])
        {
            Log.Warning($"\"{tag}\" carries [string label key, int count, int total]; the counter stays as it was.");
            return;
        }

        (m_label, m_count, m_total) = (label, count, total);
        SceneObject.SetActive(true);
        Show();
    }

    private void Show()
    {
        if (line is null || m_label.Length == 0)
        {
            return;
        }

        string label = UITextVoCfgMgr.SP[m_label]?.GetLang(RVHelpUtils.SystemLanguage) ?? m_label;
        line.Value = Format(label, m_count, m_total);
    }
}
