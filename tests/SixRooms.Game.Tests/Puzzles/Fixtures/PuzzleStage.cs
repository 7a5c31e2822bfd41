using System.Reflection;
using SixRooms.Game.Core;
using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Puzzles.Fixtures;

/// <summary>
/// A minimal game scene for the puzzles: the hub, the sound board "SoundManger", the item list, the six slots
/// and the message box. Every picture field of the hub that the group's own scene leaves empty is filled with
/// a hidden object named after the field, so a test shows only what its case needs.
/// Sounds are read back by the board operation that played them ("SoundDoorLocked").
/// </summary>
public class PuzzleStage
{
    public const string EmptySprite = HubItems.EmptySprite;
    public const string DriverConnectedSprite = HubItems.DriverConnectedSprite;
    public const string Message = "message";

    public static readonly IReadOnlyList<string> ItemNames = HubItems.Names;

    private readonly Dictionary<string, string> _soundOfClip = new();
    private readonly List<int> _messageAfterSounds = new();

    public FakeServices Services { get; } = new();
    public GameScene Scene { get; }
    public GameManager Hub { get; }
    public SceneObject Canvas { get; }

    /// <summary>Where the group's panels and the hub's pictures live.</summary>
    public SceneObject Room { get; }

    public PuzzleStage()
    {
        Scene = new GameScene(GameScenes.Game, Services);
        Canvas = Scene.AddRoot(new SceneObject("Canvas"));
        Hub = Canvas.AddChild(new SceneObject("GameManager")).AddComponent<GameManager>();
        BuildBoard();
        BuildItems();
        BuildMessageBox();
        Room = Canvas.AddChild(new SceneObject("Room"));
        Hub.imageDriverConnected = Picture("imageDriverConnected");
        Hub.imageDriverConnected.AddComponent(new ImageElement { Sprite = DriverConnectedSprite });
    }

    public static string ItemSprite(string item) => HubItems.Sprite(item);

    /// <summary>Fills what the group left empty and brings the scene to life.</summary>
    public void Start()
    {
        FillEmptyHubFields();
        Scene.GoLive(Services.ManualClock.Now);
        LearnBoard();
    }

    /// <summary>A picture object under the room, assigned by the caller to a hub field.</summary>
    public SceneObject Picture(string name, bool shown = false) => Room.AddChild(new SceneObject(name, shown));

    /// <summary>A picture field of the hub by name, "field" or "field:index" for an array entry.</summary>
    public SceneObject Field(string name)
    {
        var parts = name.Split(':');
        var value = typeof(GameManager).GetField(parts[0])!.GetValue(Hub);
        return parts.Length == 1 ? (SceneObject)value! : ((SceneObject[])value!)[int.Parse(parts[1])];
    }

    /// <summary>Shows or hides the listed fields (comma separated, see <see cref="Field"/>).</summary>
    public void SetShown(string fields, bool shown = true)
    {
        foreach (var f in fields.Split(',', StringSplitOptions.RemoveEmptyEntries)) Field(f.Trim()).SetActive(shown);
    }

    public bool Shown(string field) => Field(field).ActiveSelf;

    /// <summary>Calls a hub operation by name, as a button bound to it does.</summary>
    public void Call(string operation) => typeof(GameManager).GetMethod(operation, Type.EmptyTypes)!.Invoke(Hub, null);

    // ---- inventory -------------------------------------------------------------------------------------

    /// <summary>Picks the items up as the game does: the icon of the first free slot, then the slot.</summary>
    public void Give(params string[] items)
    {
        foreach (var item in items)
        {
            var free = Enumerable.Range(0, 6).FirstOrDefault(Hub.SlotIsFree, -1);
            if (free >= 0) Icon(free).Sprite = ItemSprite(item);
            Hub.RecordItem(item);
        }
    }

    /// <summary>Selects the first slot holding the item, as a tap on its icon does.</summary>
    public void Select(string item)
    {
        var slot = Array.FindIndex(Hub.have_items, o => o.Name == item);
        Assert.True(slot >= 0, $"{item} is not held");
        for (var i = 0; i < 6; i++) Hub.selected_item[i].SetActive(i == slot);
    }

    public void GiveSelected(string item)
    {
        Give(item);
        Select(item);
    }

    public string[] Slots => Hub.have_items.Select(o => o.Name).ToArray();
    public bool Holds(string item) => Hub.CheckHaveItemsHint(item);
    public ImageElement Icon(int slot) => Hub.item_icons[slot].GetComponent<ImageElement>()!;
    public string[] Log => Hub.deletedItems.ToArray();

    // ---- sounds and messages ---------------------------------------------------------------------------

    public List<string> Sounds => Services.RecordingAudio.Played.Select(p => _soundOfClip[p.Clip]).ToList();

    /// <summary>The sounds played and the openings of the message box ("message"), in the order they happened.</summary>
    public List<string> Events
    {
        get
        {
            var sounds = Sounds;
            var events = new List<string>();
            for (var k = 0; k <= sounds.Count; k++)
            {
                events.AddRange(_messageAfterSounds.Where(n => n == k).Select(_ => Message));
                if (k < sounds.Count) events.Add(sounds[k]);
            }
            return events;
        }
    }

    public string MessageText => Hub.buttonMessageText.GetComponent<TextLabel>()!.Text;

