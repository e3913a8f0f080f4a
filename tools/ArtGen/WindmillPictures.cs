/*
 * Turns a table of drawing lambdas into picture files, one for the level and five for its answer
 * pages. Each row of s_pictures holds a name, a size and a lambda that calls
 * MechanicsPictures.Card, whose inner lambda places props, arrows and other marks. Write walks the
 * table in order and sends each row to Drawing.Picture. Later calls paint over earlier ones, so
 * the order inside a card matters.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The pictures that explain the windmill: "Sprites/Levels/level10", a square view of it, and
/// "Sprites/Answers/level10_1".., one wordless step per answer page.
/// </summary>
internal sealed class WindmillPictures : ArtSet
{
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    private const int LevelSize = 360;

    private static readonly SKColor Sky = new(0x7A, 0xC0, 0xEC);
    private static readonly SKColor Beams = new(0x8A, 0x60, 0x3A);

    /// <summary>
    /// Write puts "Sprites/" before the name, so a name carries its subfolder but no leading slash.
    /// The outer lambdas can be static because they use only constants and static fields; the inner
    /// ones capture the canvas c.
    /// </summary>
    private static readonly (string Name, int Width, int Height, Action<SKCanvas> Draw)[] s_pictures =
    [
        ("Levels/level10", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Sky, () =>
        {
            MechanicsPictures.Place(c, static k => WindmillProps.Sails(k, dressed: true), 520, 520, 180, 160, 0.6f);
            MechanicsPictures.Place(c, WindmillProps.Millstone, 300, 160, 180, 300, 0.6f);
        })),
        ("Answers/level10_1", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Sky, () =>
        {
            c.Save();
            // The turn pivots on (120, 240), the same point given to Place below, so the ladder
            // tilts there instead of swinging across the page. The negative angle turns it
            // anticlockwise.
            c.RotateDegrees(-70, 120, 240);
            // 140 and 380 repeat the size the ladder is drawn at, as in its atlas entry in
            // WindmillRooms. Resizing a prop means changing these numbers too.
            MechanicsPictures.Place(c, WindmillProps.Ladder, 140, 380, 120, 240, 0.5f);
            // Ends the turn, so the arrow and the second ladder are not tilted with the first.
            c.Restore();
            MechanicsPictures.Arrow(c, new SKPoint(200, 230), new SKPoint(290, 200));
            MechanicsPictures.Place(c, WindmillProps.Ladder, 140, 380, 350, 170, 0.6f);
            MechanicsPictures.Place(c, static k => WindmillProps.Hatch(k, open: false), 180, 160, 350, 60, 0.5f);
        })),
        ("Answers/level10_2", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Sky, () =>
        {
            MechanicsPictures.Place(c, static k => WindmillProps.Hatch(k, open: true), 180, 160, 150, 140, 1f);
            MechanicsPictures.Place(c, WindmillProps.Cloth, 112, 112, 150, 140, 0.7f);
            MechanicsPictures.Finger(c, 160, 150);
            MechanicsPictures.Arrow(c, new SKPoint(250, 150), new SKPoint(340, 110));
            // The slot and the cloth share the point (400, 90); the slot comes first so that the
            // cloth lies on it.
            MechanicsPictures.Slot(c, 400, 90);
            MechanicsPictures.Place(c, WindmillProps.Cloth, 112, 112, 400, 90, 0.7f);
        })),
        ("Answers/level10_3", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Beams, () =>
        {
            MechanicsPictures.Place(c, WindmillProps.Sacks, 240, 200, 120, 170, 0.8f);
            MechanicsPictures.Place(c, WindmillProps.RopeIcon, 112, 112, 120, 240, 0.7f);
            MechanicsPictures.Finger(c, 130, 250);
            MechanicsPictures.Place(c, WindmillProps.Cloth, 112, 112, 290, 90, 0.6f);
            MechanicsPictures.Place(c, WindmillProps.RopeIcon, 112, 112, 340, 90, 0.6f);
            MechanicsPictures.Arrow(c, new SKPoint(380, 90), new SKPoint(400, 150));
            MechanicsPictures.Place(c, WindmillProps.RiggedSail, 112, 112, 400, 210, 0.7f);
        })),
        ("Answers/level10_4", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Beams, () =>
        {
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, WindmillProps.RiggedSail, 112, 112, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(230, 160));
            MechanicsPictures.Place(c, static k => WindmillProps.Sails(k, dressed: true), 520, 520, 340, 160, 0.5f);
        })),
        ("Answers/level10_5", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Beams, () =>
        {
            MechanicsPictures.Place(c, WindmillProps.Cog, 240, 240, 120, 150, 0.8f);
            MechanicsPictures.Arrow(c, new SKPoint(210, 150), new SKPoint(280, 150));
            MechanicsPictures.Place(c, PuzzleProps.DoorOpen, 220, 440, 370, 160, 0.55f);
            MechanicsPictures.Finger(c, 380, 180);
        })),
    ];

    public override IEnumerable<string> Write(string contentFolder)
    {
        // As an iterator, this draws a picture only when the caller asks for the next path, so a
        // caller that stops early leaves the later pictures unwritten.
        foreach ((string name, int width, int height, Action<SKCanvas> draw) in s_pictures)
        {
            yield return Drawing.Picture(contentFolder, "Sprites/" + name, width, height, draw);
        }
    }
}
