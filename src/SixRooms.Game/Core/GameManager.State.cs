using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Core;

/// <summary>
/// The hub of the game scene: the player's place, the inventory, the hint and the half-entered codes, and a
/// reference to every picture the handlers show or hide. The handlers live in the other parts of this class.
/// Fields are filled from the scene file, most by the objects themselves (their `fills:`); the validator
/// reports any reference left empty, so the operations can trust the scene to fill what they use.
/// </summary>
[SceneWired]
public partial class GameManager : Component
{
    public const int WALL_FRONT = 1;
    public const int WALL_RGIHT = 2;
    public const int WALL_BACK = 3;
    public const int WALL_LEFT = 4;

    // Position and turning
    [SceneArray(6)] public SceneObject[] rooms = new SceneObject[6];
    public int room_now;
    public int wallNo = 1;
    public SceneObject itembox = null!;
    private bool item_switch;
    public SceneObject menuBox = null!;
    public SceneObject buttonLeft = null!;
    public SceneObject buttonRight = null!;
    public SceneObject ImageSideTable = null!;
    public SceneObject ImageDesk = null!;
    public SceneObject imageCorner = null!;
    public SceneObject imageStoreBox = null!;
    public SceneObject imageTableL = null!;
    public SceneObject imagePiano = null!;
    public SceneObject imageSandL1 = null!;
    public SceneObject roomK_front = null!;
    public SceneObject roomK_back = null!;
    public SceneObject buttonRight_K = null!;
    public SceneObject beforePicture = null!;
    public SceneObject afterPicture = null!;

    // Message box
    public SceneObject buttonMessage = null!;
    public SceneObject buttonMessageText = null!;

    /// <summary>Whether this game scene has told the player that the game could not be saved.</summary>
    private bool _toldCannotSave;

    // Inventory
    [SceneArray(6)] public SceneObject[] have_items = new SceneObject[6];
    [SceneArray(6)] public SceneObject[] selected_item = new SceneObject[6];
    public SceneObject item_empty = null!;
    [SceneArray(6)] public SceneObject[] item_icons = new SceneObject[6];
    [SceneArray(20)] public string[] deletedItems = Enumerable.Repeat("0", 20).ToArray();
    // A pick-up point's own pictures; the hub has none.
    [SceneOptional] public SceneObject onItemImage = null!;
    [SceneOptional] public SceneObject getItemImage = null!;
    [SceneOptional] public SceneObject back_image = null!;

    // Hints
    public TextLabel hintText = null!;
    public SceneObject buttonHint = null!;
    public int hintPlantnum;

    // Item-use locks
    public SceneObject keyA1_lock_image = null!;
    public SceneObject keyA1_unlock_image = null!;
    public SceneObject open_doorA = null!;
    public SceneObject set_leftDrawHundle = null!;
    public SceneObject setImageLeftDraw = null!;
    public SceneObject buttonPush_leftDraw = null!;
    [SceneArray(2)] public SceneObject[] on_leftDrawImage_z = new SceneObject[2];
    public SceneObject anim_unlock_key_A2 = null!;
    [SceneArray(2)] public SceneObject[] goalLockPillar = new SceneObject[2];
    public SceneObject open_goalGate = null!;
    public SceneObject anim_unlockStairHundle = null!;
    public SceneObject animUnlockKeyK = null!;
    public SceneObject imageUnlockedKey_K = null!;
    public SceneObject anim_openDoorK = null!;
    public SceneObject animUnlockWallBoxKey = null!;
    public SceneObject anim_unlockShelfKey = null!;
    public SceneObject anim_unlockWinKey = null!;
    public SceneObject anim_keyM_unlock = null!;
    public SceneObject anim_tvShelfUnlock = null!;
    public SceneObject image_unlocked_tvShelf = null!;
    public SceneObject imageRingDirt = null!;
    public SceneObject animRingClear = null!;
    public SceneObject anim_openSafeM = null!;
    public SceneObject image_driverHandle = null!;
    public SceneObject imageDriverConnected = null!;

