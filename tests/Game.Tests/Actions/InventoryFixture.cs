/*
 * Supplies the content of a small level as JSON text: a scene, an item table and a single recipe,
 * gathered in Files under their content paths. The three texts refer to each other by item number
 * and by object name. A pickup in the scene names an item of the table, and the table names the
 * scene objects on which that item may be used. The constants repeat the item numbers for C# code,
 * while the JSON spells them out, so a change to one has to be made in both.
 */
namespace Game.Tests.Actions;

/// <summary>
/// A one-stage level that exercises the inventory: things to pick up (a pile, a recipe's two ingredients, a
/// gift given without a tap, a parcel accepted without the OK), targets that use an item up, give it back,
/// take it with two machines at once, or are wrongly set up, a wall
/// that is no target, and a box dragged onto its hole. It stands in for Level1, with its own item table.
/// </summary>
internal static class InventoryFixture
{
    /// <summary>
    /// Not a pile, and given by Gift, which starts inactive and hands it over once activated. It
    /// may be used on Door, Chest, Stove and Lamp, but not on Altar. It is the one item with its
    /// own drag template and with a trigger, the Wall.
    /// </summary>
    public const int KeyItem = 11;
    /// <summary>
    /// Stacks up to 3, and Shelf returns to Full after each pickup, so it can be taken repeatedly.
    /// Its targets include Altar but not Door, which makes Door a wrong target for it.
    /// </summary>
    public const int Matches = 12;
    /// <summary>
    /// Can be picked up once from the scene, since its object moves on to Gone. It has no use
    /// targets; its purpose is the recipe, which it names through CombineItemID 1.
    /// </summary>
    public const int Note = 13;
    /// <summary>
    /// Stacks up to 3 and comes from two places: the Photo object, which can be tapped again and
    /// again, and Parcel, whose state hides the item panel straight after giving it. The recipe
    /// needs two.
    /// </summary>
    public const int Photo = 14;
    /// <summary>
    /// No pickup in the scene gives this item; it is the product of the recipe.
    /// </summary>
    public const int Gem = 15;

    /// <summary>
    /// In the recipe, Items and ItemNums pair up by position: one item 13 and two of item 14 make
    /// one of item 15, so a bag with one note and one photo is still a photo short. Scene and Items
    /// are declared further down but are constants, so their text is available here; as static
    /// fields they would still be null when this initialiser runs.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Files { get; } = new Dictionary<string, string>
    {
        ["Scenes/Level1.json"] = Scene,
        ["Configs/BagItemCfg.json"] = Items,
        ["Configs/BagItemCombineCfg.json"] = """[ {"ID": 1, "ItemID": 15, "Items": [13, 14], "ItemNums": [1, 2]} ]""",
    };

    /// <summary>
    /// UseTarget and Triggers hold the names of objects in Scene, so renaming an object there means
    /// renaming it here too. An empty UseTarget leaves an item without any place to be used, as
    /// with 13, 14 and 15.
    /// </summary>
    private const string Items = """
        [
          {"ID": 11, "IconUrl": "item_key", "UseTarget": ["Door", "Chest", "Stove", "Lamp"], "IsPile": false, "NumPile": 1, "CustomTemplate": "DragItemGlow", "Triggers": ["Wall"]},
          {"ID": 12, "IconUrl": "item_matches", "UseTarget": ["Chest", "Stove", "Lamp", "Altar"], "IsPile": true, "NumPile": 3, "Triggers": []},
          {"ID": 13, "IconUrl": "item_note", "UseTarget": [], "IsCanCombine": true, "CombineItemID": 1, "IsPile": false, "NumPile": 1},
          {"ID": 14, "IconUrl": "item_photo", "UseTarget": [], "IsPile": true, "NumPile": 3},
          {"ID": 15, "IconUrl": "item_gem", "UseTarget": [], "IsPile": false, "NumPile": 1}
        ]
        """;

