using SixRooms.Game.Core;
using SixRooms.Game.Puzzles;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>
/// How the code panels' entries count towards a state. A panel's entry changes nothing outside the panel but
/// whether its check passes, and what passing does (a drawer opens, a door unlocks) is shown by objects of its
/// own that count as usual. So:
/// <list type="bullet">
/// <item>while a panel is out of sight its entry does not count at all: from any entry the panel's own keys
/// lead back to every other (lights flip back, rows are cleared, wheels and switches go round), so the states
/// that differ only there reach the same places;</item>
/// <item>while it is in sight, toggle panels (each key flips its own light) count the lights that differ from
/// the pattern, since a flip moves that number by one whichever light it is; entry rows (each key fills the
/// first free place, the check compares every place) count the places filled and whether they agree so far
/// with each accepted code; the radio counts per wheel which code's digit it shows, or neither (a tap that
/// leaves that unchanged is tapped again, so every digit is still met); the mountain switches, which go round
/// none, low, middle, high, count likewise per switch whether it stands at the code's height;
/// safe L's dial pictures and the window pad's lit keys never count (they show where the dial points and which keys
/// were pressed; the checks read the turns and the entries).</item>
/// </list>
/// </summary>
public sealed class PanelAbstraction
{
    private readonly GameManager _hub;
    private readonly List<Panel> _panels = new();

    public PanelAbstraction(GameScene scene, GameManager hub)
    {
        _hub = hub;
        foreach (var (lights, pattern) in new[]
                 {
                     (hub.stairBoxPass, hub.expected_StairBoxPass), (hub.active_skyPass, hub.expected_skyPass),
                     (hub.deskA_password_on, hub.expected_deskAPass),
                 })
        {
            if (lights.Length == 0 || lights.Any(l => l?.Parent is null)) continue;
            var lightsNow = lights;
            _panels.Add(new Panel(() => lightsNow[0].Parent!.ActiveInTree, w =>
            {
                var differ = 0;
                for (var i = 0; i < lightsNow.Length && i < pattern.Length; i++)
                    if (lightsNow[i].ActiveSelf != pattern[i]) differ++;
                w.Write((byte)differ);
            }));
            HiddenObjects.UnionWith(lights);
        }
        _panels.Add(new Panel(AnyShown<StoreBoxPass>(scene),
            w => Row(w, hub.input_StoreBoxPass, GameManager.StoreBoxFree, hub.expected_StoreBoxLeft, hub.expected_StoreBoxRight)));
        _panels.Add(new Panel(AnyShown<WindowPass>(scene), w => Row(w, hub.input_WindowPass, GameManager.WindowFree, hub.expected_WindowPass)));
        // The window pad's lit keys only show which keys were pressed since the last pull or clear; nothing reads them.
        foreach (var key in scene.ComponentsOf<WindowPass>())
            if (key.Owner.Parent?.Parent?.FindChild("passController")?.FindChild("imagecontrollerButton" + key.Owner.Name) is { } light)
                HiddenObjects.Add(light);
        _panels.Add(new Panel(AnyShown<SafeMPass>(scene), w => Row(w, hub.input_SafeMpass, GameManager.SafeMFree, hub.expected_SafeMpass)));
        if (hub.safeL1_Pass.FirstOrDefault()?.Parent is { } dial)
        {
            _panels.Add(new Panel(() => dial.ActiveInTree, w => Row(w, hub.input_SafeLPass, 0, hub.expected_SafeLPass)));
            HiddenObjects.UnionWith(hub.safeL1_Pass.OfType<SceneObject>());
        }

        var wheels = scene.AllObjects().Where(o => o.GetComponent<Button>() is { } b && b.onClick.Any(c => c.Operation == nameof(GameManager.InputRadioPass))).ToArray();
        _panels.Add(new Panel(() => wheels.Any(o => o.ActiveInTree), w =>
        {
            for (var i = 0; i < 4; i++)
            {
                var d = (char)('0' + hub.inputRadioPass[i]);
                w.Write((byte)((Digit(hub.expected_radioPass1, i) == d ? 1 : 0) | (Digit(hub.expected_radioPass2, i) == d ? 2 : 0)));
            }
        }));

        if (hub.allPass_mountain is not { } mountain) return;
        var heights = mountain.Descendants().Where(o => o.Name.Contains("Image_", StringComparison.Ordinal)).ToArray();
        var switches = Enumerable.Range(1, GameManager.MountainSwitches).Select(n => MountainSwitch.Find(mountain, n)).ToArray();
        _panels.Add(new Panel(() => mountain.ActiveInTree, w =>
        {
            for (var i = 0; i < switches.Length; i++)
            {
                var value = i < hub.num_moutainPass.Length ? hub.num_moutainPass[i] : -1;
                var right = i < hub.expected_mountainPass.Length && hub.expected_mountainPass[i] == value;
                // A resumed game's switch may show another height than its value until its first tap.
                var agrees = switches[i] is { } s && s.Shown() == value;
                w.Write((byte)((right ? 1 : 0) | (agrees ? 2 : 0)));
            }
        }));
        HiddenObjects.UnionWith(heights);
    }

