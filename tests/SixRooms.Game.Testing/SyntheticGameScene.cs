using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;
using SixRooms.Testing;

namespace SixRooms.Game.Testing;

/// <summary>
/// A game scene built in code at the size of the real one: the hub, the saved game, an item list and six rooms
/// of generated pictures. For the save benchmark and for crash tests that save in a loop in a child process.
/// Each "round" sets every room object to a pattern that can be recognised again in a store.
/// </summary>
public sealed class SyntheticGameScene
{
    private const int ItemCount = 24;
    private const int HeldItems = 3;
    private const int PicturesPerGroup = 4;
    private const int Period = 12;
    private const int PlayerToggles = 3;
    private static readonly string[] WallNames = ["wall_front", "wall_right", "wall_back", "wall_left"];

    /// <summary>The room objects whose flags the rounds change, with the room each belongs to.</summary>
    private readonly List<(SceneObject Room, SceneObject Object)> _varying = new();

    private SyntheticGameScene(GameScene scene, GameManager hub, SaveGameData save)
    {
        Scene = scene;
        Hub = hub;
        Save = save;
    }

    public GameScene Scene { get; }
    public GameManager Hub { get; }
    public SaveGameData Save { get; }

    /// <summary>Objects the save walks: the item list's subtree and the six rooms' subtrees.</summary>
    public int SavedObjectCount { get; private set; }

    /// <summary>
    /// Builds the scene with about <paramref name="objectCount"/> saved objects and starts it on a runtime of these
    /// stand-ins, as the game starts (the start loads the store).
    /// </summary>
    public static SyntheticGameScene Build(FakeServices services, int objectCount = 2000)
    {
        SyntheticGameScene? built = null;
        services.Start((_, runtime) => (built = Make(runtime, objectCount)).Scene).Loop.LoadNow(GameScenes.Game);
        built!.HoldItems();
        return built;
    }

    private static SyntheticGameScene Make(IGameServices services, int objectCount)
    {
        var scene = new GameScene(GameScenes.Game, services);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var hub = canvas.AddChild(new SceneObject("GameManager")).AddComponent<GameManager>();
        canvas.AddChild(new SceneObject("SoundManger"));
        var save = canvas.AddChild(new SceneObject("SaveData")).AddComponent<SaveGameData>();
        var built = new SyntheticGameScene(scene, hub, save);

        var itemList = canvas.AddChild(new SceneObject("ItemPanel")).AddChild(new SceneObject("itemList"));
        for (var k = 0; k < ItemCount; k++)
        {
            var item = itemList.AddChild(new SceneObject("item" + k, active: false));
            item.AddChild(new SceneObject("Image_item" + k)).AddComponent(new ImageElement { Sprite = $"items/item{k}.svg" });
            item.AddChild(new SceneObject($"item{k}_detail"));
        }

        var itembox = canvas.AddChild(new SceneObject("itembox", active: false));
        var empty = itembox.AddChild(new SceneObject("item_empty"));
        empty.AddComponent(new ImageElement { Sprite = HubItems.EmptySprite });
        hub.item_empty = empty;
        hub.itembox = itembox;
        for (var i = 0; i < GameManager.SlotCount; i++)
        {
            hub.have_items[i] = empty;
            hub.item_icons[i] = itembox.AddChild(new SceneObject("icon" + i));
            hub.item_icons[i].AddComponent(new ImageElement { Sprite = HubItems.EmptySprite });
            hub.selected_item[i] = itembox.AddChild(new SceneObject("select" + i, active: false));
        }
        hub.buttonLeft = canvas.AddChild(new SceneObject("buttonLeft"));
        hub.buttonRight = canvas.AddChild(new SceneObject("buttonRight"));
        hub.buttonRight_K = canvas.AddChild(new SceneObject("buttonRight_K", active: false));
        hub.imageDriverConnected = canvas.AddChild(new SceneObject("imageDriverConnected", active: false));
        hub.imageDriverConnected.AddComponent(new ImageElement { Sprite = HubItems.DriverConnectedSprite });

        var fixedObjects = 1 + ItemCount * 3 + 6 * (1 + WallNames.Length);
        var walls = 6 * WallNames.Length;
        var groupsPerWall = Math.Max(1, (objectCount - fixedObjects + walls * (PicturesPerGroup + 1) - 1) / (walls * (PicturesPerGroup + 1)));
        var rooms = canvas.AddChild(new SceneObject("Rooms"));
        for (var r = 0; r < 6; r++)
        {
            var room = rooms.AddChild(new SceneObject("room" + r, active: r == 0));
            hub.rooms[r] = room;
            for (var w = 0; w < WallNames.Length; w++)
            {
                var wall = room.AddChild(new SceneObject(WallNames[w], active: w == 0));
                for (var g = 0; g < groupsPerWall; g++)
                {
                    var group = wall.AddChild(new SceneObject($"g{w}_{g}"));
                    for (var p = 0; p < PicturesPerGroup; p++)
                        group.AddChild(new SceneObject(p == PicturesPerGroup - 1 && g % 2 == 0 ? $"p{w}_{g}_{p}_zoomed" : $"p{w}_{g}_{p}"));
                }
            }
            foreach (var o in room.Descendants()) built._varying.Add((room, o));
        }
        built.SavedObjectCount = itemList.SelfAndDescendants().Count() + hub.rooms.Sum(r => r.SelfAndDescendants().Count());

        return built;
    }

