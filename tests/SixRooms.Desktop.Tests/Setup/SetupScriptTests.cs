/*
 * Runs the real setup script and judges it by its exit code, its error text and the calls it made
 * to the package manager. A test first calls Machine, which fills a temporary bin folder with
 * small bash scripts, and then RunSetup, which starts the script with that folder as its whole
 * PATH. The sudo and apt-get scripts append their arguments to the shared calls file, which
 * RunSetup reads back in the order of the calls. Dispose deletes the folder.
 */
using System.Diagnostics;
using System.Text;

namespace SixRooms.Desktop.Tests.Setup;

/// <summary>
/// tools/setup.sh run by bash against a machine made of stand-ins: a library list of a few thousand lines from
/// a fake ldconfig, and apt-get, sudo and id that only write down how they were called. Nothing on the real
/// machine is looked at or installed.
/// </summary>
public sealed class SetupScriptTests : IDisposable
{
    private static readonly string[] GameLibraries =
        ["libGL.so.1", "libX11.so.6", "libfontconfig.so.1", "libXrandr.so.2", "libXi.so.6", "libXcursor.so.1", "libXinerama.so.1"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the scripts or
    /// recorded calls of another.
    /// </summary>
    private readonly string _machine = Directory.CreateTempSubdirectory("sixrooms-setup-").FullName;
    private string Bin => Path.Combine(_machine, "bin");
    private string Calls => Path.Combine(_machine, "calls");

    public void Dispose() => Directory.Delete(_machine, recursive: true);

    /// <summary>A large library list: thousands of other libraries, lookalike names, and the ones the game needs but those left out.</summary>
    private void Machine(IEnumerable<string> without, bool aptGet = true, bool root = true, string[]? commands = null)
    {
        Directory.CreateDirectory(Bin);
        var list = new StringBuilder("3214 libs found in cache `/etc/ld.so.cache'\n");
        for (var i = 0; i < 3200; i++) list.Append($"\tlibpackage{i}.so.{i % 7} (libc6,x86-64) => /usr/lib/x86_64-linux-gnu/libpackage{i}.so.{i % 7}\n");
        // Names that contain a wanted name without being it must not count.
        list.Append("\tlibGL.so.1.7.0-debug (libc6,x86-64) => /opt/debug/libGL.so.1.7.0-debug\n");
        // This line stays when libXi.so.6 is left out, so a search for the bare name as a
        // substring would wrongly find the library and install nothing.
        list.Append("\tlibXi.so.6x (libc6,x86-64) => /opt/old/libXi.so.6x\n");
        foreach (var lib in GameLibraries.Except(without))
            list.Append($"\t{lib} (libc6,x86-64) => /usr/lib/x86_64-linux-gnu/{lib}\n");
        File.WriteAllText(Path.Combine(_machine, "ldconfig.txt"), list.ToString());

        Script("ldconfig", $"printf '%s\\n' \"$(<'{_machine}/ldconfig.txt')\"");
        Script("id", root ? "echo 0" : "echo 1000");
        // Does what the script needs of env: exports each leading NAME=value argument, then runs
        // the rest as a command.
        Script("env", "while [[ $1 == *=* ]]; do export \"$1\"; shift; done; exec \"$@\"");
        // Records the call first. With -n it succeeds without running anything, as if no password
        // were needed; otherwise it runs the given command, so an apt-get started through sudo
        // records a second line of its own.
        Script("sudo", $"echo \"sudo $*\" >> '{Calls}'; [ \"$1\" = -n ] && exit 0; exec \"$@\"");
        // Without this file a call to apt-get finds no command at all, even on a machine that has
        // one, because PATH holds nothing else.
        if (aptGet) Script("apt-get", $"echo \"apt-get $*\" >> '{Calls}'");
        foreach (var command in commands ?? []) Script(command, "true");
    }

    private void Script(string name, string body)
    {
        var path = Path.Combine(Bin, name);
        File.WriteAllText(path, $"#!/bin/bash\n{body}\n");
        // The scripts are started by name through PATH, which needs the execute permission that
        // WriteAllText does not give.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private (int Code, string Errors, string[] Calls) RunSetup(params string[] args)
    {
        var start = new ProcessStartInfo("/bin/bash", [Path.Combine(RepoRoot(), "tools", "setup.sh"), .. args])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,   // no terminal: nobody is there to type a password
        };
        start.Environment["PATH"] = Bin;
        using var run = Process.Start(start)!;
        run.StandardInput.Close();
        // Both outputs are read while the script runs; a pipe nobody empties could fill up and
        // block the script until the time limit.
        var errors = run.StandardError.ReadToEndAsync();
        _ = run.StandardOutput.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromMinutes(1))) run.Kill();
        // The file exists only once sudo or apt-get has been called, so a missing file means no
        // calls.
        var calls = File.Exists(Calls) ? File.ReadAllLines(Calls) : [];
        return (run.ExitCode, errors.Result, calls);
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SixRooms.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_everything_present_the_package_manager_is_never_called(bool root)
    {
        Machine(without: [], root: root, commands: ["Xvfb", "xauth", "xdotool", "xprop", "python3"]);

        var (code, errors, calls) = RunSetup("--tests");

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData("libXi.so.6", "libxi6")]
    [InlineData("libGL.so.1", "libgl1 libglx-mesa0 libgl1-mesa-dri")]
    public void A_missing_library_is_installed_waiting_for_the_package_lock(string missing, string packages)
    {
        Machine(without: [missing]);

        var (code, errors, calls) = RunSetup();

        Assert.True(code == 0, errors);
        // The whole list is compared, so update must come before install and nothing else may be
        // called. Machine's default user is root, which is why no sudo line is expected.
        Assert.Equal(
            [
                "apt-get -o DPkg::Lock::Timeout=120 -y -qq update",
                $"apt-get -o DPkg::Lock::Timeout=120 -y -qq install --no-install-recommends {packages}",
            ],
            calls);
    }

    [Theory]
    [InlineData("libXinerama.so.1", "libxinerama1", 0)]   // the window opens without it
    [InlineData("libfontconfig.so.1", "libfontconfig1", 1)]  // the picture renderer cannot load without it
    public void Without_apt_get_it_names_what_is_missing_and_goes_on_when_the_game_can_start(string missing, string package, int expectedCode)
    {
        Machine(without: [missing], aptGet: false);

        var (code, errors, calls) = RunSetup();

        Assert.Equal(expectedCode, code);
        Assert.Contains($"missing: {missing}", errors);
        Assert.Contains($"sudo apt-get install {package}", errors);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_user_who_cannot_be_asked_for_a_password_is_told_what_to_install_instead()
    {
        Machine(without: ["libXcursor.so.1"], root: false);
        // Replaces the sudo that Machine has just written, so it must come after that call. This
        // one refuses whatever it is asked.
        Script("sudo", $"echo \"sudo $*\" >> '{Calls}'; exit 1");   // a password would be needed

        var (code, errors, calls) = RunSetup();

        Assert.Equal(0, code);
        Assert.Contains("sudo apt-get install libxcursor1", errors);
        // Only the trial call with -n is made; after its refusal neither a second sudo nor apt-get
        // follows. The exit code is still 0 with libXcursor.so.1 missing.
        Assert.Equal(["sudo -n true"], calls);
    }
}
