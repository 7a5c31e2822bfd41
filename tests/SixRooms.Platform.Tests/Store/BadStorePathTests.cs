/*
 * Puts folders, pipes, links, sockets and other oddities under the names the settings store uses,
 * then opens the store on that folder. Make creates the thing, Exists tells whether a name is
 * taken without opening it, and the first test follows the store through opening, setting aside,
 * saving and reading back. The second takes away write permission, so that setting aside must fail
 * and the flush has to report it. Both tests return early outside Linux, and where being root
 * would defeat the setup.
 */
using System.Diagnostics;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>
/// Whatever sits at one of the store's names and is not a file it can read is kept aside like a damaged file,
/// without ever being opened (a FIFO would block the opening for good), and saving goes on in the real folder.
/// </summary>
public sealed class BadStorePathTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Link targets live outside the store's folder, so the test can tell whether moving a link
    /// touched what it points at.
    /// </summary>
    private readonly string _outside = Directory.CreateTempSubdirectory("sixrooms-outside-").FullName;

    private System.Net.Sockets.Socket? _socket;

    public void Dispose()
    {
        _socket?.Dispose();
        _folder.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    public enum Thing
    {
        Folder,
        Fifo,
        LinkToAFile,
        LinkToNothing,
        LinkToAFifo,
        Unreadable,
        Device,
        Socket,
    }

    /// <summary>
    /// Pairs every kind of thing with five names, the two current slots and three older ones, which
    /// makes 8 × 5 = 40 cases.
    /// </summary>
    public static TheoryData<Thing, string> Cases()
    {
        var data = new TheoryData<Thing, string>();
        foreach (var thing in Enum.GetValues<Thing>())
            foreach (var name in (string[])[FileSettingsStore.SlotNames[0], FileSettingsStore.SlotNames[1], FileSettingsStore.OldCurrentName, FileSettingsStore.OldPreviousName, FileSettingsStore.OldTemporaryName])
                data.Add(thing, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_thing_that_is_not_a_readable_file_is_kept_aside_and_saving_works(Thing thing, string name)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (thing == Thing.Unreadable && Environment.UserName == "root") return; // root reads every file
        var store = FileSettingsStore.Open(_folder.Path);
        Generations.Write(store, 1);
        store.Flush();
        store.Dispose();
        var path = _folder.File(name);
        // The save above may have left a real file under this name, and mkfifo or a new link would
        // fail on a name already taken.
        if (File.Exists(path)) File.Delete(path);
        Make(thing, path);

        // Opening runs on another task because a store that opened a pipe would block forever. If
        // the delay finishes first, WhenAny returns that task instead and the test fails rather
        // than hangs.
        var opening = Task.Run(() => FileSettingsStore.Open(_folder.Path));
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))));
        using var reopened = await opening;

        var kept = Assert.Single(reopened.KeptAside);
        Assert.False(Exists(path), $"{name} is still there");
        Assert.True(Exists(_folder.File(kept)));
        // What a link pointed at is left alone.
        if (thing == Thing.LinkToAFile) Assert.Equal("the player's own notes", File.ReadAllText(Path.Combine(_outside, "notes.txt")));

        Generations.Write(reopened, 2);
        reopened.Flush();
        // Disposed before the folder is opened again, so the values are read back from disk; the
        // using disposes it a second time at the end, which the store has to tolerate.
        reopened.Dispose();
        Assert.Equal(2, Generations.ReadWhole(FileSettingsStore.Open(_folder.Path)));
    }

    [Fact]
    public void A_thing_that_cannot_be_moved_aside_is_left_untouched_and_the_save_says_it_cannot_be_written()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return; // root may write in any folder
        var path = _folder.File(FileSettingsStore.SlotNames[0]);
        Make(Thing.Fifo, path);
        // Without write permission on the folder its names can still be listed, but nothing in it
        // can be created, renamed or removed.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using var store = FileSettingsStore.Open(_folder.Path);
            Assert.Empty(store.KeptAside);
            store.SetInt("Room_now", 2);
            Assert.Throws<Platform.Services.StoreWriteException>(store.Flush);
            Assert.True(Exists(path));
        }
        finally
        {
            // Permission has to come back even after a failed assertion, or Dispose could not
            // delete the folder's contents.
            File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// FileInfo.Exists is false for a folder, hence the second check. LinkTarget reads the link
    /// itself, so a link to nothing still counts as present.
    /// </summary>
    private static bool Exists(string path) => new FileInfo(path).Exists || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Unix file modes do not exist on Windows; the callers return early before they get here on
    /// anything but Linux.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private void Make(Thing thing, string path)
    {
        switch (thing)
        {
            case Thing.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "x");
                break;
            case Thing.Fifo:
                Run("mkfifo", path);
                break;
            case Thing.LinkToAFile:
                var target = Path.Combine(_outside, "notes.txt");
                File.WriteAllText(target, "the player's own notes");
                File.CreateSymbolicLink(path, target);
                break;
            case Thing.LinkToNothing:
                File.CreateSymbolicLink(path, Path.Combine(_outside, "nothing here"));
                break;
            case Thing.LinkToAFifo:
                var fifo = Path.Combine(_outside, "fifo");
                Run("mkfifo", fifo);
                File.CreateSymbolicLink(path, fifo);
                break;
            case Thing.Unreadable:
                File.WriteAllText(path, "{}");
                // With no permission bits even the owner cannot open the file, but root can, which
                // is why the test skips this case for root.
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case Thing.Device:
                // A device node of its own where the system allows it (root), else a link to one.
                using (var mknod = Process.Start(new ProcessStartInfo("mknod", [path, "c", "1", "5"]) { RedirectStandardError = true })!)
                {
                    mknod.WaitForExit();
                    // Reading /dev/zero never reaches an end, so a store that read through the
                    // link would not finish.
                    if (mknod.ExitCode != 0) File.CreateSymbolicLink(path, "/dev/zero");
                }
                break;
            case Thing.Socket:
                // Held open to the end: closing it would take its name away.
                _socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
                _socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
                break;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        // The arguments are passed as a list without a shell, so a path needs no quoting. A
        // non-zero exit code fails the test here, before a missing pipe could mislead it.
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
