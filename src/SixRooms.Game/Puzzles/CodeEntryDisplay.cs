using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Puzzles;

/// <summary>The code panels whose entries a display can show.</summary>
public enum CodePanel
{
    SafeM,
    StoreBox,
    Window,
    SafeL,
}

/// <summary>
/// The display of a code panel: one cell per position of the panel's entries, filled as they are typed, and
/// what a failed try means. The panel's keys keep their own rules; this only reads the hub. A try is judged
/// by <see cref="JudgeTry"/>, bound before the key that tries the code (enter, lever, unlock), so it sees the
/// entries as the key's handler will; safe L's six turns need no key and are judged as they fill.
/// A failed try shakes the cells and lights the lamp and the key that starts again, and keeps the tried entries
/// on the display in red (the store box and the window empty theirs as they try), until the entries change or the
/// key that starts again is pressed. A free cell shows a dim dash; a filled one shows only what it holds.
/// A pad whose keys light up (the window's) has its lit keys kept in step with the display: a key is lit while its
/// value is on the display, in the refused red while the display shows a refused try.
/// Safe M and the window keep their right code on the display in the typed colour once it is accepted (the entries
/// are not saved, and the handler empties them), so the panel never looks blank beside its lit handle or pulled lever.
/// </summary>
public sealed class CodeEntryDisplay : Component, ISceneChecked, IPassingState
{
    private const double ShakeSeconds = 0.45;
    private const float ShakeWidth = 14;
    private const string FreeMark = "_";
    private static readonly ColorF FreeColor = new(0.35f, 0.48f, 0.44f, 0.8f);
    private static readonly ColorF WrongColor = new(1f, 0.66f, 0.58f, 1f);
    private static readonly ColorF WrongKeyTint = new(1f, 0.5f, 0.45f, 1f);

    public CodePanel panel;

    /// <summary>One text label per position of the entries, in order.</summary>
    public SceneObject[] cells = [];

    /// <summary>Moved sideways for a moment after a failed try.</summary>
    public SceneObject? shaker;

    /// <summary>Shown while the last try failed.</summary>
    public SceneObject? wrongLamp;

    /// <summary>The key that starts a new try (clear, reset), lit while the last try failed.</summary>
    public SceneObject? startAgainKey;

    /// <summary>The pad's lit key pictures, if its keys light up; each lit while its value is on the display.</summary>
    public SceneObject[] keyLights = [];

    /// <summary>The value each of <see cref="keyLights"/> stands for, as a cell shows it.</summary>
    public string[] keyValues = [];

    [SceneLookup(SceneNames.Hub)] private GameManager Hub = null!;
    private bool _wrong;
    private bool _awaitAfterTry;
    private string[] _entriesAfterTry = [];
    private string[] _tried = [];
    private ColorF[]? _typedColors;
    private double _shakeLeft;

    /// <summary>The entries are not saved, so neither is a refused try's lamp or lit key.</summary>
    public IEnumerable<SceneObject> PassingPictures => new[] { wrongLamp, startAgainKey }.OfType<SceneObject>();

    /// <summary>True while the last try failed and nothing has been typed since.</summary>
    public bool ShowsWrong => _wrong;


    /// <summary>What each position holds now, "" where it is free.</summary>
    public string[] Shown()
    {
        var hub = Hub;
        return panel switch
        {
            CodePanel.SafeM => hub.input_SafeMpass.Select(e => e == GameManager.SafeMFree ? "" : e).ToArray(),
            CodePanel.StoreBox => hub.input_StoreBoxPass.Select(e => e == GameManager.StoreBoxFree ? "" : e).ToArray(),
            CodePanel.Window => hub.input_WindowPass.Select(e => e == GameManager.WindowFree ? "" : e.ToString()).ToArray(),
            _ => hub.input_SafeLPass.Select(Turn).ToArray(),
        };
    }

    private static string Turn(int code) => code switch
    {
        1 => "→",
        2 => "←",
        _ => "",
    };

    /// <summary>Bound just before the key that tries the code: a try that its handler will refuse shows as failed.</summary>
    public void JudgeTry()
    {
        var hub = Hub;
        _tried = Shown();
        var right = panel switch
        {
            CodePanel.SafeM => GameManager.EntriesMatch(hub.input_SafeMpass, hub.expected_SafeMpass, 8),
            CodePanel.StoreBox => GameManager.EntriesMatch(hub.input_StoreBoxPass, hub.expected_StoreBoxLeft, 6)
                || GameManager.EntriesMatch(hub.input_StoreBoxPass, hub.expected_StoreBoxRight, 6),
            CodePanel.Window => GameManager.EntriesMatch(hub.input_WindowPass, hub.expected_WindowPass, 6),
            _ => GameManager.EntriesMatch(hub.input_SafeLPass, hub.expected_SafeLPass, 6),
        };
        if (right)
        {
            _wrong = false;
            return;
        }
        Fail();
        // The handler runs after this and may empty the entries; what it leaves is the state to watch.
        _awaitAfterTry = true;
    }

