using Game.Bootstrap;
using Game.Dialogue;
using Game.Panels;

namespace Game.Level;

/// <summary>
/// What a level makes as it opens or while it is played, besides its own objects: the HUD, the panels shown
/// over it, the dialogue and choice boxes of its story and the tap rings. The scene manager readies them with
/// the level's objects, so making one in play reads no file and waits for no texture.
/// </summary>
internal static class LevelCompanions
{
    private static string[]? s_templates;

    /// <summary>The templates for <paramref name="sceneName"/>: all of them for a level of the level table, none for any other scene.</summary>
    public static IReadOnlyList<string> Of(string sceneName) =>
        LevelVoCfgMgr.SP.LevelOfScene(sceneName) is null ? [] : s_templates ??=
        [.. UIConfig.PanelTemplates, DialogueViewCtrl.mViewPath, SelectCtrl.mViewPath, SelectView.ButtonPath, TapRipple.TemplatePath, LevelScene.CloseUpBackTemplate];
}
