using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;

namespace Game.Achievements;

/// <summary>One achievement on the achievement scene: its picture "ach_img" and, until it is won, the lock "lock_img" over it.</summary>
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
}
