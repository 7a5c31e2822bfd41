/*
 * Lists the .wav and .svg files under the content folder on disk and runs one test case per file,
 * named by its path relative to that folder. Sounds are checked by walking their RIFF chunks by
 * hand, pictures by parsing them as XML and looking at the root element.
 */
using System.Xml;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// Every sound and picture the game ships is a file of its kind that its reader takes: a PCM WAV with its format
/// and samples, an SVG document. A clip or picture broken on disk fails here with its path, not silently in play.
/// </summary>
public sealed class MediaFileTests
{
    public static TheoryData<string> Sounds() => new(Files("sounds", "*.wav"));
    public static TheoryData<string> Pictures() => new(Files("art", "*.svg"));

    /// <summary>
    /// Forward slashes and ordinal order keep the case names and their sequence the same whatever
    /// the platform or culture.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(RepoPaths.Content, folder), pattern, SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(RepoPaths.Content, p).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_shipped_sound_is_a_pcm_wav_with_samples(string relative)
    {
        var bytes = File.ReadAllBytes(Path.Combine(RepoPaths.Content, relative));
        // 44 bytes is the smallest plain PCM file: 12 of RIFF header, 24 of format chunk and 8 of
        // data chunk header. It also keeps the fixed header reads below in range.
        Assert.True(bytes.Length >= 44, $"{relative}: {bytes.Length} bytes is no WAV file");
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The stored size leaves out the first 8 bytes, so a file of 44 bytes must say 36.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        short? format = null, channels = null, bits = null;
        var samples = 0;
        for (var pos = 12; pos + 8 <= bytes.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            var size = BitConverter.ToInt32(bytes, pos + 4);
            Assert.True(size >= 0 && pos + 8 + size <= bytes.Length, $"{relative}: the chunk '{id}' runs past the end");
            if (id == "fmt ")
            {
                format = BitConverter.ToInt16(bytes, pos + 8);
                channels = BitConverter.ToInt16(bytes, pos + 10);
                bits = BitConverter.ToInt16(bytes, pos + 22);
            }
            else if (id == "data")
            {
                samples = size;
            }
            // Chunks are padded to an even length and the pad byte is not counted in the size: a
            // size of 5 moves on by 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        // Without a format chunk the value is still null, which fails here too.
        Assert.True(format == 1, $"{relative}: format {format}, not PCM");
        Assert.InRange(channels ?? 0, 1, 2);
        Assert.True(bits is 8 or 16, $"{relative}: {bits}-bit samples");
        Assert.True(samples > 0, $"{relative}: no samples");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_shipped_picture_is_an_svg_document(string relative)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(Path.Combine(RepoPaths.Content, relative), settings);
        var document = new XmlDocument { XmlResolver = null };
        document.Load(reader);
        Assert.Equal("svg", document.DocumentElement!.LocalName);
        Assert.Equal("http://www.w3.org/2000/svg", document.DocumentElement.NamespaceURI);
    }
}