    /// <summary>
    /// Colliders of 3.4 at scale 0.4 are 1.36 wide, and neighbours stand at least 1.6 apart, so a
    /// tap or drop meets one object. Chest keeps the item in the bag and accepts it again from
    /// Peeked. Altar has two machines answering one drop, of which AltarEcho does not delete the
    /// item. Stove names a machine that does not exist, and Lamp a variable its machine lacks. Box
    /// is dragged itself and finds its place through dropName, which must match the name of Hole.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "id": 1, "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
            "components": [ { "type": "Camera", "orthographicSize": 5.68, "backgroundColor": "#1E1A22" } ] },
          { "name": "Level",
            "components": [
              { "type": "LevelScene", "m_TotalStage": 1, "m_CurStage": 1 },
              { "type": "StateMachine", "name": "StageFsm", "globalVariables": [ { "type": "IntVariable", "name": "RVGlobalCurStage", "value": 1 } ],
                "states": [ { "name": "Idle" } ] } ] },
          { "id": 90, "name": "BagCanvas", "rect": {},
            "components": [
              { "type": "Canvas", "renderMode": "ScreenSpaceCamera", "renderCamera": { "ref": 1 }, "sortingLayer": "VTUILayer", "sortingOrder": -1 },
              { "type": "CanvasScaler", "scaleMode": "ScaleWithScreenSize", "referenceResolution": [640, 1136], "matchWidthOrHeight": 0 } ],
            "children": [ { "template": "BagPanel" } ] },
          { "name": "Shelf", "position": [-1.6, 3.2, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#shelf", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [3.4, 3.4] },
              { "type": "StateMachine", "name": "ShelfFsm",
                "states": [ { "name": "Full", "actions": [ { "type": "RVPickUpItem", "ItemID": 12, "PickUpEvent": "TAKEN" } ], "transitions": { "TAKEN": "Full" } } ] } ] },
          { "name": "Note", "position": [0, 3.2, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#painting", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [3.4, 3.4] },
              { "type": "StateMachine", "name": "NoteFsm",
                "states": [ { "name": "There", "actions": [ { "type": "RVPickUpItem", "ItemID": 13, "PickUpEvent": "TAKEN" } ], "transitions": { "TAKEN": "Gone" } },
                            { "name": "Gone" } ] } ] },
          { "name": "Photo", "position": [1.6, 3.2, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#clock", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [3.4, 3.4] },
              { "type": "StateMachine", "name": "PhotoFsm",
                "states": [ { "name": "There", "actions": [ { "type": "RVPickUpItem", "ItemID": 14, "PickUpEvent": "TAKEN" } ], "transitions": { "TAKEN": "There" } } ] } ] },
          { "name": "Gift", "active": false,
            "components": [ { "type": "StateMachine", "name": "GiftFsm",
              "states": [ { "name": "Give", "actions": [ { "type": "RVPickUpItem", "ItemID": 11, "IsExecute": true } ] } ] } ] },
          { "name": "Parcel", "active": false,
            "components": [ { "type": "StateMachine", "name": "ParcelFsm",
              "states": [ { "name": "Give", "actions": [ { "type": "RVPickUpItem", "ItemID": 14, "IsExecute": true }, { "type": "HideItemPanel" } ] } ] } ] },
          { "name": "Altar", "position": [0, -1.0, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "BoxCollider2D", "size": [3.4, 3.4] },
              { "type": "StateMachine", "name": "AltarFsm", "variables": [ { "type": "IntVariable", "name": "Offered", "value": 0 } ],
                "states": [ { "name": "Wait", "actions": [ { "type": "RVItemDrop", "fsmName": "AltarFsm", "variableName": "Offered", "Event": "TAKE" } ], "transitions": { "TAKE": "Took" } },
                            { "name": "Took" } ] },
              { "type": "StateMachine", "name": "AltarEcho",
                "states": [ { "name": "Wait", "actions": [ { "type": "RVItemDrop", "isDeleteItem": false, "Event": "ECHO" } ], "transitions": { "ECHO": "Echoed" } },
                            { "name": "Echoed" } ] } ] },
          { "name": "Door", "position": [-1.6, 1.0, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#door", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [3.4, 3.4] },
              { "type": "StateMachine", "name": "DoorFsm", "variables": [ { "type": "IntVariable", "name": "UsedItem", "value": 0 } ],
                "states": [ { "name": "Locked", "actions": [ { "type": "RVItemDrop", "fsmName": "DoorFsm", "variableName": "UsedItem", "Event": "OPEN" } ], "transitions": { "OPEN": "Open" } },
                            { "name": "Open" } ] } ] },
          { "name": "Chest", "position": [1.6, 1.0, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#cupboard", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [3.4, 3.4] },
              { "type": "StateMachine", "name": "ChestFsm",
                "states": [ { "name": "Shut", "actions": [ { "type": "RVItemDrop", "isDeleteItem": false, "Event": "PEEK" } ], "transitions": { "PEEK": "Peeked" } },
                            { "name": "Peeked", "actions": [ { "type": "RVItemDrop", "isDeleteItem": false, "Event": "PEEK" } ], "transitions": { "PEEK": "Peeked" } } ] } ] },
          { "name": "Stove", "position": [-1.6, -1.0, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#table", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [3.4, 3.4] },
              { "type": "StateMachine", "name": "StoveFsm",
                "states": [ { "name": "Cold", "actions": [ { "type": "RVItemDrop", "fsmName": "NoSuchFsm", "variableName": "UsedItem", "Event": "LIT" } ], "transitions": { "LIT": "Lit" } },
                            { "name": "Lit" } ] } ] },
          { "name": "Lamp", "position": [1.6, -1.0, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#plant", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [3.4, 3.4] },
              { "type": "StateMachine", "name": "LampFsm",
                "states": [ { "name": "Dark", "actions": [ { "type": "RVItemDrop", "fsmName": "LampFsm", "variableName": "NoSuchVariable", "Event": "LIT" } ], "transitions": { "LIT": "Lit" } },
                            { "name": "Lit" } ] } ] },
          { "name": "Wall", "position": [0, 1.0, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "BoxCollider2D", "size": [3.4, 3.4] } ] },
          { "name": "Box", "position": [-1.6, -3.0, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#window", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [3, 3] },
              { "type": "TeskDragItem", "dropName": "Hole" },
              { "type": "StateMachine", "name": "BoxFsm", "states": [ { "name": "Idle" }, { "name": "S_KSJH" }, { "name": "S_JHSB" } ] } ] },
          { "name": "Hole", "position": [1.6, -3.0, 0], "scale": [0.4, 0.4, 1],
            "components": [ { "type": "BoxCollider2D", "size": [3, 3] },
              { "type": "StateMachine", "name": "HoleFsm",
                "states": [ { "name": "Empty", "actions": [ { "type": "RVItemDropXJ", "Event": "FILLED" } ], "transitions": { "FILLED": "Filled" } },
                            { "name": "Filled" } ] } ] }
        ] }
        """;
}
