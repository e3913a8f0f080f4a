/*
 * Checks a list of numbered level items in which one tap selects an item and a second tap on it
 * starts its level. The item and list templates are written as JSON into a temporary content
 * folder, and progress is set before the list is instantiated, because the items show it as their
 * lock state. The scenario is one running sequence: later checks depend on the selection left by
 * earlier taps. Small readers turn an item's number text and ring into values that can be
 * compared.
 */
using System.Globalization;
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Game.Tests.Support;
using static Game.Tests.Level.SelectScreenTaps;

namespace Game.Tests.Level;

public sealed class NumStageSceneTests
{
    /// <summary>
    /// The refs name ids inside this template: 2 is the number text, 3 the ring. Both children
    /// switch raycastTarget off, so a tap that lands on them still goes to the item's own Image.
    /// </summary>
    private const string Item = """
        { "objects": [ { "id": 1, "name": "NumItem", "rect": { "sizeDelta": [120, 40] },
            "components": [ { "type": "Image" },
              { "type": "NumStageItem", "m_NumTxt": { "ref": 2 }, "m_SelectedImg": { "ref": 3 },
                "m_NormaledColor": "#FFFFFF", "m_SelectedColor": "#FFD040", "m_DisableColor": "#808080" } ],
            "children": [
              { "id": 2, "name": "Num", "rect": {}, "components": [ { "type": "Text", "raycastTarget": false } ] },
              { "id": 3, "name": "Ring", "rect": {}, "components": [ { "type": "Image", "raycastTarget": false } ] } ] } ] }
        """;

    private const string Select = """
        { "objects": [ { "name": "Select", "rect": {},
            "components": [ { "type": "Canvas" }, { "type": "StageScene", "m_ItemTemplate": "UI/NumItem", "m_Box": { "ref": 2 } } ],
            "children": [ { "id": 2, "name": "Box", "rect": { "sizeDelta": [120, 600] },
              "components": [ { "type": "ListLayout", "spacing": 4 } ] } ] } ] }
        """;

    private static readonly Color Normal = new(1f, 1f, 1f);
    /// <summary>
    /// Rounded like the colours read back from the items, so float noise cannot fail a comparison:
    /// 0xD0 / 255 is 0.8157 and becomes 0.816 on both sides.
    /// </summary>
    private static readonly Color Selected = Rounded(new Color(1f, 0xD0 / 255f, 0x40 / 255f));
    private static readonly Color Disabled = Rounded(new Color(0x80 / 255f, 0x80 / 255f, 0x80 / 255f));

    [Fact]
    public void A_first_tap_selects_an_open_level_a_second_on_the_same_starts_it_and_locked_ones_stay_deaf() =>
        BootedGame.Run<NumStageSceneTests>(nameof(SelectThenConfirm), "Level2");

    private static void SelectThenConfirm()
    {
        HeadlessHost host = BootedGame.Boot();
        using var templates = new TempFolder();
        Directory.CreateDirectory(Path.Combine(templates.Path, "UI"));
        File.WriteAllText(Path.Combine(templates.Path, "UI", "NumItem.json"), Item);
        File.WriteAllText(Path.Combine(templates.Path, "UI", "Select.json"), Select);
        // Winning level 1 gives it lock type 2 and opens level 2 with type 1; the rest stay at 0,
        // locked and in the disabled colour.
        RVUserDataManager.SP.ChangeLevelDataType("1");
        new ContentLibrary(templates.Path).Load<ObjectTemplate>("UI/Select")!.Instantiate();
        host.Step();

        NumStageItem[] items = [.. Find("Select/Box")!.Children.Select(c => c.GetComponent<NumStageItem>()!)];
        // Skip comes after Select, so the places still count from the start of the table and the
        // third row expects "3".
        Assert.Equal(
            [("1", "1", 2, Normal), ("2", "2", 1, Normal), .. ShippedLevels.Ids.Select(static (id, place) => (id, (place + 1).ToString(CultureInfo.InvariantCulture), 0, Disabled)).Skip(2)],
            items.Select(i => (i.LevelID, Num(i).Value, i.LockType, Rounded(Num(i).Color))));

        Tap(host, items[0].SceneObject);
        Tap(host, items[2].SceneObject);
        Assert.Equal((1, true, 0), (items[0].SelectType, Ring(items[0]), items[2].SelectType));

        // Selecting another item must also clear the old one, ring and colour included, and a
        // first tap must not start a level.
        Tap(host, items[1].SceneObject);
        Assert.Equal((0, false, Normal), (items[0].SelectType, Ring(items[0]), Rounded(Num(items[0]).Color)));
        Assert.Equal((1, true, Selected), (items[1].SelectType, Ring(items[1]), Rounded(Num(items[1]).Color)));
        Assert.Null(LevelManager.SP.CurLevelVo);

        Tap(host, items[1].SceneObject);
        host.Step();
        Assert.Equal(("2", "Level2"), (LevelManager.SP.CurLevelVo?.ID, Vantle.VTDirector.SP.CurScene?.Name));
    }

    private static Text Num(NumStageItem item) => item.SceneObject.Find("Num")!.GetComponent<Text>()!;

    private static bool Ring(NumStageItem item) => item.SceneObject.Find("Ring")!.ActiveSelf;

    private static Color Rounded(Color c) => new(MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), c.A);
}
