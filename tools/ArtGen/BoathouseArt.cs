/*
 * Produces the pictures of the boathouse level. Write sends the room and props, the item icon and
 * the badge through three folder writers, then draws the level card and the answer pages from the
 * s_pictures table. The cards are composed with the helpers of MechanicsPictures from the same
 * BoathouseProps drawings that fill the atlas, so a change to a prop shows in both.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The boathouse level's pictures: its props in the picture folder of "Atlas/Boathouse", the crank handle's icon
/// beside the other items of "Atlas/DragItem", its badge in "Atlas/Achievement", and "Sprites/Levels/level13" with
/// the wordless answer pages "Sprites/Answers/level13_1"..3.
/// </summary>
internal sealed class BoathouseArt : ArtSet
{
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    private const int LevelSize = 360;
    /// <summary>
    /// Size of the crank handle's picture, used both for the item icon and when the handle is
    /// placed on an answer page.
    /// </summary>
    private const int Icon = 112;
    private const int Badge = 120;

    private static readonly SKColor Wall = new(0x6A, 0x4E, 0x34);
    private static readonly SKColor Lake = new(0x3A, 0x7A, 0x9A);

    /// <summary>
    /// One row per single picture: its path below "Sprites/", its size, and how to draw it. The
    /// size is given again to Card inside each drawing, so the two must agree.
    /// </summary>
    private static readonly (string Name, int Width, int Height, Action<SKCanvas> Draw)[] s_pictures =
    [
        ("Levels/level13", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Lake, () =>
        {
            // The width and height passed to Place repeat the prop's size in Write, 340 by 420 for
            // the gate. Change them together.
            MechanicsPictures.Place(c, BoathouseProps.GateOpen, 340, 420, 180, 150, 0.6f);
            // Placed after the gate, so that the boat lies in front where they overlap.
            MechanicsPictures.Place(c, BoathouseProps.Boat, 300, 150, 180, 280, 0.8f);
        })),
        ("Answers/level13_1", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Wall, () =>
        {
            // Read from left to right: a finger on the shut box, an arrow, then the open box with
            // the crank handle.
            MechanicsPictures.Place(c, BoathouseProps.BoxShut, 200, 140, 120, 200, 1f);
            MechanicsPictures.Finger(c, 130, 190);
            MechanicsPictures.Arrow(c, new SKPoint(200, 200), new SKPoint(280, 200));
            MechanicsPictures.Place(c, BoathouseProps.BoxOpen, 200, 140, 370, 210, 1f);
            MechanicsPictures.Place(c, BoathouseProps.CrankHandle, Icon, Icon, 370, 110, 0.8f);
        })),
        ("Answers/level13_2", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Wall, () =>
        {
            MechanicsPictures.Slot(c, 90, 90);
            // The handle goes over the slot drawn just before it, as an item in the bag, and the
            // arrow leads on to the turned winch.
            MechanicsPictures.Place(c, BoathouseProps.CrankHandle, Icon, Icon, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(260, 150));
            MechanicsPictures.Place(c, BoathouseProps.WinchTurned, 180, 260, 350, 170, 0.9f);
        })),
        ("Answers/level13_3", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Lake, () =>
        {
            MechanicsPictures.Place(c, BoathouseProps.GateOpen, 340, 420, 240, 130, 0.55f);
            MechanicsPictures.Place(c, BoathouseProps.Boat, 300, 150, 240, 250, 0.9f);
            // The finger comes last so that it stays visible on top of the boat.
            MechanicsPictures.Finger(c, 250, 250);
        })),
    ];

    public override IEnumerable<string> Write(string contentFolder)
    {
        // The room's picture is wider than the room by one bleed on each side, and WithBleed
        // adapts the room's drawing to that width.
        IEnumerable<string> atlas = new PictureFolderWriter()
            .Add("boathouse", Drawing.RoomWidth + (2 * Drawing.Bleed), BoathouseProps.RoomHeight, Drawing.WithBleed(BoathouseProps.Room))
            .Add("gate_shut", 340, 420, BoathouseProps.GateShut)
            .Add("gate_open", 340, 420, BoathouseProps.GateOpen)
            .Add("winch", 180, 260, BoathouseProps.Winch)
            .Add("winch_turned", 180, 260, BoathouseProps.WinchTurned)
            .Add("box_shut", 200, 140, BoathouseProps.BoxShut)
            .Add("box_open", 200, 140, BoathouseProps.BoxOpen)
            .Add("boat", 300, 150, BoathouseProps.Boat)
            .Write(contentFolder, "Atlas/Boathouse");
        // A writer of its own, because the icon goes to the folder shared with other items rather
        // than to the boathouse atlas.
        IEnumerable<string> icon = new PictureFolderWriter()
            .Add("item_crank_handle", Icon, Icon, BoathouseProps.CrankHandle)
            .Write(contentFolder, "Atlas/DragItem");
        IEnumerable<string> badge = new PictureFolderWriter()
            .Add("Achievement/ach_boathouse", Badge, Badge, static c => LaterBadges.Badge(c, new SKColor(0xA8, 0xDC, 0xF8), new SKColor(0x2A, 0x5E, 0x7A), BoathouseProps.Boat, 300, 150, 0.3f))
            .Write(contentFolder, "Atlas/Achievement");
        // Concat keeps the order, so paths come out as props, then icon, then badge.
        foreach (string path in atlas.Concat(icon).Concat(badge))
        {
            yield return path;
        }

        foreach ((string name, int width, int height, Action<SKCanvas> draw) in s_pictures)
        {
            // The name carries its subfolder, so "Levels/level13" becomes
            // "Sprites/Levels/level13". Each picture is drawn only when the caller asks for its
            // path.
            yield return Drawing.Picture(contentFolder, "Sprites/" + name, width, height, draw);
        }
    }
}
