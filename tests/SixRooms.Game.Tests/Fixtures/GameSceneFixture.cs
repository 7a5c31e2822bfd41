using System.Reflection;
using SixRooms.Game.Core;
using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Fixtures;

/// <summary>
/// A small game scene built in memory: the hub on "GameManager" with its core fields filled, the sound board
/// "SoundManger" with a clip per effect, the item list, six rooms (A shown on its front wall), the item box
/// with six icons and markers, the turn buttons, the message box and the hint label.
///
/// Add what a test needs with <see cref="Add"/> and the hub's fields before <see cref="Start"/>, which brings
/// the scene to life as a scene load does. Clips are named after their board field ("PushZoom_SE.wav"), piano
/// notes "piano_N.wav".
/// </summary>
public sealed class GameSceneFixture
{
    public const string EmptySprite = HubItems.EmptySprite;

    /// <summary>Every item name the game's operations use.</summary>
    public static readonly string[] AllItemNames = [.. HubItems.Names];

    /// <summary>Room roots by room index 0..5 = A, L2, LS, L1, M, K.</summary>
    public static readonly string[] RoomNames = ["roomA", "roomL2", "roomLS", "roomL1", "roomM", "roomK"];

    public static readonly string[] WallNames = ["wall_front", "wall_right", "wall_back", "wall_left"];

    public GameSceneFixture(params string[] itemNames)
    {
        if (itemNames.Length == 0) itemNames = AllItemNames;
        Scene = new GameScene("GameScene", Services);
        Canvas = Scene.AddRoot(new SceneObject("Canvas"));

        var hubObject = Add(Canvas, "GameManager");
        Hub = hubObject.AddComponent<GameManager>();

        var board = Add(Canvas, "SoundManger");
        board.AddComponent<AudioPlayer>();
        Board = board.AddComponent<CallSound>();
        FillClips(Board);

        BuildRooms();
        BuildItems(itemNames);
        BuildScreen();
    }

    public FakeServices Services { get; } = new();
    public GameScene Scene { get; }
    public SceneObject Canvas { get; }
    public GameManager Hub { get; }
    public CallSound Board { get; }
    public SceneObject ItemList { get; private set; } = null!;
    public SceneObject ItemBox { get; private set; } = null!;
    public SceneObject[] Rooms { get; } = new SceneObject[6];

    /// <summary>Clips played so far, in order.</summary>
    public IReadOnlyList<string> Played => Services.RecordingAudio.Played.Select(p => p.Clip).ToList();

    public string MessageText => Hub.buttonMessageText.GetComponent<TextLabel>()!.Text;

    public static string ClipOf(string boardField) => boardField + ".wav";

    public static string IconSpriteOf(string itemName) => HubItems.Sprite(itemName);

    /// <summary>Adds a child object; hidden ones stay out of scene-wide searches until shown.</summary>
    public static SceneObject Add(SceneObject parent, string name, bool active = true) =>
        parent.AddChild(new SceneObject(name, active));

    /// <summary>A wall of a room by index and wall number 1..4 (not room K, which has its two views).</summary>
    public SceneObject Wall(int room, int wallNumber) => Rooms[room].FindChild(WallNames[wallNumber - 1])!;

    public SceneObject Item(string name) => ItemList.FindChild(name)!;

    public string IconSprite(int slot) => Hub.item_icons[slot].GetComponent<ImageElement>()!.Sprite!;

    public string[] SlotNames => Hub.have_items.Select(o => o.Name).ToArray();

    /// <summary>Brings the scene to life: created, became active, scene start.</summary>
    public GameSceneFixture Start()
    {
        Scene.GoLive(Services.ManualClock.Now);
        return this;
    }

    /// <summary>Advances the clock and runs one frame.</summary>
    public void Frame(double seconds = 1.0 / 60)
    {
        Services.ManualClock.Advance(seconds);
        Scene.Frame(Services.ManualClock.Now);
    }

    /// <summary>Picks items up the way the scene's pick-up controls do: icon into the first free slot, then the slot.</summary>
    public void Hold(params string[] names)
    {
        foreach (var name in names)
        {
            for (var i = 0; i < GameManager.SlotCount; i++)
            {
                if (!Hub.SlotIsFree(i)) continue;
                Hub.item_icons[i].GetComponent<ImageElement>()!.Sprite = IconSpriteOf(name);
                break;
            }
            Hub.RecordItem(name);
        }
    }

    /// <summary>Writes names into the deleted-items log from its first entry on, as if they had been used.</summary>
    public void Used(params string[] names)
    {
        for (var i = 0; i < names.Length; i++) Hub.deletedItems[i] = names[i];
    }