    private void Fail()
    {
        _wrong = true;
        _shakeLeft = ShakeSeconds;
    }

    public override void OnBecameActive() => Refresh();

    /// <summary>The lit keys are lit again from the entries when the panel is next seen; till then they are dark (and saved so).</summary>
    public override void OnBecameInactive()
    {
        foreach (var light in keyLights) light.SetActive(false);
    }

    public override void OnFrame()
    {
        var shown = Shown();
        if (_awaitAfterTry)
        {
            _awaitAfterTry = false;
            _entriesAfterTry = shown;
        }
        else if (_wrong && !shown.SequenceEqual(_entriesAfterTry))
        {
            _wrong = false;
        }
        if (panel == CodePanel.SafeL) JudgeTurns(shown);
        if (_shakeLeft > 0) _shakeLeft = Math.Max(0, _shakeLeft - Scene.DeltaTime);
        Refresh(shown);
    }

    /// <summary>Safe L tries its code on every left turn; six turns used up without opening is a failed try.</summary>
    private void JudgeTurns(string[] shown)
    {
        var hub = Hub;
        var used = shown.All(s => s.Length > 0);
        var opened = !hub.SafeLRbutton.ActiveSelf;
        var refused = used && !GameManager.EntriesMatch(hub.input_SafeLPass, hub.expected_SafeLPass, 6);
        if (refused && !opened && !_wrong)
        {
            _tried = shown;
            Fail();
            _entriesAfterTry = shown;
        }
        if (opened) _wrong = false;
    }

    /// <summary>Bound to the key that starts a new try: the red lamp goes out even when the entries were already empty.</summary>
    public void StartAgain()
    {
        _wrong = false;
        _shakeLeft = 0;
        Refresh();
    }

    private void Refresh() => Refresh(Shown());

    /// <summary>True once the panel has taken its code, as saved: safe M's handle is lit, the window's lever is down.</summary>
    private bool Accepted() => panel switch
    {
        CodePanel.SafeM => Hub.buttonOpenSafeM.ActiveSelf,
        CodePanel.Window => Hub.anim_leverDown.ActiveSelf || Hub.image_Done_leveDown.ActiveSelf,
        _ => false,
    };

    private string[] AcceptedCode() => panel == CodePanel.Window
        ? Hub.expected_WindowPass.Select(e => e == GameManager.WindowFree ? "" : e.ToString()).ToArray()
        : Hub.expected_SafeMpass.Take(cells.Length).ToArray();

    private void Refresh(string[] shown)
    {
        var labels = cells.Select(c => c.GetComponent<TextLabel>()!).ToArray();
        _typedColors ??= labels.Select(l => l.Color).ToArray();
        var onDisplay = Accepted() ? AcceptedCode() : _wrong && _tried.Length == shown.Length ? _tried : shown;
        for (var i = 0; i < labels.Length && i < onDisplay.Length; i++)
        {
            var free = onDisplay[i].Length == 0;
            labels[i].Text = free ? FreeMark : onDisplay[i];
            labels[i].Color = free ? FreeColor : _wrong ? WrongColor : _typedColors[i];
        }
        wrongLamp?.SetActive(_wrong);
        startAgainKey?.SetActive(_wrong);
        for (var k = 0; k < keyLights.Length && k < keyValues.Length; k++)
        {
            var lit = Array.IndexOf(onDisplay, keyValues[k]) >= 0;
            if (keyLights[k].ActiveSelf != lit) keyLights[k].SetActive(lit);
            if (lit && keyLights[k].GetComponent<ImageElement>() is { } picture) picture.Color = _wrong ? WrongKeyTint : ColorF.White;
        }
        if (shaker is not null)
        {
            var t = ShakeSeconds - _shakeLeft;
            var x = _shakeLeft > 0 ? ShakeWidth * (float)(Math.Sin(t * 50) * (_shakeLeft / ShakeSeconds)) : 0;
            shaker.LocalPosition = shaker.LocalPosition with { X = x };
        }
    }

    public IEnumerable<string> Check()
    {
        var positions = panel switch
        {
            CodePanel.SafeM => 8,
            _ => 6,
        };
        if (cells.Length != positions)
            yield return $"{Owner.Path}: {panel} has {positions} positions but the display has {cells.Length} cells";
        foreach (var cell in cells.Where(c => c?.GetComponent<TextLabel>() is null))
            yield return $"{Owner.Path}: cell {cell?.Path ?? "~"} has no text label";
        if (keyLights.Length != keyValues.Length)
            yield return $"{Owner.Path}: {keyLights.Length} key lights but {keyValues.Length} key values";
        foreach (var light in keyLights.Where(l => l?.GetComponent<ImageElement>() is null))
            yield return $"{Owner.Path}: key light {light?.Path ?? "~"} has no picture";
    }
}
