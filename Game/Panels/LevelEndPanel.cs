using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Ads;
using Vantle;

namespace Game.Panels;

/// <summary>What the win and the lose panel do alike: the picture from level content, the ads, the sound, and closing after a button.</summary>
internal static class LevelEndPanel
{
    /// <summary>
    /// Shows <paramref name="picture"/> (the panel's user data) on the tag image, which is switched off when
    /// there is none and left empty when it is not a sprite; swaps the level's banner for the rectangle ad in
    /// <paramref name="adsBox"/>, asks for one interstitial and plays <paramref name="clip"/>.
    /// </summary>
    public static void Showed(Image? tagImg, object? picture, RectTransform? adsBox, AudioClip? clip)
    {
        if (tagImg is not null)
        {
            tagImg.Enabled = picture is not null;
            if (picture is not null)
            {
                tagImg.Sprite = picture as Sprite;
            }
        }

        RVADSManager.HideBanner(RVADSManager.BannerAdsID);
        ShowRect(adsBox);
        RVADSManager.ShowInterstitial();
        VTAudioManager.SP.PlaySound(clip, false);
    }

    /// <summary>Puts the rectangle ad at the box's place in the world, as the main camera sees it.</summary>
    public static void ShowRect(RectTransform? adsBox)
    {
        // A canvas element's transform is in the canvas's plane, not the world's: the box's centre goes
        // through the screen to the world point the main camera sees there.
        if (adsBox is not null && VTDirector.SP.MainCamera is { } camera && adsBox.LocalToScreen(adsBox.Rect.Center, camera, out Vector2 screen))
        {
            Vector3 at = camera.ScreenToWorld(screen);
            RVADSManager.ShowBanner(RVADSManager.RectAdsID, new Vector2(at.X, at.Y), camera);
        }
    }

    /// <summary>
    /// Runs on the director's root object, which outlives the scene change the button asked for; the panel,
    /// on the root canvas, outlives it too, and goes only when this routine asks at the end of the frame.
    /// </summary>
    public static IEnumerator DelayClose(int uiid)
    {
        yield return Wait.EndOfFrame;
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIDestory, [uiid]);
    }
}