    // Electrical chain
    [SceneArray(4)] public SceneObject[] open_outletA_screw = new SceneObject[4];
    [SceneArray(4)] public SceneObject[] open_outletL1_screw = new SceneObject[4];
    public SceneObject openScrewSetA = null!;
    public SceneObject openOutlet_setA = null!;
    public SceneObject image_OpenOutlet = null!;
    public SceneObject openScrewSet = null!;
    public SceneObject openOutlet_set = null!;
    public SceneObject image_insertVacuumCordA = null!;
    public SceneObject image_insertVacuumCord = null!;
    public SceneObject image_insertExtensionCleaner_A = null!;
    public SceneObject image_insertExtensionCleaner = null!;
    public SceneObject imageExtensionCleaner = null!;
    public SceneObject imageCleaner = null!;
    public SceneObject animClearSandA = null!;
    public SceneObject animClearL1Sand = null!;
    public SceneObject animClearSandL2 = null!;
    public SceneObject imageL1Sand_lost = null!;
    public SceneObject imageDownBreaker = null!;
    public SceneObject buttonCheckTVCord = null!;
    public SceneObject imageTV_on = null!;
    public SceneObject insertedTVcord = null!;
    public SceneObject imageUnplug_ExtensionCord = null!;
    public SceneObject imageUnplugCord_outlet = null!;
    public SceneObject GetExtensionCordSet = null!;
    public SceneObject animPullExtension = null!;
    public ImageElement image_extensionCord = null!;

    // Radio and gun
    public SceneObject anim_breakChain = null!;
    public SceneObject setBattery1 = null!;
    public SceneObject setBattery2 = null!;
    public SceneObject radioPass = null!;
    public SceneObject imageSwitchOn = null!;
    [SceneArray(4)] public int[] inputRadioPass = new int[4];
    public TextLabel passText = null!;
    public SceneObject buttonListen = null!;
    public SceneObject imageBulletGun = null!;

    // Code entry panels
    [SceneArray(16)] public SceneObject[] stairBoxPass = new SceneObject[16];
    public SceneObject openUnlcokStair = null!;
    public SceneObject stairBoxPassSet = null!;
    [SceneArray(6)] public string[] input_StoreBoxPass = Enumerable.Repeat("0", 6).ToArray();
    public SceneObject Unlock_storeBoxButton = null!;
    public SceneObject openStore_LeftDraw = null!;
    public SceneObject openStore_RightDraw = null!;
    [SceneArray(2)] public SceneObject[] StoreBoxLight = new SceneObject[2];
    [SceneArray(6)] public int[] input_WindowPass = new int[6];
    public SceneObject anim_leverDown = null!;
    public SceneObject image_Done_leveDown = null!;
    public SceneObject image_openTop = null!;
    public SceneObject zoomWallTop = null!;
    public SceneObject backController = null!;
    [SceneArray(8)] public string[] input_SafeMpass = Enumerable.Repeat("empty", 8).ToArray();
    public SceneObject buttonOpenSafeM = null!;

    // Safe L dial and desk A code
    [SceneArray(6)] public SceneObject[] deskA_password_on = new SceneObject[6];
    public SceneObject button_buttomDeskDoor = null!;
    public SceneObject deskA_Buttom_allPass = null!;
    [SceneArray(14)] public SceneObject[] safeL1_Pass = new SceneObject[14];
    public int SafeL1_key;
    [SceneArray(6)] public int[] input_SafeLPass = new int[6];
    public SceneObject SafeLRbutton = null!;
    public SceneObject openSafeL = null!;
    public SceneObject button_open_safeL = null!;
    public SceneObject getGunSet = null!;

    // Goal gate passes
    [SceneArray(4)] public int[] num_moutainPass = new int[4];
    [SceneArray(16)] public SceneObject[] active_skyPass = new SceneObject[16];
    public SceneObject allPass_mountain = null!;
    public SceneObject allPass_sky = null!;
    public SceneObject image_enterMountain_on = null!;
    public SceneObject image_enterMountain_off = null!;
    public SceneObject image_enterSky_on = null!;
    public SceneObject image_enterSky_off = null!;
    public SceneObject buttonEnterSkyPass = null!;
    public SceneObject buttonEnterMountainPass = null!;

    // Endings
    public SceneObject buttonNormalEnd = null!;
    public SceneObject buttonTrueEnd = null!;

    // Sound: the board, found when the scene goes live. The ending scenes' hub, there for BackToTop, has none.
    [SceneLookup(SceneNames.SoundBoard, Optional = true)] private SceneObject SE = null!;

    /// <summary>The sound board's scene object, once the scene has started.</summary>
    public SceneObject SoundBoard => SE;
}
