/*
 * Compares the svg files on disk with the picture names gathered from two sources. ScenePictures
 * builds the shipped scenes and lets ArtPaths read the marked members of their components by
 * reflection, while CodePictures searches source text with a regex. The dead-art test needs both
 * sources, the missing-art test only the scenes. Names are relative to the art folder with forward
 * slashes and are compared by exact case.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Game.Tests.Art;

/// <summary>
/// No dead art and no missing art: every picture in content/art is named by a shipped scene (read as the game reads
/// it) or by the code and tools (the synthetic scenes, the gallery, the packaged icon), and every picture a shipped
/// scene names is there.
/// </summary>
public partial class ArtUseTests
{
    private static readonly string Art = Path.Combine(RepoPaths.Content, "art");
    /// <summary>
    /// A new shipped scene has to be added here, or pictures that it alone names are reported as
    /// dead and its missing pictures go unnoticed.
    /// </summary>
    private static readonly string[] Scenes = [GameScenes.Title, GameScenes.Game, GameScenes.NormalEnd, GameScenes.TrueEnd];

    [Fact]
    public void Every_picture_in_the_art_folder_is_used()
    {
        var used = ScenePictures().Concat(CodePictures()).ToHashSet(StringComparer.Ordinal);
        var dead = Directory.EnumerateFiles(Art, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Art, f).Replace('\\', '/'))
            .Where(p => !used.Contains(p)).Order(StringComparer.Ordinal).ToList();
        Assert.True(dead.Count == 0, "pictures nothing shows (wire them into a scene or stop drawing them):\n  " + string.Join("\n  ", dead));
    }

    [Fact]
    public void Every_picture_a_shipped_scene_names_is_in_the_art_folder()
    {
        var named = ScenePictures().ToList();
        // Guards against an empty pass: if the walk found few or no names, the missing list below
        // would be empty too and prove nothing.
        Assert.True(named.Count > 200, $"only {named.Count} pictures found in the scenes: the walk misses some");
        var missing = named.Where(p => !File.Exists(Path.Combine(Art, p))).Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "pictures the scenes name that are not drawn:\n  " + string.Join("\n  ", missing));
    }

    /// <summary>The art paths of every component of every shipped scene, as loaded, nested keys included.</summary>
    private static IEnumerable<string> ScenePictures()
    {
        foreach (var name in Scenes)
        {
            var scene = GameScenes.Build(name, new FakeServices());
            foreach (var component in scene.ComponentsOf<Component>())
                foreach (var path in ArtPaths(component, 0))
                    yield return path;
        }
    }

    /// <summary>
    /// Yields the strings marked with ArtPathAttribute on one object, then goes into the lists held
    /// in its public fields. Lists held in properties are not followed.
    /// </summary>
    private static IEnumerable<string> ArtPaths(object value, int depth)
    {
        // A component is depth 0 and its list elements depth 1, so elements down to depth 4 are
        // read and the recursion ends even if objects refer to each other.
        if (depth > 4) yield break;
        foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.IsDefined(typeof(ArtPathAttribute), false) && property.GetValue(value) is string path)
                yield return path;
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = field.GetValue(value);
            if (v is null) continue;
            if (field.IsDefined(typeof(ArtPathAttribute), false) && v is string s) yield return s;
            else if (v is IEnumerable list and not string)
            {
                // Scene objects and components are not entered from a list, which keeps the walk
                // from wandering through the scene tree; components get their own turn in
                // ScenePictures.
                foreach (var element in list)
                    if (element is not null and not SceneObject and not Component && element.GetType().Namespace?.StartsWith("SixRooms", StringComparison.Ordinal) == true)
                        foreach (var p in ArtPaths(element, depth + 1)) yield return p;
            }
        }
    }

    /// <summary>Pictures named literally by the code and the tools.</summary>
    private static IEnumerable<string> CodePictures()
    {
        // Tests are not searched, so a picture named only by a test counts as dead.
        var roots = new[] { "src", "tools" }.Select(d => Path.Combine(RepoPaths.Root, d));
        foreach (var root in roots)
            foreach (var file in Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories)
                         .Where(f => f.EndsWith(".cs", StringComparison.Ordinal) || f.EndsWith(".sh", StringComparison.Ordinal))
                         .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                                     && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)))
                foreach (Match m in NamedPicture().Matches(File.ReadAllText(file)))
                    yield return m.Groups[1].Value;
    }

    /// <summary>
    /// Group 1 drops the optional prefix: content/art/ui/x.svg gives ui/x.svg. A name put together
    /// at run time, such as ui/{name}.svg, does not match.
    /// </summary>
    [GeneratedRegex(@"(?:content/art/)?((?:items|ui|title|endings|ads|room\w+)/[\w.-]+\.svg)")]
    private static partial Regex NamedPicture();
}
