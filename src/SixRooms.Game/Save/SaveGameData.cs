using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;
using static SixRooms.Game.Save.SaveKeys;

namespace SixRooms.Game.Save;

/// <summary>
/// The one saved game. Written whole when the application is paused or quits, read back when the game scene
/// starts: the hub's position, slots and log, then one key per object of the item list and of the six rooms.
/// </summary>
public sealed class SaveGameData : Component
{
    private const string ItemListName = "itemList";
    private const string IconPrefix = "Image_";
    private const string Driver = "driver";
    private const string DriverTip = "driverAhead";
    private const int RoomK = 5;

    [SceneLookup(SceneNames.Hub)] private GameManager script = null!;
    private readonly SavedObjects _itemListObjects = new();
    private readonly SavedObjects _roomObjects = new();
    private readonly SavePlan _plan = new();
    private readonly PassingPictures _passing = new();

    /// <summary>From the start on, every show or hide is noted, so a save writes only what changed.</summary>
    public override void OnCreated() => Scene.ActiveSelfChanged += _plan.Heard;

    /// <summary>Nothing is heard from here on, so a save after the end (if any) walks every object.</summary>
    public override void OnSceneEnd()
    {
        Scene.ActiveSelfChanged -= _plan.Heard;
        _plan.Forget();
    }

    /// <summary>Runs while the scene is being loaded, so the restored state is what the first frame shows.</summary>
    public override void OnSceneStart()
    {
        LoadAllData();
    }

    public override void OnPause() => SaveAllData();

    public override void OnQuit() => SaveAllData();

    /// <summary>
    /// Writes the whole game and flushes once, at the end. When the store still holds what the last save
    /// wrote, only the objects shown or hidden since are written again: the store ends up the same.
    /// </summary>
    public void SaveAllData()
    {
        var store = Services.Store;
        var itemList = Find(ItemListName);
        var onlyChanges = _plan.CanContinue(Scene, store, itemList, script.rooms) && _passing.Unchanged();
        store.SetInt(RoomNow, script.room_now);
        store.SetInt(WallNo, script.wallNo);
        SaveSlotsAndLog(store);
        if (onlyChanges)
        {
            _plan.WriteChanged(store);
        }
        else
        {
            _plan.Begin(Scene, itemList!, script.rooms);
            SaveItemList(store, itemList!, _plan);
            _passing.Find(Scene);
            SaveRooms(store, _passing, _plan);
            _plan.End(HubKeys());
        }
        _plan.Saved(store);
        StoreFlush.FlushOrReport(this, "saving the game");
    }

    /// <summary>Item slots, deleted-items log, and every object of the item list by its own flag.</summary>
    public void SaveHaveItems()
    {
        var store = Services.Store;
        SaveSlotsAndLog(store);
        SaveItemList(store, Find(ItemListName)!, plan: null);
    }

    /// <summary>Every object of the six rooms; close-up views ("zoomed" in the name) and pictures of a passing moment
    /// (<see cref="IPassingState"/>) always go in as hidden.</summary>
    public void SaveAllActive()
    {
        // Its own look at them: the whole save's stays as that save found them.
        var passing = new PassingPictures();
        passing.Find(Scene);
        SaveRooms(Services.Store, passing, plan: null);
    }

    private void SaveSlotsAndLog(ISettingsStore store)
    {
        for (var i = 0; i < GameManager.SlotCount; i++)
            store.SetString(HaveItems(i), script.have_items[i].Name);
        for (var i = 0; i < GameManager.LogLength; i++)
            store.SetString(DeletedItems(i), script.deletedItems[i]);
    }

    private void SaveItemList(ISettingsStore store, SceneObject itemList, SavePlan? plan)
    {
        foreach (var o in _itemListObjects.Walk(itemList))
        {
            var key = _itemListObjects.KeyOf(o.Parent!.Name, o);
            store.SetInt(key, SavedValue(o, alwaysHidden: false));
            plan?.Add(o, key, alwaysHidden: false);
        }
    }

