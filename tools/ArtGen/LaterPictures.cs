/*
 * Draws one level card and five answer pages for the greenhouse, reusing the props of LaterProps.
 * A table pairs a picture's name and size with a lambda, and Write walks the table in order,
 * handing each row to Drawing.Picture. Inside a lambda, MechanicsPictures.Card receives the
 * background colour and a callback, and the callback places props, arrows, slots and fingers on
 * the same canvas.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The pictures that explain the greenhouse: "Sprites/Levels/level7", a square view of it, and
/// "Sprites/Answers/level7_1".., one step per answer page. Wordless like the others: a finger, arrows and the bag's slot.
/// </summary>
internal sealed class LaterPictures : ArtSet
{
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    private const int LevelSize = 360;

    private static readonly SKColor Glass = new(0x8C, 0xC8, 0xA8);
    private static readonly SKColor Brick = new(0xB8, 0x5E, 0x42);

    /// <summary>
    /// The outer lambdas are static and get their canvas as an argument; the inner ones capture it,
    /// so they cannot be static. Place takes the prop's own cell size, such as 180 x 240 for the
    /// barrel, then a position and a scale.
    /// </summary>
    private static readonly (string Name, int Width, int Height, Action<SKCanvas> Draw)[] s_pictures =
    [
        ("Levels/level7", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Glass, () =>
        {
            MechanicsPictures.Place(c, LaterProps.Bench, 360, 200, 200, 150, 0.7f);
            MechanicsPictures.Place(c, static k => LaterProps.Sunflower(k, bloom: true), 200, 360, 80, 170, 0.7f);
            MechanicsPictures.Place(c, LaterProps.Barrel, 180, 240, 290, 250, 0.6f);
            MechanicsPictures.Place(c, LaterProps.Pot, 170, 180, 160, 290, 0.5f);
        })),
        ("Answers/level7_1", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Glass, () =>
        {
            MechanicsPictures.Place(c, static k => LaterProps.Chest(k, open: true), 220, 180, 160, 200, 0.9f);
            // Painted after the chest, so the can lies in front of the open box; the same can then
            // appears in the slot at the arrow's end.
            MechanicsPictures.Place(c, LaterProps.Can, 112, 112, 160, 170, 0.6f);
            MechanicsPictures.Finger(c, 170, 180);
            MechanicsPictures.Arrow(c, new SKPoint(250, 170), new SKPoint(340, 110));
            MechanicsPictures.Slot(c, 400, 90);
            MechanicsPictures.Place(c, LaterProps.Can, 112, 112, 400, 90, 0.7f);
        })),
        ("Answers/level7_2", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Glass, () =>
        {
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, LaterProps.Can, 112, 112, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(240, 170));
            MechanicsPictures.Place(c, LaterProps.Barrel, 180, 240, 320, 180, 0.8f);
            // The full can beside the barrel shows the result of the step, and the next page opens
            // with that can in the slot.
            MechanicsPictures.Place(c, LaterProps.CanFull, 112, 112, 420, 250, 0.6f);
        })),
        ("Answers/level7_3", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Brick, () =>
        {
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, LaterProps.CanFull, 112, 112, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(220, 150));
            MechanicsPictures.Place(c, static k => LaterProps.Sunflower(k, bloom: true), 200, 360, 300, 150, 0.7f);
            MechanicsPictures.Place(c, LaterProps.KeyBit, 112, 112, 410, 260, 0.6f);
            MechanicsPictures.Finger(c, 410, 262);
        })),
        ("Answers/level7_4", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Glass, () =>
        {
            // The key half goes down before the pot, so the pot covers it wherever the two overlap
            // and the key seems to peep out from beneath.
            MechanicsPictures.Place(c, LaterProps.KeyBow, 112, 112, 110, 250, 0.6f);
            MechanicsPictures.Place(c, LaterProps.Pot, 170, 180, 110, 170, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(180, 170), new SKPoint(300, 200));
            MechanicsPictures.Place(c, LaterProps.Stand, 200, 80, 370, 230, 0.8f);
        })),
        ("Answers/level7_5", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Brick, () =>
        {
            MechanicsPictures.Place(c, LaterProps.KeyBow, 112, 112, 60, 90, 0.6f);
            MechanicsPictures.Place(c, LaterProps.KeyBit, 112, 112, 130, 90, 0.6f);
            MechanicsPictures.Arrow(c, new SKPoint(170, 90), new SKPoint(200, 90));
            // The two halves at x 60 and 130 join into this whole key at 240, and the second arrow
            // carries it on to the open gate.
            MechanicsPictures.Place(c, LaterProps.GateKey, 112, 112, 240, 90, 0.8f);
            MechanicsPictures.Arrow(c, new SKPoint(260, 130), new SKPoint(320, 190));
            MechanicsPictures.Place(c, static k => LaterProps.Gate(k, open: true), 300, 460, 400, 170, 0.55f);
        })),
    ];

    public override IEnumerable<string> Write(string contentFolder)
    {
        foreach ((string name, int width, int height, Action<SKCanvas> draw) in s_pictures)
        {
            // Being an iterator, Write draws a picture when the caller asks for the next path; a
            // caller that stops early leaves the remaining pictures undrawn.
            yield return Drawing.Picture(contentFolder, "Sprites/" + name, width, height, draw);
        }
    }
}
