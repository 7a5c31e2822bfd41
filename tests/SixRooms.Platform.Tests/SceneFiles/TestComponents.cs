using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Tests.SceneFiles;

/// <summary>A component with a field of every kind a scene file can fill, and a few operations to bind.</summary>
public sealed class Tally : Component
{
    public int count;
    public float ratio;
    public string last = "";
    public SceneObject? door;
    public TextLabel? label;
    public SceneObject[] slots = [];
    public List<int> codes = new();
    public AudioClip? clip;
    public ColorF tint;
    public RectF area;
    public Vec3 offset;
    public TextAlign align;

    public string Title => last;

    public void Add(int n) => count += n;

    public void Say(string text)
    {
        last = text;
        if (label is not null) label.Text = text;
    }

    public void PlayClip() => Owner.GetComponent<AudioPlayer>()!.PlayOneShot(clip);
}

/// <summary>Indexes six entries, as the game's item slots do.</summary>
public sealed class SixSlots : Component
{
    [SceneArray(6)] public SceneObject[] slots = [];
    [SceneArray(3)] public List<string> names = ["a", "b", "c"];
}

/// <summary>Knows for itself what it needs.</summary>
public sealed class NeedsLabel : Component, ISceneChecked
{
    public TextLabel? label;

    public IEnumerable<string> Check()
    {
        if (label is null) yield return "label is not set";
    }
}

/// <summary>A hub whose references the rooms fill from their own files.</summary>
[SceneWired]
public sealed class WiredHub : Component
{
    public SceneObject? door;
    public TextLabel? label;
    [SceneArray(3)] public SceneObject[] rooms = new SceneObject[3];
    public List<SceneObject> extras = new();
    [SceneOptional] public SceneObject? spare;
    public int count;
}

/// <summary>Finds the board and its label by name, and notes what it had when it was created and first shown.</summary>
public sealed class LooksUp : Component
{
    [SceneLookup("Board")] private SceneObject board = null!;
    [SceneLookup("Board")] private TextLabel label = null!;
    [SceneLookup("Spare", Optional = true)] private SceneObject? spare = null;

    public SceneObject Board => board;
    public TextLabel Label => label;
    public SceneObject? Spare => spare;
    public bool HadBoardWhenCreated { get; private set; }
    public bool HadLabelWhenShown { get; private set; }

    public override void OnCreated() => HadBoardWhenCreated = board is not null;

    public override void OnBecameActive() => HadLabelWhenShown = label is not null;
}

/// <summary>Two members a scene file would spell alike.</summary>
public sealed class Ambiguous : Component
{
    public int level;

    public int Level { get; set; }
}
