/*
 * Holds the fencing hall's explanatory pictures as a table of name, size and drawing delegate,
 * which Write walks in order, turning each row into a PNG. Each delegate has
 * MechanicsPictures.Card compose a scene from the FencingProps drawings, with fingers, arrows and
 * slots around them. Nothing is drawn while the table is built; a delegate runs when the caller's
 * enumeration reaches its row. Adding a picture therefore means adding a row, and Write needs no
 * change.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The pictures that explain the fencing hall: "Sprites/Levels/level11" and "level11_lost" (square views for the
/// win and lose panels and the select door) and "Sprites/Answers/level11_1".., one wordless step per answer page.
/// </summary>
internal sealed class FencingPictures : ArtSet
{
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    private const int LevelSize = 360;

    private static readonly SKColor Panelling = new(0x4A, 0x6A, 0x5A);
    private static readonly SKColor Brick = new(0x8A, 0x5A, 0x4A);

    /// <summary>
    /// The size appears twice in a row, once for the bitmap that Write requests and once in the
    /// call to Card, and the two have to agree. The outer lambdas are static and get their canvas
    /// as a parameter, while the inner ones capture that canvas.
    /// </summary>
    private static readonly (string Name, int Width, int Height, Action<SKCanvas> Draw)[] s_pictures =
    [
        ("Levels/level11", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Brick, () =>
        {
            // The two numbers after a drawing repeat the size it was designed at, such as 260 by
            // 360 for Master, so they have to follow a change in FencingProps.
            MechanicsPictures.Place(c, MechanicsProps.Heroine, 150, 300, 100, 220, 0.75f);
            MechanicsPictures.Place(c, FencingProps.Master, 260, 360, 250, 190, 0.75f);
            MechanicsPictures.Place(c, FencingProps.Glint, 100, 100, 163, 118, 0.5f);
        })),
        ("Levels/level11_lost", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Brick, () =>
        {
            MechanicsPictures.Place(c, FencingProps.Master, 260, 360, 130, 170, 0.7f);
            c.Save();
            // A negative angle turns anticlockwise, which lays the figure on her side: the point
            // (290, 230) swings round (290, 290) to about (231, 280). Save and Restore keep the
            // turn from reaching anything else.
            c.RotateDegrees(-80, 290, 290);
            MechanicsPictures.Place(c, MechanicsProps.Heroine, 150, 300, 290, 230, 0.55f);
            c.Restore();
        })),
        ("Answers/level11_1", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Panelling, () =>
        {
            MechanicsPictures.Place(c, FencingProps.Mask, 160, 160, 120, 170, 0.9f);
            MechanicsPictures.Finger(c, 130, 180);
            MechanicsPictures.Place(c, ItemIcons.Key, 112, 112, 250, 250, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(290, 240), new SKPoint(350, 190));
            // Locker needs to know its state, so a small lambda fixes it and fits the one-argument
            // delegate that Place takes.
            MechanicsPictures.Place(c, static k => FencingProps.Locker(k, open: false), 200, 380, 400, 150, 0.6f);
        })),
        ("Answers/level11_2", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Panelling, () =>
        {
            MechanicsPictures.Place(c, static k => FencingProps.Locker(k, open: true), 200, 380, 150, 150, 0.65f);
            MechanicsPictures.Place(c, FencingProps.Hilt, 112, 112, 150, 130, 0.8f);
            MechanicsPictures.Finger(c, 160, 140);
            MechanicsPictures.Arrow(c, new SKPoint(240, 150), new SKPoint(330, 150));
            MechanicsPictures.Slot(c, 390, 150);
            MechanicsPictures.Place(c, FencingProps.Hilt, 112, 112, 390, 150, 0.7f);
        })),
        ("Answers/level11_3", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Panelling, () =>
        {
            MechanicsPictures.Place(c, static k => FencingProps.Blade(k, sharp: false), 300, 60, 130, 90, 0.6f);
            MechanicsPictures.Finger(c, 140, 95);
            MechanicsPictures.Arrow(c, new SKPoint(200, 120), new SKPoint(290, 170));
            MechanicsPictures.Place(c, FencingProps.Grindstone, 240, 260, 360, 180, 0.8f);
            // The wheel follows the frame so that it lies over the axle.
            MechanicsPictures.Place(c, FencingProps.Wheel, 160, 160, 360, 140, 0.8f);
        })),
        ("Answers/level11_4", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Panelling, () =>
        {
            MechanicsPictures.Slot(c, 90, 110);
            // A slot is painted before its item, which would otherwise be covered by it.
            MechanicsPictures.Place(c, FencingProps.Hilt, 112, 112, 90, 110, 0.7f);
            MechanicsPictures.Slot(c, 200, 110);
            MechanicsPictures.Place(c, FencingProps.BladeIcon, 112, 112, 200, 110, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(250, 140), new SKPoint(320, 190));
            MechanicsPictures.Slot(c, 380, 220);
            MechanicsPictures.Place(c, FencingProps.Sabre, 112, 112, 380, 220, 0.7f);
        })),
        ("Answers/level11_5", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Brick, () =>
        {
            MechanicsPictures.Slot(c, 80, 250);
            MechanicsPictures.Place(c, FencingProps.Sabre, 112, 112, 80, 250, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(130, 220), new SKPoint(280, 160));
            MechanicsPictures.Place(c, FencingProps.Master, 260, 360, 360, 160, 0.7f);
        })),
        ("Answers/level11_6", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Brick, () =>
        {
            MechanicsPictures.Place(c, FencingProps.Master, 260, 360, 260, 160, 0.7f);
            MechanicsPictures.Place(c, FencingProps.Glint, 100, 100, 170, 100, 0.8f);
            MechanicsPictures.Finger(c, 175, 105);
        })),
    ];

    public override IEnumerable<string> Write(string contentFolder)
    {
        foreach ((string name, int width, int height, Action<SKCanvas> draw) in s_pictures)
        {
            // The names leave out the common folder and the extension, which Picture adds:
            // "Levels/level11" ends as Sprites/Levels/level11.png under the content folder.
            yield return Drawing.Picture(contentFolder, "Sprites/" + name, width, height, draw);
        }
    }
}
