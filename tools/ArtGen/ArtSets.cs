/*
 * Holds one instance of each art set in a fixed list, so that a caller can run through it and call
 * Write on each without knowing the concrete types. A new set has to be added here to be reached
 * this way.
 */
namespace ArtGen;

/// <summary>Every art set the game ships.</summary>
internal static class ArtSets
{
    /// <summary>
    /// Built once, on first use, and then shared. Enumeration follows the order written here.
    /// </summary>
    public static IReadOnlyList<ArtSet> All { get; } =
    [
        new ShowcaseAtlas(),
        new InterfaceSprites(),
        new GameAtlases(),
        new RoomBackdrops(),
        new RoomProps(),
        new HudSprites(),
        new SelectScreens(),
        new BagSprites(),
        new PanelSprites(),
        new LevelPictures(),
        new MechanicsRooms(),
        new MechanicsPictures(),
        new DialogueSprites(),
        new LaterRooms(),
        new LaterPictures(),
        new LighthouseRooms(),
        new LighthousePictures(),
        new BakeryRooms(),
        new BakeryPictures(),
        new WindmillRooms(),
        new WindmillPictures(),
        new FencingRooms(),
        new FencingPictures(),
        new ObservatoryRooms(),
        new ObservatoryPictures(),
        new BoathouseArt(),
        new CloseUpArt(),
        new RippleSprite(),
        new WindowIcon(),
        new StandInAds(),
    ];
}
