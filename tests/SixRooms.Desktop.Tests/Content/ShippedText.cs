using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>A label of a shipped scene, hidden ones included.</summary>
public sealed record ShippedLabel(string Scene, SceneObject Owner, TextLabel Label)
{
    public override string ToString() => $"{Scene}:{Owner.Path}";
}

/// <summary>Every text the player can be shown: the shipped scenes' labels and the texts the code puts on screen.</summary>
internal static class ShippedText
{
    public static readonly string[] SceneNames = [GameScenes.Title, GameScenes.Game, GameScenes.NormalEnd, GameScenes.TrueEnd];

    private static readonly Dictionary<string, GameScene> Scenes = new();

    /// <summary>The scene as shipped, built but not started (its labels hold the scene file's text).</summary>
    public static GameScene Scene(string name)
    {
        lock (Scenes)
        {
            if (!Scenes.TryGetValue(name, out var scene)) Scenes[name] = scene = GameScenes.Build(name, new FakeServices());
            return scene;
        }
    }

    public static IEnumerable<ShippedLabel> Labels(string sceneName) =>
        Scene(sceneName).AllObjects()
            .SelectMany(o => o.Components.OfType<TextLabel>().Select(l => new ShippedLabel(sceneName, o, l)));

    /// <summary>The captions that follow an item's state, with both their texts.</summary>
    public static IEnumerable<(SceneObject Owner, TextLabel Label, string Text)> StateCaptions() =>
        Scene(GameScenes.Game).AllObjects()
            .SelectMany(o => o.Components.OfType<SixRooms.Game.Presentation.CaptionByState>())
            .SelectMany(c => new[] { c.whenShown, c.whenHidden, c.whenLater }.Where(t => t.Length > 0).Select(t => (c.Owner, c.Owner.GetComponent<TextLabel>()!, t)));

    /// <summary>The hints the hub can give: every "ヒント：" text in the game's code, and the last word.</summary>
    public static IReadOnlyList<string> Hints { get; } =
        JapaneseIn(typeof(GameManager).Assembly).Where(IsHint).Append(GameManager.NoMoreHintsText).Distinct().ToList();

    /// <summary>
    /// The messages the hub can open the message box with: every other Japanese text of the game's code (its
    /// constants and its literals, so "鍵がかかっている" + "。" counts as written).
    /// </summary>
    public static IReadOnlyList<string> Messages { get; } =
        JapaneseIn(typeof(GameManager).Assembly).Where(s => !IsHint(s) && s != GameManager.NoMoreHintsText).Distinct().ToList();

    /// <summary>
    /// The desktop's own Japanese text: the house ads draw theirs with the game's font (the few console lines
    /// that start with the title come along).
    /// </summary>
    public static IReadOnlyList<string> DesktopTexts { get; } = JapaneseIn(typeof(SixRoomsGame).Assembly).Distinct().ToList();

    private static bool IsHint(string s) => s.StartsWith("ヒント：", StringComparison.Ordinal);

    public static bool HasJapanese(string s) => s.Any(c => c >= '\u3000');

    /// <summary>The assembly's string constants and string literals that hold Japanese.</summary>
    private static IEnumerable<string> JapaneseIn(Assembly assembly)
    {
        var constants = assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
        return constants.Concat(Literals(assembly)).Where(HasJapanese);
    }

    /// <summary>Every string literal compiled into the assembly (its user-string heap).</summary>
    private static List<string> Literals(Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var reader = pe.GetMetadataReader();
        var found = new List<string>();
        for (var h = reader.GetNextHandle(default(UserStringHandle)); !h.IsNil; h = reader.GetNextHandle(h))
            found.Add(reader.GetUserString(h));
        return found;
    }
}
