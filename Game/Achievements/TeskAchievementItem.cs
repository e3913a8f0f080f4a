using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;

namespace Game.Achievements;

/// <summary>One achievement on the achievement scene: its picture "ach_img", until it is won the lock "lock_img" over it, and its name "name_txt".</summary>
public sealed class TeskAchievementItem : Component
{
    private Image? _img;
    private SceneObject? mLock_img;

    public void InitFunc(string _path, bool _isUnlock)
    {
        _img = SceneObject.Find("ach_img")?.GetComponent<Image>();
        if (_img is not null)
        {
            _img.Sprite = RVAtlasManager.SP.GetSprite(_path, TeskAchievementCard.AtlasName);
        }

        mLock_img = SceneObject.Find("lock_img");
        UpdateUnLock(_isUnlock);
    }

    public void UpdateUnLock(bool _isUnlock) => mLock_img?.SetActive(!_isUnlock);

    /// <summary>
    /// Names the achievement in "name_txt" by its screen text in the player's language; locked ones are named
    /// too, as a hint of what to try. A key the table lacks leaves the name empty.
    /// </summary>
    public void ShowName(string key)
    {
        if (SceneObject.Find("name_txt")?.GetComponent<Text>() is { } name)
        {
            name.Value = UITextVoCfgMgr.SP[key]?.GetLang(RVHelpUtils.SystemLanguage) ?? "";
        }
    }
}