    private void SaveRooms(ISettingsStore store, PassingPictures passing, SavePlan? plan)
    {
        for (var r = 0; r < script.rooms.Length; r++)
        {
            var room = script.rooms[r];
            foreach (var o in _roomObjects.Walk(room))
            {
                var hidden = AlwaysHidden(o) || passing.Contains(o);
                var key = _roomObjects.KeyOf(room.Name, o);
                store.SetInt(key, SavedValue(o, hidden));
                plan?.Add(o, key, hidden);
            }
        }
    }

    public void LoadAllData()
    {
        var store = Services.Store;
        MasterVolume.ApplySaved(Services);
        // A number no room or wall has (a save edited by hand, or from another build) is passed over like an
        // unknown item: that field starts as in a new game and everything else is restored.
        var room = store.GetInt(RoomNow, 0);
        script.room_now = room >= 0 && room < script.rooms.Length ? room : 0;
        var wall = store.GetInt(WallNo, GameManager.WALL_FRONT);
        script.wallNo = wall is >= GameManager.WALL_FRONT and <= GameManager.WALL_LEFT ? wall : GameManager.WALL_FRONT;
        LoadHaveItems();
        LoadAllActive();
        if (script.room_now == RoomK)
        {
            // Room K turns with its own single button.
            script.HideLRButton();
            script.buttonRight_K.Show();
        }
    }

    /// <summary>Log entries, then the slots with their icons, then the item list's flags.</summary>
    public void LoadHaveItems()
    {
        var store = Services.Store;
        for (var i = 0; i < GameManager.LogLength; i++)
        {
            var entry = store.GetString(DeletedItems(i), NoLogEntry);
            if (entry != NoLogEntry) script.deletedItems[i] = entry;
        }

        for (var j = 0; j < GameManager.SlotCount; j++)
        {
            var name = store.GetString(HaveItems(j), EmptySlot);
            if (name != EmptySlot) RestoreSlot(name);
        }

        foreach (var o in ItemListObjects())
            ApplySaved(o, store.GetInt(_itemListObjects.KeyOf(o.Parent!.Name, o), 0));
    }

    private void LoadAllActive()
    {
        var store = Services.Store;
        for (var r = 0; r < script.rooms.Length; r++)
        {
            var room = script.rooms[r];
            // Taken before anything changes: showing an object may run components that reorder children.
            foreach (var o in _roomObjects.Walk(room))
                ApplySaved(o, store.GetInt(_roomObjects.KeyOf(room.Name, o), 0));
        }
    }

    /// <summary>
    /// Records one saved item into the first free slot and gives that slot the item's icon. A name that is no
    /// longer an item of the list (an old or damaged save) is passed over, so the rest of the save still loads
    /// and the later items close up behind the held ones.
    /// </summary>
    private void RestoreSlot(string name)
    {
        var slot = FirstFreeSlot();
        if (slot < 0) return;
        script.RecordItem(name);
        if (script.SlotIsFree(slot)) return;

        var picture = script.have_items[slot].FindChild(IconPrefix + name)!;
        if (name == Driver && script.CheckDeletedItemHint(DriverTip)) picture = script.imageDriverConnected;
        script.item_icons[slot].GetComponent<ImageElement>()!.Sprite = picture.GetComponent<ImageElement>()!.Sprite;
    }

    private int FirstFreeSlot()
    {
        for (var i = 0; i < GameManager.SlotCount; i++)
            if (script.SlotIsFree(i)) return i;
        return -1;
    }

    /// <summary>"itemList" itself, then everything under it, taken once.</summary>
    private List<SceneObject> ItemListObjects() => _itemListObjects.Walk(Find(ItemListName)!);

    private static void ApplySaved(SceneObject o, int value)
    {
        if (value == Shown) o.Show();
        else if (value == Hidden) o.Hide();
    }
}
