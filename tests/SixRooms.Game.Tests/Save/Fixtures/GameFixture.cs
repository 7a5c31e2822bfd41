/*
 * Assembles a game scene by hand and hands it to a test together with the services it runs on.
 * GameFixtureBuilder collects rooms, items and options, and Build turns them into a tree of scene
 * objects and fills the hub's arrays and fields. No load runs until Start takes the scene live, so
 * a test can change hub fields between Build and Start to see which of them the load overwrites.
 * Fixtures share nothing but the services or store passed to them, so two fixtures on one store
 * act as a game and its restart.
 */
using SixRooms.Game.Core;
using SixRooms.Game.Flow;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Save.Fixtures;

/// <summary>A small game scene with the hub, the saved game and whatever rooms and items a test gives it.</summary>
public sealed class GameFixture
{
    public const string EmptySprite = HubItems.EmptySprite;
    public const string DriverConnectedSprite = HubItems.DriverConnectedSprite;

    public required FakeServices Services { get; init; }
    public required GameScene Scene { get; init; }
    public required GameManager Hub { get; init; }
    public required SaveGameData Save { get; init; }
    public Tutorial? Tutorial { get; init; }

    public static string ItemSprite(string item) => HubItems.Sprite(item);

    /// <summary>Brings the scene to life: the load runs in the scene start, as in the game.</summary>
    public GameFixture Start()
    {
        Scene.GoLive(Services.Clock.Now);
        return this;
    }

    /// <summary>An object by path below the scene root "Canvas", e.g. "Rooms/Alpha/wall_front".</summary>
    public SceneObject At(string path) => Scene.FindPath("/Canvas/" + path) ?? throw new ArgumentException($"no object {path}");

    /// <summary>One frame, a fiftieth of a second after the last.</summary>
    public void Frame()
    {
        // The clock has to move before the frame reads it, or the scene would get the same time
        // twice.
        Services.ManualClock.Advance(0.02);
        Scene.Frame(Services.Clock.Now);
    }

    public string IconSprite(int slot) => Hub.item_icons[slot].GetComponent<ImageElement>()!.Sprite!;

    /// <summary>
    /// An empty slot gives "item_empty" here, because Build puts that object in the slots instead
    /// of null.
    /// </summary>
    public string[] SlotNames() => Hub.have_items.Select(o => o.Name).ToArray();

    /// <summary>Every object of the rooms and the item list with its own flag, by path.</summary>
    public Dictionary<string, bool> Flags() =>
        Hub.rooms.Append(Scene.Find("itemList")!)
            .SelectMany(r => r.SelfAndDescendants())
            .ToDictionary(o => o.Path + "#" + o.SiblingIndex, o => o.ActiveSelf);

    /// <summary>Sets a slot as play would: the item and its icon.</summary>
    public void Hold(int slot, string item)
    {
        // Only items the builder was given can be held, since the name is looked up below
        // "itemList".
        Hub.have_items[slot] = Scene.Find("itemList")!.FindChild(item)!;
        // This sets the plain sprite even for "driver"; the connected one appears only when a load
        // finds "driverAhead" in the log.
        Hub.item_icons[slot].GetComponent<ImageElement>()!.Sprite = ItemSprite(item);
    }
}

/// <summary>Builds <see cref="GameFixture"/> scenes; every room and item is optional content of the test.</summary>
public sealed class GameFixtureBuilder
{
    /// <summary>
    /// The position is the room number that Room(index, ...), hub.rooms and room_now use, so roomK
    /// is 5. Reordering the names would break tests that go by number.
    /// </summary>
    public static readonly string[] DefaultRoomNames = ["roomA", "roomL2", "roomLS", "roomL1", "roomM", "roomK"];

    /// <summary>
    /// Only room 0 starts shown, which matches a new game.
    /// </summary>
    private readonly Node[] _rooms = DefaultRoomNames.Select((n, i) => new Node(n, i == 0)).ToArray();
    private readonly List<Node> _items = new();
    private string _itemListParent = "Panel";
    private bool _tutorial;

    /// <summary>
    /// The parent's name becomes part of a saved key: "itemList" under "Panel" is stored as
    /// "PanelitemList".
    /// </summary>
    public GameFixtureBuilder ItemListUnder(string parent)
    {
        _itemListParent = parent;
        return this;
    }

    /// <summary>Items under "itemList", each hidden (inspect view closed) with its "Image_" icon child.</summary>
    public GameFixtureBuilder Items(params string[] names)
    {
        // Build finds the icon by the name "Image_" plus the item's name, so each item needs this
        // child.
        foreach (var n in names) _items.Add(Node.Hidden(n, Node.Shown("Image_" + n)));
        return this;
    }