    private static void FillClips(CallSound board)
    {
        foreach (var f in typeof(CallSound).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (f.FieldType == typeof(AudioClip)) f.SetValue(board, new AudioClip(ClipOf(f.Name)));
        for (var i = 0; i < board.piano_pass.Length; i++) board.piano_pass[i] = new AudioClip($"piano_{i}.wav");
    }

    private void BuildRooms()
    {
        var rooms = Add(Canvas, "Rooms");
        for (var r = 0; r < RoomNames.Length; r++)
        {
            Rooms[r] = Add(rooms, RoomNames[r], active: r == 0);
            if (r == 5)
            {
                Hub.roomK_front = Add(Rooms[r], "roomK_front");
                Hub.roomK_back = Add(Rooms[r], "roomK_back", active: false);
                continue;
            }
            for (var w = 0; w < WallNames.Length; w++) Add(Rooms[r], WallNames[w], active: w == 0);
        }
        Hub.rooms = Rooms.ToArray();
        Hub.room_now = 0;

        // Each close-up lies in a holder on a wall of room A, followed by a sibling it must be drawn over.
        Hub.ImageSideTable = ZoomView(Wall(0, 4), "ImageSideTable");
        Hub.ImageDesk = ZoomView(Wall(0, 2), "ImageDesk");
        Hub.imageCorner = ZoomView(Wall(0, 4), "imageCorner");
        Hub.imageStoreBox = ZoomView(Wall(0, 4), "imageStoreBox");
        Hub.imageTableL = ZoomView(Wall(0, 2), "imageTableL");
        Hub.imagePiano = ZoomView(Wall(0, 4), "imagePiano");
        Hub.imageSandL1 = ZoomView(Wall(0, 4), "imageSandL1");

        // The cleaner's own cord in the outlets of rooms A and L1.
        Hub.image_insertVacuumCordA = Add(Wall(0, 1), "image_insertVacuumCordA", active: false);
        Hub.image_insertVacuumCord = Add(Wall(3, 1), "image_insertVacuumCord", active: false);
    }

    private static SceneObject ZoomView(SceneObject wall, string view)
    {
        var holder = Add(wall, "holder_" + view);
        var v = Add(holder, view, active: false);
        Add(wall, "decor_" + view);
        return v;
    }

    private void BuildItems(string[] itemNames)
    {
        var items = Add(Canvas, "Items");
        ItemList = Add(items, "itemList");
        foreach (var name in itemNames)
        {
            var item = Add(ItemList, name, active: false);
            Add(item, "Image_" + name).AddComponent(new ImageElement { Sprite = IconSpriteOf(name) });
        }
        var empty = Add(items, "item_empty", active: false);
        empty.AddComponent(new ImageElement { Sprite = EmptySprite });
        Hub.item_empty = empty;
        Hub.have_items = Enumerable.Repeat(empty, 6).ToArray();
    }

    private void BuildScreen()
    {
        var ui = Add(Canvas, "UI");
        Hub.buttonLeft = Add(ui, "buttonLeft");
        Hub.buttonRight = Add(ui, "buttonRight");
        Hub.buttonRight_K = Add(ui, "buttonRight_K", active: false);

        ItemBox = Add(ui, "itembox", active: false);
        Hub.itembox = ItemBox;
        for (var i = 0; i < 6; i++)
        {
            var icon = Add(ItemBox, "icon" + i);
            icon.AddComponent(new ImageElement { Sprite = EmptySprite });
            Hub.item_icons[i] = icon;
            Hub.selected_item[i] = Add(icon, "selected", active: false);
        }
        Hub.menuBox = Add(ui, "menuBox", active: false);

        Hub.buttonMessage = Add(ui, "buttonMessage", active: false);
        Hub.buttonMessageText = Add(Hub.buttonMessage, "buttonMessageText", active: false);
        Hub.buttonMessageText.AddComponent<TextLabel>();

        var hint = Add(ui, "hintPanel");
        Hub.hintText = Add(hint, "hintText").AddComponent<TextLabel>();
        Hub.buttonHint = Add(ui, "buttonHint");

        var progress = Add(Canvas, "Progress");
        Hub.imageBulletGun = Add(progress, "imageBulletGun", active: false);
        Hub.imageDownBreaker = Add(progress, "imageDownBreaker", active: false);
        Hub.imageTV_on = Add(progress, "imageTV_on", active: false);
        Hub.image_Done_leveDown = Add(progress, "image_Done_leveDown", active: false);
        Hub.beforePicture = Add(progress, "beforePicture");
        Hub.afterPicture = Add(progress, "afterPicture", active: false);
    }
}
