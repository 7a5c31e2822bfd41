/*
 * Lists the entries of the built archives and compares them with the files each platform needs,
 * then reads the notices out of the Windows archive. The builds come from the shared collection
 * fixture, so they are packaged once and only read here. Entry names and expected paths are both
 * brought to one form, with forward slashes and no parent steps, before they are compared.
 */
using System.Formats.Tar;
using System.IO.Compression;
using SixRooms.Game.Flow;

namespace SixRooms.Package.Tests;

/// <summary>Each platform's archive holds the program, the native libraries that platform needs, the content and the notices.</summary>
[Collection(PlayerBuildsCollection.Name)]
public class ArchiveContentsTests(PlayerBuilds builds)
{
    /// <summary>
    /// These paths are relative to the program's folder, which differs by platform, so the test
    /// puts that folder in front of them.
    /// </summary>
    private static readonly string[] Content =
        ["content/scenes/TitleScene.yaml", "content/scenes/GameScene.yaml", "content/art/title/background.svg",
         "content/sounds/getItem_SE.wav", "content/fonts/MTLmr3m.ttf", "FONT-LICENSE.txt", "THIRD-PARTY-NOTICES.txt",
         "SixRooms.dll", "SixRooms.Game.dll", "SixRooms.Platform.dll", "System.Private.CoreLib.dll"];

    /// <summary>
    /// Each row gives the platform, the program's folder inside the archive with its closing slash,
    /// and the files only that platform has. A path that starts with ../ leaves the program's
    /// folder, as the Mac bundle's Info.plist does.
    /// </summary>
    public static TheoryData<string, string, string[]> Platforms() => new()
    {
        // The window, sound and input come from raylib; pictures from Skia with HarfBuzz for text.
        { "linux-x64", "SixRooms/", ["SixRooms", "SixRooms.bin", "libraylib.so", "libSkiaSharp.so", "libHarfBuzzSharp.so", "libcoreclr.so",
            "icons/48.png", "icons/128.png", "icons/256.png", "share/jp.sixrooms.SixRooms.desktop",
            "share/jp.sixrooms.SixRooms.metainfo.xml", "install-desktop.sh", "uninstall-desktop.sh"] },
        { "win-x64", "SixRooms/", ["SixRooms.exe", "raylib.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll", "coreclr.dll"] },
        { "osx-arm64", "SixRooms.app/Contents/MacOS/", ["SixRooms", "libraylib.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib",
            "libcoreclr.dylib", "../Info.plist", "../Resources/SixRooms.png"] },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void The_archive_holds_everything_its_platform_needs(string platform, string folder, string[] own)
    {
        var archive = builds.Archive(platform);
        // Cutting at both endings leaves the bare name whether the archive is a .tar.gz or a .zip.
        Assert.Equal($"SixRooms-{GameVersion.Text}-{platform}", Path.GetFileName(archive).Split(".tar.gz")[0].Split(".zip")[0]);
        var entries = Entries(archive).ToHashSet(StringComparer.Ordinal);
        // Gathers all the missing files first, so one failure names them together.
        var missing = Content.Concat(own).Select(f => Normalise(folder + f)).Where(f => !entries.Contains(f)).ToArray();
        Assert.True(missing.Length == 0, $"{Path.GetFileName(archive)} lacks: {string.Join(", ", missing)}");
        Assert.DoesNotContain(entries, e => e.EndsWith(".pdb", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notices_name_every_bundled_library_with_its_licence()
    {
        var notices = ReadEntry(builds.Archive("win-x64"), "SixRooms/THIRD-PARTY-NOTICES.txt");
        foreach (var library in new[] { "Raylib-cs 7.0.2", "SkiaSharp 4.155.0", "Svg.Skia 5.2.3", "YamlDotNet 18.1.0", "HarfBuzzSharp",
                     "Microsoft.NETCore.App.Runtime.win-x64", "GLFW", "miniaudio" })
            Assert.Contains(library, notices);
        foreach (var licence in new[] { "Licence text: MIT", "Licence text: Zlib", "Licence text: MS-PL" })
            Assert.Contains(licence, notices);
    }

    /// <summary>
    /// Resolves parent steps by dropping the part before them:
    /// SixRooms.app/Contents/MacOS/../Info.plist becomes SixRooms.app/Contents/Info.plist. A path
    /// must not climb above its own start, since there would be no part left to remove and RemoveAt
    /// would throw.
    /// </summary>
    private static string Normalise(string path)
    {
        var parts = new List<string>();
        foreach (var part in path.Split('/'))
        {
            if (part == "..") parts.RemoveAt(parts.Count - 1);
            else parts.Add(part);
        }
        return string.Join('/', parts);
    }

    private static IEnumerable<string> Entries(string archive)
    {
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            // The list is filled before the return, because the zip is closed on leaving this
            // block.
            return zip.Entries.Select(e => e.FullName.Replace('\\', '/')).ToList();
        }
        // Tar names may begin with ./, so leading dots and slashes are trimmed:
        // ./SixRooms/SixRooms.dll becomes SixRooms/SixRooms.dll. A name that itself begins with a
        // dot loses that dot too.
        var names = new List<string>();
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry) names.Add(entry.Name.TrimStart('.', '/'));
        return names;
    }

    /// <summary>
    /// Works on zip archives only, and an entry that is not there ends the test with a null
    /// reference.
    /// </summary>
    private static string ReadEntry(string zipArchive, string name)
    {
        using var zip = ZipFile.OpenRead(zipArchive);
        using var reader = new StreamReader(zip.GetEntry(name)!.Open());
        return reader.ReadToEnd();
    }
}
