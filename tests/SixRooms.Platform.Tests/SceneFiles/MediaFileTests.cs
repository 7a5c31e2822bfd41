/*
 * Feeds the loader pictures and sound clips whose bytes are empty, cut off or of another format,
 * and expects one error line at the scene file that names them. Each row of Cases gives the bytes
 * of both files and the expected text, or null where the load must succeed. The test runs every
 * row twice, with the object written in main.yaml and with the same object in an included file,
 * since both ways must report alike.
 */
using System.Text;
using SixRooms.Platform.SceneFiles;
using SixRooms.Testing;

namespace SixRooms.Platform.Tests.SceneFiles;

/// <summary>A sound clip or picture that is not what its name says stops the load where the scene names it.</summary>
public class MediaFileTests
{
    private const string Scene = """
        scene: main
        objects:
          - name: Canvas
            components:
              - { type: ImageElement, sprite: pic.svg }
              - { type: Tally, clip: clip.wav }

        """;

    private static readonly byte[] Svg = Encoding.UTF8.GetBytes("<?xml version=\"1.0\"?>\n<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"/>");

    /// <summary>
    /// At most one of the two files is bad in a row, so the message can't come from the other.
    /// </summary>
    public static TheoryData<string, byte[], byte[], string?> Cases() => new()
    {
        { "both whole", Svg, TempContent.SilentWav, null },
        { "an empty clip", Svg, [], "the sound clip content/sounds/clip.wav is not a WAV sound" },
        { "a clip of other bytes", Svg, Encoding.ASCII.GetBytes("ID3\u0003 an mp3 renamed to .wav"), "the sound clip content/sounds/clip.wav is not a WAV sound" },
        { "a clip cut off in its header", Svg, TempContent.SilentWav[..10], "too short to hold a WAV header" },
        { "an empty picture", [], TempContent.SilentWav, "the picture content/art/pic.svg is not an SVG picture" },
        { "a picture of other bytes", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10], TempContent.SilentWav, "the picture content/art/pic.svg is not an SVG picture" },
    };

    // The same object from an included file, whose pictures and clips are looked at ahead on the worker that
    // parses it: the problem is still told where the file names it.
    private const string IncludingScene = """
        scene: main
        objects:
          - include: parts/canvas.yaml

        """;

    private const string IncludedCanvas = """
        name: Canvas
        components:
          - { type: ImageElement, sprite: pic.svg }
          - { type: Tally, clip: clip.wav }

        """;

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_clip_or_picture_is_named_with_its_path_at_load(string name, byte[] picture, byte[] clip, string? says)
    {
        foreach (var included in new[] { false, true })
        {
            var files = included
                ? new Dictionary<string, string> { ["main.yaml"] = IncludingScene, ["parts/canvas.yaml"] = IncludedCanvas }
                : new Dictionary<string, string> { ["main.yaml"] = Scene };
            // Made anew in each pass and deleted at its end, also when the pass leaves through
            // continue.
            using var content = new TempContent(files);
            content.Add("art/pic.svg", picture);
            content.Add("sounds/clip.wav", clip);

            // Kept as a delegate so the same load can be expected to succeed or to throw; it runs
            // after both media files are written.
            var load = () => SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices());

            if (says is null)
            {
                Assert.NotNull(load());
                continue;
            }
            var e = Assert.Throws<SceneFileException>(load);
            // The place must be the file that holds the sprite or clip key, even when the load
            // began at main.yaml. The case name goes into the failure text because one test method
            // serves all rows.
            Assert.True(e.Message.StartsWith(included ? "parts/canvas.yaml:" : "main.yaml:", StringComparison.Ordinal), name + ": " + e.Message);
            Assert.Contains(says, e.Message);
            Assert.DoesNotContain('\n', e.Message);
        }
    }
}
