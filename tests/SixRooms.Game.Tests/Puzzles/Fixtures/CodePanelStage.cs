/*
 * Builds a scene with four code panels wired to the hub, so tests can press keys and read the
 * pictures. The constructor gives the hub its expected codes, builds the panels under Room, then
 * calls Start, which fills the hub fields still empty and brings the scene to life. The key
 * dictionaries hold the components by key name; the Type methods press them one character at a
 * time, and KeyPicture finds a picture by panel, group and name.
 */
using SixRooms.Game.Puzzles;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Puzzles.Fixtures;

/// <summary>
/// The four code panels, each a panel root holding its picture group and its key group:
/// safe M (digit keys, "clear", "enter"), the store box (letters), the window (numbers) and the stair box.
/// The codes are the test's own.
/// </summary>
public sealed class CodePanelStage : PuzzleStage
{
    public const string SafeMCode = "31415926";
    public const string LeftDrawerCode = "LEMON";
    public const string RightDrawerCode = "PEAR";
    public const string WindowCode = "27182";

    /// <summary>The stair box's keys 0 to 15, lit (1) or dark (0).</summary>
    public const string StairPattern = "1010011000010001";

    public CodePanelStage()
    {
        Hub.expected_SafeMpass = SafeMCode.Select(c => c.ToString()).ToArray();
        Hub.expected_StoreBoxLeft = Padded(LeftDrawerCode);
        Hub.expected_StoreBoxRight = Padded(RightDrawerCode);
        // Subtracting '0' turns a digit character into its value, and the appended 0 pads the code
        // to six entries: "27182" becomes 2, 7, 1, 8, 2, 0.
        Hub.expected_WindowPass = WindowCode.Select(c => c - '0').Append(0).ToArray();
        Hub.expected_StairBoxPass = StairPattern.Select(c => c == '1').ToArray();

        SafeMKeys = Panel<SafeMPass>("safeM", "passSet", "image", "0123456789".Select(c => c.ToString()).Append("clear").Append("enter"));
        // These letters cover both drawer codes; X is in neither, so it can serve as a wrong
        // letter.
        StoreBoxKeys = Panel<StoreBoxPass>("storeBox", "allImage", "push", "AELMNOPRX".Select(c => c.ToString()));
        WindowKeys = Panel<WindowPass>("window", "passController", "imagecontrollerButton", "123456789".Select(c => c.ToString()).Append("x"));

        Hub.stairBoxPassSet = Room.AddChild(new SceneObject("stairBox"));
        StairKeys = Enumerable.Range(0, 16).Select(i =>
        {
            var key = Hub.stairBoxPassSet.AddChild(new SceneObject("stairKey" + i));
            // Assigned before Start, which puts its own pictures only into entries that are still
            // null.
            Hub.stairBoxPass[i] = key.AddChild(new SceneObject("stairLight" + i, active: false));
            return key.AddComponent<StairBoxPass>();
        }).ToArray();

        Start();
        // Has to follow Start, because fields this stage left empty get their picture objects
        // there.
        SetShown("StoreBoxLight:0,StoreBoxLight:1,backController");
    }

    public Dictionary<string, SafeMPass> SafeMKeys { get; }
    public Dictionary<string, StoreBoxPass> StoreBoxKeys { get; }
    public Dictionary<string, WindowPass> WindowKeys { get; }
    public StairBoxPass[] StairKeys { get; }

    /// <summary>A key's picture in its panel's picture group.</summary>
    public SceneObject KeyPicture(string panel, string group, string name) =>
        Room.FindChild(panel)!.FindChild(group)!.FindChild(name)!;

    /// <summary>
    /// Looks each character up as a key name, so "clear" and "enter" cannot be typed here, and a
    /// character without a key throws.
    /// </summary>
    public void TypeSafeM(string symbols)
    {
        foreach (var c in symbols)
        {
            SafeMKeys[c.ToString()].PushDown_SafeMPass();
            SafeMKeys[c.ToString()].PushUp_safeMpass();
        }
    }

    public void TypeStoreBox(string letters)
    {
        foreach (var c in letters)
        {
            StoreBoxKeys[c.ToString()].PusDown_StoreBox();
            StoreBoxKeys[c.ToString()].PushUp_storeBox();
        }
    }

    public void TypeWindow(string numbers)
    {
        foreach (var c in numbers) WindowKeys[c.ToString()].Button_windowPass();
    }

    /// <summary>
    /// Fills up to six entries with "0": "PEAR" becomes P, E, A, R, 0, 0. More than six letters
    /// would make the repeat count negative and throw.
    /// </summary>
    private static string[] Padded(string letters) =>
        letters.Select(c => c.ToString()).Concat(Enumerable.Repeat("0", 6 - letters.Length)).ToArray();

    /// <summary>
    /// Adds a hidden picture and a key object for each name: prefix "image" and key "3" give the
    /// picture "image3" and the key "3". A repeated name throws in ToDictionary.
    /// </summary>
    private Dictionary<string, T> Panel<T>(string panel, string group, string prefix, IEnumerable<string> keys)
        where T : PanelKey, new()
    {
        var root = Room.AddChild(new SceneObject(panel));
        var pictures = root.AddChild(new SceneObject(group));
        var keyGroup = root.AddChild(new SceneObject("keys"));
        return keys.ToDictionary(k => k, k =>
        {
            pictures.AddChild(new SceneObject(prefix + k, active: false));
            return keyGroup.AddChild(new SceneObject(k)).AddComponent<T>();
        });
    }
}
