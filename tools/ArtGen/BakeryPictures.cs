/*
 * Composes the bakery level's explanatory pictures from props that other classes draw. The table
 * s_pictures pairs a file name and size with a callback, and Write runs through it, handing each
 * row to Drawing.Picture. Inside a callback, MechanicsPictures.Card receives the background colour
 * and a nested callback that places the props, pointers and arrows. The calls there run from back
 * to front, so their order matters wherever things overlap.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The pictures that explain the bakery: "Sprites/Levels/level9", a square view of it, "level9_lost" (the loaf
/// left too long), and "Sprites/Answers/level9_1".., one wordless step per answer page.
/// </summary>
internal sealed class BakeryPictures : ArtSet
{
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    /// <summary>
    /// Level pictures are square, so this one number serves as both width and height.
    /// </summary>
    private const int LevelSize = 360;

    private static readonly SKColor Paper = new(0xE8, 0xD0, 0xA4);
    private static readonly SKColor Bricks = new(0xC8, 0xC0, 0xB4);

    /// <summary>
    /// The outer callbacks are static and take what they draw on as c, while the nested ones
    /// capture c and so can't be static. The small static k lambdas turn two-argument props such as
    /// Oven into the one-argument callback Place takes; Dog and others already fit and are passed
    /// directly.
    /// </summary>
    private static readonly (string Name, int Width, int Height, Action<SKCanvas> Draw)[] s_pictures =
    [
        ("Levels/level9", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Paper, () =>
        {
            // The pair 300, 320 repeats the oven's own drawing size, and has to follow if that
            // prop is ever redrawn at another size. Position and scale come after it.
            MechanicsPictures.Place(c, static k => BakeryProps.Oven(k, hot: true), 300, 320, 180, 150, 0.8f);
            // Placed after the oven so that the loaf lies over it.
            MechanicsPictures.Place(c, static k => BakeryProps.Loaf(k, burnt: false), 200, 120, 180, 230, 0.7f);
            MechanicsPictures.Place(c, BakeryProps.Dog, 260, 160, 250, 300, 0.5f);
        })),
        ("Levels/level9_lost", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Bricks, () =>
        {
            MechanicsPictures.Place(c, static k => BakeryProps.Oven(k, hot: true), 300, 320, 180, 150, 0.8f);
            // Same spot as in the winning view, but burnt, a little larger and crossed out by the
            // next call.
            MechanicsPictures.Place(c, static k => BakeryProps.Loaf(k, burnt: true), 200, 120, 180, 230, 0.8f);
            MechanicsPictures.Cross(c, 180, 230, 40);
        })),
        ("Answers/level9_1", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Paper, () =>
        {
            // First step: a finger on the sack for flour, and another on the open cold box for
            // milk.
            MechanicsPictures.Place(c, BakeryProps.FlourSack, 180, 220, 110, 170, 0.8f);
            MechanicsPictures.Finger(c, 120, 180);
            MechanicsPictures.Place(c, static k => BakeryProps.ColdBox(k, open: true), 200, 200, 300, 190, 0.7f);
            MechanicsPictures.Place(c, BakeryProps.Milk, 112, 112, 300, 180, 0.6f);
            MechanicsPictures.Finger(c, 310, 190);
        })),
        ("Answers/level9_2", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Paper, () =>
        {
            // Second step: flour and milk on the left, with the arrow leading to the dough in a
            // slot. Item icons are drawn at 112 x 112.
            MechanicsPictures.Place(c, BakeryProps.Flour, 112, 112, 70, 110, 0.7f);
            MechanicsPictures.Place(c, BakeryProps.Milk, 112, 112, 150, 110, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(200, 110), new SKPoint(260, 110));
            MechanicsPictures.Slot(c, 320, 110);
            MechanicsPictures.Place(c, BakeryProps.Dough, 112, 112, 320, 110, 0.7f);
        })),
        ("Answers/level9_3", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Bricks, () =>
        {
            // Third step: the dough goes from its slot into the hot oven.
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, BakeryProps.Dough, 112, 112, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(230, 170));
            MechanicsPictures.Place(c, static k => BakeryProps.Oven(k, hot: true), 300, 320, 330, 160, 0.8f);
        })),
        ("Answers/level9_4", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Bricks, () =>
        {
            // Fourth step shows both outcomes: the golden loaf under the finger is right, the
            // burnt one under the cross is wrong.
            MechanicsPictures.Place(c, static k => BakeryProps.Oven(k, hot: true), 300, 320, 150, 160, 0.8f);
            MechanicsPictures.Place(c, static k => BakeryProps.Loaf(k, burnt: false), 200, 120, 150, 220, 0.6f);
            MechanicsPictures.Finger(c, 160, 225);
            MechanicsPictures.Place(c, static k => BakeryProps.Loaf(k, burnt: true), 200, 120, 380, 200, 0.5f);
            MechanicsPictures.Cross(c, 380, 200, 36);
        })),
        ("Answers/level9_5", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Bricks, () =>
        {
            // Last step chains two arrows: the loaf goes to the dog, then the key to the open
            // door.
            MechanicsPictures.Slot(c, 80, 90);
            MechanicsPictures.Place(c, BakeryProps.LoafIcon, 112, 112, 80, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(130, 110), new SKPoint(190, 200));
            MechanicsPictures.Place(c, BakeryProps.Dog, 260, 160, 250, 240, 0.6f);
            MechanicsPictures.Place(c, ItemIcons.Key, 112, 112, 360, 150, 0.6f);
            MechanicsPictures.Arrow(c, new SKPoint(390, 130), new SKPoint(430, 90));
            MechanicsPictures.Place(c, PuzzleProps.DoorOpen, 220, 440, 440, 90, 0.3f);
        })),
    ];

    /// <summary>
    /// An iterator, so nothing is drawn or written until the caller enumerates the result, and
    /// stopping early leaves the remaining pictures unwritten.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder)
    {
        foreach ((string name, int width, int height, Action<SKCanvas> draw) in s_pictures)
        {
            // The table's names lack the common folder, so "Levels/level9" becomes
            // "Sprites/Levels/level9".
            yield return Drawing.Picture(contentFolder, "Sprites/" + name, width, height, draw);
        }
    }
}
