using System.Globalization;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;
using Game.Level;

namespace Game.Panels;

/// <summary>
/// Shows the number of the level being played as a picture: the atlas sprite "Level_" followed by the
/// number (counted from 1) on the image of its child "name_img", at the sprite's own size. A layout has no
/// way to call <see cref="ReplaceImg"/> at a moment of its choosing, so the picture is replaced each time
/// the object is enabled, which is each time a panel carrying it shows.
/// </summary>
public sealed class GameUILevelImg : Component
{
    public const string ImageChild = "name_img";
    public const string SpritePrefix = "Level_";

    private Image? mTitle_img;

    public void ReplaceImg()
    {
        if (mTitle_img is null || LevelManager.SP.CurLevelVo is not { } level)
        {
            return;
        }

        string name = SpritePrefix + (level.Order + 1).ToString(CultureInfo.InvariantCulture);
        if (RVAtlasManager.SP.GetSprite(name) is not { } sprite)
        {
            Log.Warning($"'{SceneObject.Path}': no atlas sprite \"{name}\" for level {level.ID}; the picture stays as it was.");
            return;
        }

        mTitle_img.Sprite = sprite;
        mTitle_img.SetNativeSize();
    }

    protected override void OnCreated()
    {
        mTitle_img = SceneObject.Find(ImageChild)?.GetComponent<Image>();
        if (mTitle_img is null)
        {
            Log.Warning($"'{SceneObject.Path}' has a {nameof(GameUILevelImg)} but no child \"{ImageChild}\" with an image.");
        }
    }

    protected override void OnEnabled() => ReplaceImg();
}
