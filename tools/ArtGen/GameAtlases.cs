/*
 * Builds the item icon atlas and the achievement badge atlas, each through its own
 * PictureFolderWriter. The pictures named here go in first, then the writer passes through the
 * AddTo helpers, which also receive the picture size, and Write is called last with the atlas
 * folder. The paths from both are joined into one sequence.
 */
namespace ArtGen;

/// <summary>
/// The two atlases the game loads at start-up: "Atlas/DragItem" with the inventory's item icons, named as
/// the item table names them, and "Atlas/Achievement" with the badges, named as the achievement table does.
/// </summary>
internal sealed class GameAtlases : ArtSet
{
    /// <summary>
    /// Side of the square item icons, also handed to LaterIcons so that both sources work from one
    /// size.
    /// </summary>
    private const int Icon = 112;
    private const int Badge = 120;

    public override IEnumerable<string> Write(string contentFolder)
    {
        // Reads from the inside out: the chain of Add calls is the first argument of AddTo, and
        // the Icon after the last Add is its second.
        IEnumerable<string> items = LaterIcons.AddTo(new PictureFolderWriter()
            .Add("item_key", Icon, Icon, ItemIcons.Key)
            .Add("item_matches", Icon, Icon, ItemIcons.Matches)
            .Add("item_photo", Icon, Icon, ItemIcons.Photo)
            .Add("item_note", Icon, Icon, ItemIcons.Note)
            .Add("item_gem", Icon, Icon, ItemIcons.Gem)
            .Add("item_coin", Icon, Icon, ItemIcons.Coin)
            .Add("item_key_head", Icon, Icon, ItemIcons.KeyHead)
            .Add("item_key_blade", Icon, Icon, ItemIcons.KeyBlade)
            .Add("item_brass_key", Icon, Icon, ItemIcons.BrassKey)
            .Add("item_handle", Icon, Icon, ItemIcons.Handle)
            .Add("item_sword", Icon, Icon, MechanicsIcons.Sword)
            .Add("item_hook", Icon, Icon, MechanicsIcons.Hook), Icon)
            .Write(contentFolder, "Atlas/DragItem");
        // Two helpers are nested here, LaterBadges inside MechanicsBadges, each given Badge. The
        // card, trophy and dots set their own sizes, so changing Badge leaves them alone.
        IEnumerable<string> badges = MechanicsBadges.AddTo(LaterBadges.AddTo(new PictureFolderWriter()
            .Add("Achievement/ach_first_key", Badge, Badge, AchievementBadges.FirstKey)
            .Add("Achievement/ach_painting", Badge, Badge, AchievementBadges.Painting)
            .Add("Achievement/ach_steam", Badge, Badge, AchievementBadges.Steam)
            .Add("Achievement/ach_pot_coin", Badge, Badge, AchievementBadges.PotCoin)
            .Add("Achievement/ach_bells", Badge, Badge, AchievementBadges.Bells)
            .Add("Achievement/ach_trapdoor", Badge, Badge, AchievementBadges.Trapdoor)
            .Add("Achievement/ach_lock", Badge, Badge, AchievementBadges.Locked)
            .Add("Achievement/card", 160, 200, AchievementBadges.Card)
            .Add("Achievement/trophy", 100, 100, AchievementBadges.Trophy)
            .Add("Achievement/dot", 24, 24, AchievementBadges.Dot)
            .Add("Achievement/dot_lit", 24, 24, AchievementBadges.DotLit), Badge), Badge)
            .Write(contentFolder, "Atlas/Achievement");
        // Item paths come before badge paths.
        return items.Concat(badges);
    }
}
