/*
 * Composes the level picture and the answer-page pictures of the observatory from the props in
 * ObservatoryProps, plus one door from PuzzleProps. A static table pairs a sprite name and size
 * with a drawing delegate, and Write walks it in order, handing each row to Drawing.Picture.
 * Inside a row, Card receives the canvas, size and background colour, and a nested callback places
 * the props, slots, arrows and fingers. Later calls paint over earlier ones, so their order is the
 * depth order. Rows share no changing state, so one can be edited without touching the others.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The pictures that explain the observatory: "Sprites/Levels/level12", a square view of it, and
/// "Sprites/Answers/level12_1".., one wordless step per answer page.
/// </summary>
internal sealed class ObservatoryPictures : ArtSet
{
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    private const int LevelSize = 360;

    private static readonly SKColor Study = new(0x6A, 0x40, 0x28);
    private static readonly SKColor Stone = new(0x6A, 0x6E, 0x84);
    private static readonly SKColor Dome = new(0x2A, 0x32, 0x5A);

    /// <summary>
    /// The size stands twice in a row, once for Drawing.Picture and once for Card, and the two must
    /// agree for the card to fit its picture. The outer lambdas capture nothing and are static; the
    /// inner ones capture c, so they cannot be.
    /// </summary>
    private static readonly (string Name, int Width, int Height, Action<SKCanvas> Draw)[] s_pictures =
    [
        ("Levels/level12", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Dome, () =>
        {
            // The first two numbers repeat the size of the prop's own drawing, here 120 x 120 for
            // Comet, and must change with it.
            MechanicsPictures.Place(c, ObservatoryProps.Comet, 120, 120, 280, 80, 1f);
            MechanicsPictures.Place(c, ObservatoryProps.Telescope, 260, 360, 140, 220, 0.7f);
        })),
        ("Answers/level12_1", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Study, () =>
        {
            MechanicsPictures.Place(c, ObservatoryProps.Desk, 300, 160, 140, 250, 0.7f);
            // Book needs a colour besides the canvas, so a lambda fixes the colour and leaves the
            // one-argument delegate that Place takes.
            MechanicsPictures.Place(c, static k => ObservatoryProps.Book(k, new SKColor(0x3A, 0x5A, 0xB0)), 160, 40, 140, 180, 0.8f);
            MechanicsPictures.Place(c, static k => ObservatoryProps.Book(k, new SKColor(0xB0, 0x3A, 0x3A)), 160, 40, 140, 150, 0.8f);
            MechanicsPictures.Finger(c, 150, 150);
            MechanicsPictures.Place(c, static k => ObservatoryProps.Book(k, new SKColor(0xC8, 0x98, 0x30)), 160, 40, 240, 70, 0.8f);
            MechanicsPictures.Arrow(c, new SKPoint(260, 170), new SKPoint(340, 130));
            // The slot is drawn before the lens at the same point, (400, 110), so that the lens
            // lies on top of it.
            MechanicsPictures.Slot(c, 400, 110);
            MechanicsPictures.Place(c, ObservatoryProps.Lens, 112, 112, 400, 110, 0.7f);
        })),
        ("Answers/level12_2", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Stone, () =>
        {
            MechanicsPictures.Place(c, ObservatoryProps.Steps, 180, 320, 110, 200, 0.5f);
            MechanicsPictures.Arrow(c, new SKPoint(170, 220), new SKPoint(280, 220));
            // The same steps again beyond the arrow, now at x 370 like the cupboard, so one page
            // shows both before and after.
            MechanicsPictures.Place(c, ObservatoryProps.Steps, 180, 320, 370, 200, 0.55f);
            MechanicsPictures.Place(c, static k => ObservatoryProps.Cupboard(k, open: false), 180, 180, 370, 60, 0.45f);
        })),
        ("Answers/level12_3", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Stone, () =>
        {
            MechanicsPictures.Place(c, static k => ObservatoryProps.Cupboard(k, open: true), 180, 180, 110, 140, 1f);
            MechanicsPictures.Place(c, ObservatoryProps.BrassTube, 112, 112, 110, 150, 0.8f);
            MechanicsPictures.Finger(c, 120, 160);
            MechanicsPictures.Place(c, ObservatoryProps.Lens, 112, 112, 280, 90, 0.6f);
            MechanicsPictures.Place(c, ObservatoryProps.BrassTube, 112, 112, 340, 90, 0.6f);
            MechanicsPictures.Arrow(c, new SKPoint(380, 100), new SKPoint(400, 160));
            MechanicsPictures.Place(c, ObservatoryProps.Eyepiece, 112, 112, 400, 220, 0.8f);
        })),
        ("Answers/level12_4", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Dome, () =>
        {
            MechanicsPictures.Slot(c, 70, 80);
            MechanicsPictures.Place(c, ObservatoryProps.Eyepiece, 112, 112, 70, 80, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(110, 110), new SKPoint(170, 170));
            MechanicsPictures.Place(c, ObservatoryProps.Telescope, 260, 360, 220, 190, 0.6f);
            MechanicsPictures.Place(c, ObservatoryProps.Crank, 130, 130, 400, 160, 0.9f);
            MechanicsPictures.Finger(c, 410, 170);
        })),
        ("Answers/level12_5", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Dome, () =>
        {
            MechanicsPictures.Place(c, ObservatoryProps.Comet, 120, 120, 340, 80, 1f);
            MechanicsPictures.Place(c, ObservatoryProps.Telescope, 260, 360, 170, 190, 0.6f);
            MechanicsPictures.Finger(c, 170, 210);
        })),
        ("Answers/level12_6", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Study, () =>
        {
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, ObservatoryProps.StarKey, 112, 112, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(250, 160));
            MechanicsPictures.Place(c, PuzzleProps.DoorOpen, 220, 440, 350, 160, 0.55f);
        })),
    ];

    /// <summary>
    /// Runs lazily: a row is drawn when the caller asks for its string, so a caller that stops
    /// early leaves the later pictures undrawn.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder)
    {
        foreach ((string name, int width, int height, Action<SKCanvas> draw) in s_pictures)
        {
            // Table names leave out the common folder; "Levels/level12" becomes
            // "Sprites/Levels/level12".
            yield return Drawing.Picture(contentFolder, "Sprites/" + name, width, height, draw);
        }
    }
}