    /// <summary>Sets every room object and the wall number to the pattern of this round.</summary>
    public void ApplyRound(int round)
    {
        for (var i = 0; i < _varying.Count; i++) _varying[i].Object.SetActive(Shown(i, round));
        Hub.wallNo = 1 + round % 4;
    }

    /// <summary>
    /// What a player does between two pauses: a few room objects opened or closed, an item picked up or used
    /// (its slot, its log entry and its place in the item list), and a turn to another wall. Every step
    /// changes something; which objects, is spread over the whole scene.
    /// </summary>
    public void ApplyPlayerStep(int step)
    {
        for (var k = 0; k < PlayerToggles; k++)
        {
            var (_, o) = _varying[(int)((uint)(step * PlayerToggles + k) * 2654435761u % (uint)_varying.Count)];
            o.SetActive(!o.ActiveSelf);
        }
        var itemList = Scene.Find("itemList")!;
        var item = itemList.FindChild("item" + HeldItems)!;
        var held = step % 2 == 0;
        Hub.have_items[HeldItems] = held ? item : Hub.item_empty;
        item.SetActive(held);
        Hub.deletedItems[4] = held ? "0" : "used" + step;
        Hub.wallNo = 1 + step % 4;
    }

    /// <summary>Writes the whole game and flushes, as a pause does.</summary>
    public void SaveOnce() => Save.SaveAllData();

    /// <summary>Reads the whole game back, as the scene start does (the slots are emptied first so they fill again).</summary>
    public void LoadOnce()
    {
        for (var i = 0; i < GameManager.SlotCount; i++) Hub.have_items[i] = Hub.item_empty;
        Save.LoadAllData();
    }

    /// <summary>
    /// Which round (modulo 12) the store holds as one whole save, or null when it holds no complete save of
    /// this scene or a mix of two rounds.
    /// </summary>
    public int? RoundInStore(ISettingsStore store)
    {
        for (var i = 0; i < HeldItems; i++)
            if (store.GetString(SaveKeys.HaveItems(i), "") != "item" + i) return null;
        for (var round = 0; round < Period; round++)
        {
            if (store.GetInt(SaveKeys.WallNo, 0) != 1 + round % 4) continue;
            var all = true;
            for (var i = 0; i < _varying.Count && all; i++)
            {
                var (room, o) = _varying[i];
                var expected = Shown(i, round) && !o.Name.Contains("zoomed", StringComparison.Ordinal) ? SaveKeys.Shown : SaveKeys.Hidden;
                all = store.GetInt(SaveKeys.PerObject(room.Name, o.Name), 0) == expected;
            }
            if (all) return round;
        }
        return null;
    }

    private static bool Shown(int index, int round) => (index + round) % 3 != 0;

    private void HoldItems()
    {
        var itemList = Scene.Find("itemList")!;
        for (var i = 0; i < HeldItems; i++)
        {
            Hub.have_items[i] = itemList.FindChild("item" + i)!;
            Hub.item_icons[i].GetComponent<ImageElement>()!.Sprite = $"items/item{i}.svg";
        }
        for (var e = 0; e < 4; e++) Hub.deletedItems[e] = "used" + e;
    }
}
