/*
 * Runs LiveGame on one window file and checks what a later reader of that file gets. The
 * round-trip test reads the file with WindowMemory between two runs, and only after the first
 * game's using block has stopped it. The damaged-file test writes the text before the game starts
 * and loads the file after it ends. The folder is a new one for each case, so no placement carries
 * over.
 */
using SixRooms.Game;
using SixRooms.Platform.Desktop.Lifecycle;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>
/// The real window, moved, sized and made fullscreen the way a player does it, comes back so on the next start;
/// a missing or damaged memory file gives the default window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowMemoryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sixrooms-window-").FullName;
    private string File => Path.Combine(_folder, "window.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_comes_back_where_it_was_left(bool fullscreen)
    {
        using (var first = new LiveGame(GameScenes.Title, windowFile: File))
        {
            first.Place(200, 150, 900, 500);
            first.Until(_ => first.Geometry() == (200, 150, 900, 500), "the window moved and sized");
            first.Frames();
            if (fullscreen)
            {
                first.PointerOver();
                first.Keys("F11");
                // 1600 is the default width of PrivateScreen, so this width means the window
                // covers the screen.
                first.Until(_ => first.Geometry().Width == 1600, "fullscreen");
            }
        }

        // In the fullscreen case the kept rectangle is still 200, 150, 900 x 500 and not 1600 x
        // 900; F11 in the second run depends on it to return there.
        Assert.Equal(new WindowPlacement(200, 150, 900, 500, fullscreen), new WindowMemory(File).Load());
        using var second = new LiveGame(GameScenes.Title, windowFile: File);
        second.Frames();
        if (fullscreen)
        {
            Assert.Equal((0, 0, 1600, 900), second.Geometry());
            second.PointerOver();
            second.Keys("F11");
            second.Until(_ => second.Geometry().Width != 1600, "back to a window");
        }
        Assert.Equal((200, 150, 900, 500), second.Geometry());
    }

    [DisplayTheory]
    [InlineData(null)]
    [InlineData("{\"x\": 200, \"y\": ")]
    [InlineData("{\"x\": 200, \"y\": 150, \"width\": -5, \"height\": 99999999, \"fullscreen\": false}")]
    public void A_missing_or_damaged_memory_gives_the_default_window_and_is_written_anew(string? text)
    {
        // Null leaves no file at all; the other texts are JSON cut short and whole JSON with
        // impossible sizes.
        if (text is not null) System.IO.File.WriteAllText(File, text);

        using (var game = new LiveGame(GameScenes.Title, windowFile: File))
        {
            game.Frames();
            var (_, _, width, height) = game.Geometry();
            Assert.Equal((LiveGame.Width, LiveGame.Height), (width, height));
        }

        var kept = new WindowMemory(File).Load();
        Assert.True(kept is not null, System.IO.File.Exists(File) ? System.IO.File.ReadAllText(File) : "no file");
        Assert.Equal((LiveGame.Width, LiveGame.Height), (kept.Width, kept.Height));
    }
}