    /// <summary>An item with further parts of its inspect view.</summary>
    public GameFixtureBuilder Item(string name, bool shown, params Node[] parts)
    {
        // The icon goes first, so the parts given by a test have sibling indexes from 1 up.
        _items.Add(new Node(name, shown, [Node.Shown("Image_" + name), .. parts]));
        return this;
    }

    public GameFixtureBuilder Room(int index, Node room)
    {
        // Replaces the default room whole, its name included; an index outside 0 to 5 throws.
        _rooms[index] = room;
        return this;
    }

    public GameFixtureBuilder WithTutorial()
    {
        _tutorial = true;
        return this;
    }

    /// <summary>
    /// Each call makes new scene objects from the nodes, so one builder can build several
    /// independent scenes.
    /// </summary>
    public GameFixture Build(FakeServices services)
    {
        var scene = new GameScene(GameScenes.Game, services);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));

        var hub = canvas.AddChild(new SceneObject("GameManager")).AddComponent<GameManager>();
        canvas.AddChild(new SceneObject("SoundManger"));
        var save = canvas.AddChild(new SceneObject("SaveData")).AddComponent<SaveGameData>();

        var itemList = canvas.AddChild(new SceneObject(_itemListParent)).AddChild(new SceneObject("itemList"));
        foreach (var item in _items)
        {
            var o = itemList.AddChild(item.Build());
            var icon = o.FindChild("Image_" + item.Name)!;
            icon.AddComponent(new ImageElement { Sprite = GameFixture.ItemSprite(item.Name) });
        }

        var itembox = canvas.AddChild(new SceneObject("itembox", active: false));
        var empty = itembox.AddChild(new SceneObject("item_empty"));
        empty.AddComponent(new ImageElement { Sprite = GameFixture.EmptySprite });
        // All slots refer to the one "item_empty" object, but each has an icon with an
        // ImageElement of its own, so changing one slot's icon leaves the others alone.
        for (var i = 0; i < GameManager.SlotCount; i++)
        {
            hub.have_items[i] = empty;
            hub.item_icons[i] = itembox.AddChild(new SceneObject("icon" + i));
            hub.item_icons[i].AddComponent(new ImageElement { Sprite = GameFixture.EmptySprite });
            hub.selected_item[i] = itembox.AddChild(new SceneObject("select" + i, active: false));
        }
        hub.item_empty = empty;
        hub.itembox = itembox;

        // These flags suit room 0. In room 5 the left and right buttons are hidden and
        // buttonRight_K is shown, so a load into that room has to change all three.
        hub.buttonLeft = canvas.AddChild(new SceneObject("buttonLeft"));
        hub.buttonRight = canvas.AddChild(new SceneObject("buttonRight"));
        hub.buttonRight_K = canvas.AddChild(new SceneObject("buttonRight_K", active: false));
        hub.buttonNormalEnd = canvas.AddChild(new SceneObject("buttonNormalEnd", active: false));
        hub.buttonTrueEnd = canvas.AddChild(new SceneObject("buttonTrueEnd", active: false));
        hub.imageDriverConnected = canvas.AddChild(new SceneObject("imageDriverConnected", active: false));
        hub.imageDriverConnected.AddComponent(new ImageElement { Sprite = GameFixture.DriverConnectedSprite });

        var rooms = canvas.AddChild(new SceneObject("Rooms"));
        // Rooms are added in index order, which keeps hub.rooms[r] and the sibling index under
        // "Rooms" equal.
        for (var r = 0; r < _rooms.Length; r++) hub.rooms[r] = rooms.AddChild(_rooms[r].Build());

        Tutorial? tutorial = null;
        if (_tutorial)
        {
            var set = canvas.AddChild(new SceneObject("TutorialSet"));
            tutorial = canvas.AddChild(new SceneObject("Tutorial")).AddComponent(new Tutorial
            {
                TutorialSet = set,
                assist1 = set.AddChild(new SceneObject("assist1", active: false)),
                animTapAssist1 = set.AddChild(new SceneObject("animTapAssist1")),
                assist3 = set.AddChild(new SceneObject("assist3", active: false)),
                assist4 = set.AddChild(new SceneObject("assist4", active: false)),
                imageLeftDrawClosed = canvas.AddChild(new SceneObject("imageLeftDrawClosed")),
            });
        }

        return new GameFixture { Services = services, Scene = scene, Hub = hub, Save = save, Tutorial = tutorial };
    }
}