    /// <summary>The player taps the message box away.</summary>
    public void CloseMessage()
    {
        Hub.buttonMessage.Hide();
        Hub.buttonMessageText.Hide();
    }

    public void ForgetEvents()
    {
        Services.RecordingAudio.Played.Clear();
        _messageAfterSounds.Clear();
    }

    // ---- time --------------------------------------------------------------------------------------------

    public const double FrameSeconds = 0.01;

    public double Now => Services.ManualClock.Now;

    public void Frame()
    {
        Services.ManualClock.Advance(FrameSeconds);
        Scene.Frame(Services.ManualClock.Now);
    }

    public void Wait(double seconds)
    {
        var end = Now + seconds - 1e-9;
        while (Now < end) Frame();
    }

    /// <summary>
    /// Runs frames for the given time and returns each change of what the probe reads, with the time since
    /// the start of the watch; the first entry is the state at the start.
    /// </summary>
    public List<(double At, string State)> Watch(Func<string> probe, double seconds)
    {
        var start = Now;
        var changes = new List<(double, string)> { (0, probe()) };
        var end = Now + seconds - 1e-9;
        while (Now < end)
        {
            Frame();
            var state = probe();
            if (state != changes[^1].Item2) changes.Add((Now - start, state));
        }
        return changes;
    }

    /// <summary>Shown states as a string of 1 and 0, for watching rows of lights.</summary>
    public static string Bits(IEnumerable<SceneObject> pictures) =>
        string.Concat(pictures.Select(p => p.ActiveSelf ? '1' : '0'));

    // ---- building ------------------------------------------------------------------------------------------

    private void BuildBoard()
    {
        var board = Canvas.AddChild(new SceneObject("SoundManger"));
        board.AddComponent<AudioPlayer>();
        var sound = board.AddComponent<CallSound>();
        foreach (var f in typeof(CallSound).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(AudioClip)) f.SetValue(sound, new AudioClip(f.Name));
        }
        for (var i = 0; i < sound.piano_pass.Length; i++) sound.piano_pass[i] = new AudioClip($"piano_pass{i}");
    }

    /// <summary>Calls every operation of the board once, so that each clip can be named by its operation.</summary>
    private void LearnBoard()
    {
        var board = Scene.Find("SoundManger")!.GetComponent<CallSound>()!;
        var played = Services.RecordingAudio.Played;
        foreach (var m in typeof(CallSound).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (m.ReturnType != typeof(void) || m.GetParameters().Length != 0 || m.Name.StartsWith("On")) continue;
            m.Invoke(board, null);
            _soundOfClip[played[^1].Clip] = m.Name;
        }
        played.Clear();
    }

    private void BuildItems()
    {
        var itemList = Canvas.AddChild(new SceneObject("itemList"));
        foreach (var name in ItemNames)
        {
            var item = itemList.AddChild(new SceneObject(name, active: false));
            item.AddChild(new SceneObject("Image_" + name)).AddComponent(new ImageElement { Sprite = ItemSprite(name) });
        }
        var itembox = Canvas.AddChild(new SceneObject("itembox", active: false));
        Hub.itembox = itembox;
        Hub.item_empty = itembox.AddChild(new SceneObject("item_empty"));
        Hub.item_empty.AddComponent(new ImageElement { Sprite = EmptySprite });
        for (var i = 0; i < 6; i++)
        {
            Hub.have_items[i] = Hub.item_empty;
            Hub.item_icons[i] = itembox.AddChild(new SceneObject("icon" + i));
            Hub.item_icons[i].AddComponent(new ImageElement { Sprite = EmptySprite });
            Hub.selected_item[i] = itembox.AddChild(new SceneObject("selected" + i, active: false));
        }
    }

    private void BuildMessageBox()
    {
        Hub.buttonMessage = Canvas.AddChild(new SceneObject("buttonMessage", active: false));
        Hub.buttonMessage.AddComponent(new MessageProbe(() => _messageAfterSounds.Add(Services.RecordingAudio.Played.Count)));
        Hub.buttonMessageText = Hub.buttonMessage.AddChild(new SceneObject("buttonMessageText", active: false));
        Hub.buttonMessageText.AddComponent<TextLabel>();
    }

    private void FillEmptyHubFields()
    {
        foreach (var f in typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(SceneObject) && f.GetValue(Hub) is null)
            {
                f.SetValue(Hub, Picture(f.Name));
            }
            else if (f.FieldType == typeof(SceneObject[]) && f.GetValue(Hub) is SceneObject[] array)
            {
                for (var i = 0; i < array.Length; i++) array[i] ??= Picture($"{f.Name}{i}");
            }
            else if (f.FieldType == typeof(TextLabel) && f.GetValue(Hub) is null)
            {
                f.SetValue(Hub, Picture(f.Name, shown: true).AddComponent<TextLabel>());
            }
            else if (f.FieldType == typeof(ImageElement) && f.GetValue(Hub) is null)
            {
                f.SetValue(Hub, Picture(f.Name, shown: true).AddComponent(new ImageElement { Sprite = $"art/{f.Name}.svg" }));
            }
        }
    }

    /// <summary>Notes each opening of the message box, between the sounds.</summary>
    private sealed class MessageProbe(Action opened) : Component
    {
        public override void OnBecameActive() => opened();
    }
}
