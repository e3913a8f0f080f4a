using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;

namespace Game.Dialogue;

/// <summary>
/// Draws one dialogue line: the speaker's name, the portrait when the line has one, and the text, beside
/// the portrait or, without one, in the wide text field that takes the portrait's room.
/// </summary>
public sealed class DialogueView : ViewBase
{
    public const string ContentPath = "BgImg/ContentTxt";
    public const string WideContentPath = "BgImg/ContentTxt1";
    public const string IconPath = "BgImg/IconImg";
    public const string NamePath = "BgImg/NameTxt";
    public const string ResponsePath = "ResponseImg";

    public Text? contentTxt;

    public Text? contentTxt1;

    public Text? nameTxt;

    public Image? iconImg;

    public Image? responseImg;

    public DialogueCfg? mCurrentDia;

    public void InitFunc()
    {
        contentTxt = Part<Text>(ContentPath);
        contentTxt1 = Part<Text>(WideContentPath);
        nameTxt = Part<Text>(NamePath);
        iconImg = Part<Image>(IconPath);
        responseImg = Part<Image>(ResponsePath);
        if (responseImg is not null && responseImg.GetComponent<ResponseClick>() is null)
        {
            responseImg.SceneObject.AddComponent<ResponseClick>();
        }

        contentTxt1?.Enabled = false;
    }

    public void UpdateView(DialogueCfg dia)
    {
        ArgumentNullException.ThrowIfNull(dia);
        mCurrentDia = dia;
        UpdateName();
        UpdateContent(UpdateIconImg());
    }

    /// <summary>
    /// Writes the speaker's name: a name that is a key of the screen texts is said in the player's language,
    /// any other is shown as written.
    /// </summary>
    public void UpdateName()
    {
        string name = mCurrentDia?.RoleName ?? "";
        nameTxt?.Value = UITextVoCfgMgr.SP[name] is { } text ? text.GetLang(RVHelpUtils.SystemLanguage) : name;
    }

    /// <summary>Puts the line's portrait up; true when the line has none, so the text takes the wide field.</summary>
    public bool UpdateIconImg()
    {
        string name = mCurrentDia?.RoleUrl ?? "";
        var sprite = name.Length == 0 ? null : ResManager.Instance.GetDialogSpRes(name, isSpecial: false);
        if (iconImg is not null)
        {
            iconImg.Sprite = sprite;
            iconImg.Enabled = sprite is not null;
        }

        return sprite is null;
    }

    public void UpdateContent(bool _temp)
    {
        if (mCurrentDia is not { } line)
        {
            return;
        }

        string text = line.Content.Length > 0 ? line.Content : line.GetLang(RVHelpUtils.SystemLanguage);
        (Text? shown, Text? other) = _temp ? (contentTxt1, contentTxt) : (contentTxt, contentTxt1);
        shown?.Value = text;
        shown?.Enabled = true;
        other?.Enabled = false;
    }

    private T? Part<T>(string path)
        where T : Component
    {
        if (SceneObject.Find(path)?.GetComponent<T>() is { } part)
        {
            return part;
        }

        Log.Error($"'{SceneObject.Path}': the dialogue box has no {typeof(T).Name} at \"{path}\".");
        return null;
    }
}
