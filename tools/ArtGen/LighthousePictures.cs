/*
 * Draws the level picture and the five answer pages that show how the lighthouse is solved. One
 * table holds a name, a size and a drawing delegate for each picture, and Write walks it, handing
 * each row to Drawing.Picture and yielding the string that comes back. The delegates compose the
 * props from LighthouseProps and ItemIcons on a card through the helpers in MechanicsPictures.
 * Paint order is call order, so anything meant to sit in front has to be placed later.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The pictures that explain the lighthouse: "Sprites/Levels/level8", a square view of it, and
/// "Sprites/Answers/level8_1".., one wordless step per answer page.
/// </summary>
internal sealed class LighthousePictures : ArtSet
{
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    private const int LevelSize = 360;

    private static readonly SKColor Stone = new(0xC8, 0xC2, 0xB6);
    private static readonly SKColor Night = new(0x2A, 0x3A, 0x66);

    /// <summary>
    /// The size stands twice in each row, once for the picture and once for its card, so change
    /// both together. The inner lambdas capture only the canvas they are handed, so the rows share
    /// no drawing state.
    /// </summary>
    private static readonly (string Name, int Width, int Height, Action<SKCanvas> Draw)[] s_pictures =
    [
        ("Levels/level8", LevelSize, LevelSize, static c => MechanicsPictures.Card(c, LevelSize, LevelSize, Night, () =>
        {
            // The two numbers after a drawing repeat the size it is designed at, here 600 x 220
            // for the beam, and must follow any change in LighthouseProps. The beam goes first so
            // that the lamp paints over it where they overlap.
            MechanicsPictures.Place(c, LighthouseProps.Beam, 600, 220, 330, 120, 0.5f);
            MechanicsPictures.Place(c, static k => LighthouseProps.Lamp(k, lit: true), 260, 340, 120, 170, 0.7f);
            MechanicsPictures.Place(c, LighthouseProps.Ship, 240, 140, 270, 250, 0.6f);
        })),
        ("Answers/level8_1", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Stone, () =>
        {
            MechanicsPictures.Place(c, static k => LighthouseProps.Cabinet(k, open: true), 220, 260, 150, 160, 0.9f);
            MechanicsPictures.Place(c, ItemIcons.Matches, 112, 112, 150, 210, 0.6f);
            MechanicsPictures.Finger(c, 160, 215);
            MechanicsPictures.Arrow(c, new SKPoint(240, 170), new SKPoint(340, 110));
            // The slot and the matches share the point (400, 90), so the item lands in its slot.
            // On pages where something is picked up the slot is on the right and the arrow runs
            // towards it.
            MechanicsPictures.Slot(c, 400, 90);
            MechanicsPictures.Place(c, ItemIcons.Matches, 112, 112, 400, 90, 0.7f);
        })),
        ("Answers/level8_2", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Night, () =>
        {
            MechanicsPictures.Place(c, static k => LighthouseProps.Lamp(k, lit: false), 260, 340, 140, 150, 0.7f);
            MechanicsPictures.Place(c, LighthouseProps.OilCan, 112, 112, 250, 260, 0.6f);
            MechanicsPictures.Finger(c, 256, 266);
            MechanicsPictures.Arrow(c, new SKPoint(300, 230), new SKPoint(360, 130));
            MechanicsPictures.Slot(c, 400, 90);
            MechanicsPictures.Place(c, LighthouseProps.OilCan, 112, 112, 400, 90, 0.7f);
        })),
        ("Answers/level8_3", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Stone, () =>
        {
            // From here on the item is used, not taken, so the slot moves to the left and the
            // arrow leads away from it.
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, LighthouseProps.OilCan, 112, 112, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(240, 170));
            MechanicsPictures.Place(c, LighthouseProps.Drum, 180, 240, 320, 180, 0.8f);
            MechanicsPictures.Place(c, LighthouseProps.OilCanFull, 112, 112, 420, 260, 0.6f);
        })),
        ("Answers/level8_4", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Night, () =>
        {
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, LighthouseProps.OilCanFull, 112, 112, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(260, 220));
            // The lamp is still dark here: this step only brings the full can to the reservoir,
            // and the next page lights it.
            MechanicsPictures.Place(c, static k => LighthouseProps.Lamp(k, lit: false), 260, 340, 340, 120, 0.55f);
            MechanicsPictures.Place(c, LighthouseProps.Reservoir, 160, 110, 340, 250, 0.8f);
        })),
        ("Answers/level8_5", PageWidth, PageHeight, static c => MechanicsPictures.Card(c, PageWidth, PageHeight, Night, () =>
        {
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, ItemIcons.Matches, 112, 112, 90, 90, 0.7f);
            MechanicsPictures.Arrow(c, new SKPoint(140, 110), new SKPoint(240, 150));
            MechanicsPictures.Place(c, LighthouseProps.Beam, 600, 220, 380, 150, 0.4f);
            MechanicsPictures.Place(c, static k => LighthouseProps.Lamp(k, lit: true), 260, 340, 320, 160, 0.6f);
            MechanicsPictures.Place(c, LighthouseProps.Ship, 240, 140, 420, 270, 0.4f);
        })),
    ];

    public override IEnumerable<string> Write(string contentFolder)
    {
        // As an iterator, this draws each picture only when the caller asks for the next element;
        // a call that is never enumerated writes nothing.
        foreach ((string name, int width, int height, Action<SKCanvas> draw) in s_pictures)
        {
            yield return Drawing.Picture(contentFolder, "Sprites/" + name, width, height, draw);
        }
    }
}