    /// <summary>Objects whose own flags the panel summaries stand for.</summary>
    public HashSet<SceneObject> HiddenObjects { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Hub fields the summaries stand for.</summary>
    public static readonly HashSet<string> HiddenHubFields =
    [
        nameof(GameManager.input_StoreBoxPass), nameof(GameManager.input_WindowPass), nameof(GameManager.input_SafeMpass),
        nameof(GameManager.input_SafeLPass), nameof(GameManager.inputRadioPass), nameof(GameManager.SafeL1_key),
        nameof(GameManager.num_moutainPass),
    ];

    /// <summary>One summary per panel in sight; a panel out of sight writes only that it is.</summary>
    public void Write(BinaryWriter w)
    {
        foreach (var p in _panels)
        {
            var open = p.IsOpen();
            w.Write(open);
            if (open) p.Summary(w);
        }
    }

    private static Func<bool> AnyShown<T>(GameScene scene) where T : Component
    {
        var owners = scene.ComponentsOf<T>().Select(c => c.Owner).ToArray();
        return () => owners.Any(o => o.ActiveInTree);
    }

    private static char Digit(string? code, int i) => code is not null && i < code.Length ? code[i] : '?';

    private static void Row<T>(BinaryWriter w, T[] entries, T free, params T[][] codes)
    {
        var filled = 0;
        while (filled < entries.Length && !EqualityComparer<T>.Default.Equals(entries[filled], free)) filled++;
        w.Write((byte)filled);
        foreach (var code in codes)
        {
            var agrees = true;
            for (var i = 0; i < filled; i++)
                if (i >= code.Length || !EqualityComparer<T>.Default.Equals(entries[i], code[i])) agrees = false;
            w.Write(agrees);
        }
    }

    private sealed record Panel(Func<bool> IsOpen, Action<BinaryWriter> Summary);

    /// <summary>One of the mountain switches and its height pictures, in the order of the heights' values.</summary>
    private sealed record MountainSwitch(SceneObject?[] Pictures)
    {
        private static readonly string[] Heights = ["low", "middle", "high"];

        public static MountainSwitch? Find(SceneObject mountain, int n) =>
            mountain.FindChild("ButtonPass_" + n) is { } button
                ? new MountainSwitch(Heights.Select(h => button.FindChild($"pass{n}Image_{h}")).ToArray())
                : null;

        /// <summary>The value the shown picture stands for (0 for none), or -1 when several are shown.</summary>
        public int Shown()
        {
            var shown = 0;
            for (var i = 0; i < Pictures.Length; i++)
            {
                if (Pictures[i]?.ActiveSelf != true) continue;
                if (shown != 0) return -1;
                shown = i + 1;
            }
            return shown;
        }
    }
}
