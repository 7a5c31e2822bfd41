using System.Collections;
using SixRooms.Game.Core;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Shows the radio's direction tones as they sound, an arrow up for a high tone and down for a low one, so the
/// clue reads with the sound off as well. Bound beside the listen button's check; it plays only when the radio
/// answers with the tones (its display shows the first code). The timing is the clip's.
/// </summary>
public sealed class ToneCue : Component, ISceneChecked
{
    /// <summary>The label that shows the tone sounding now.</summary>
    public SceneObject label = null!;

    /// <summary>One letter per tone, in order: H high, L low.</summary>
    public string pattern = "";

    /// <summary>When the first tone starts, seconds after the listen press; then one tone every <see cref="every"/>.</summary>
    public float firstAt;
    public float every = 1;

    /// <summary>How long each tone sounds.</summary>
    public float lasts = 0.5f;

    public string highText = "↑";
    public string lowText = "↓";
    public ColorF highColor = ColorF.White;
    public ColorF lowColor = ColorF.White;

    private GameManager? _hub;
    private int _run;

    private GameManager Hub => _hub ??= Find("GameManager")!.GetComponent<GameManager>()!;

    /// <summary>Bound to the listen button just before the radio's own check.</summary>
    public void Listen()
    {
        var hub = Hub;
        if (hub.passText.Text != hub.expected_radioPass1) return;
        _run++;
        StartSequence(Show(_run));
    }

    private IEnumerator Show(int run)
    {
        var text = label.GetComponent<TextLabel>()!;
        var clock = 0.0;
        for (var i = 0; i < pattern.Length; i++)
        {
            var start = firstAt + i * every;
            yield return new WaitSeconds(start - clock);
            if (run != _run) yield break;
            var high = pattern[i] == 'H';
            text.Text = high ? highText : lowText;
            text.Color = high ? highColor : lowColor;
            yield return new WaitSeconds(lasts);
            if (run != _run) yield break;
            text.Text = "";
            clock = start + lasts;
        }
    }

    public IEnumerable<string> Check()
    {
        if (pattern.Length == 0 || pattern.Any(c => c is not ('H' or 'L')))
            yield return $"{Owner.Path}: the tone pattern is one H or L per tone";
        if (label?.GetComponent<TextLabel>() is null) yield return $"{Owner.Path}: the cue label needs a text label";
    }
}
