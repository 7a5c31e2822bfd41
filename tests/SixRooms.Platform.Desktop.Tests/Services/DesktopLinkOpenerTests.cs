/*
 * Checks which addresses DesktopLinkOpener hands to the operating system, and in what form,
 * without starting a process. Opener passes in the start callback and the platform, so a test can
 * collect each ProcessStartInfo in a list or throw in place of a launch. On Linux and macOS a
 * helper program receives the address as an argument; on Windows the address is itself the file
 * name, with shell execution on. A refused address must not reach the callback.
 */
using System.Diagnostics;
using SixRooms.Platform.Desktop.Services;
using Os = SixRooms.Platform.Desktop.Services.DesktopLinkOpener.Os;

namespace SixRooms.Platform.Desktop.Tests.Services;

public class DesktopLinkOpenerTests
{
    private const string PrivacyPolicy = "https://sixrooms.example/escape/privacy-policy.html";
    private const string StorePage = "market://details?id=com.sixrooms.escape";
    private const string OtherApps = "https://sixrooms.example/store/developer?id=SixRooms";

    /// <summary>The opener as the game makes it: the store's link scheme besides the web's.</summary>
    private static DesktopLinkOpener Opener(Action<ProcessStartInfo> start, Os platform) => new(["market"], start, platform);

    [Theory]
    [InlineData(PrivacyPolicy, Os.Linux, "xdg-open")]
    [InlineData(StorePage, Os.Linux, "xdg-open")]
    [InlineData(OtherApps, Os.MacOS, "open")]
    [InlineData("http://sixrooms.example/a;rm%20-rf%20~", Os.MacOS, "open")]
    [InlineData("market://details?id=com.sixrooms.escape&referrer=a%2Fb", Os.Linux, "xdg-open")]
    public void Web_and_store_addresses_go_to_the_opener_as_one_argument_exactly_as_written(string url, Os platform, string opener)
    {
        var started = new List<ProcessStartInfo>();
        Opener(started.Add, platform).Open(url);

        var info = Assert.Single(started);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
        // Process.Start rejects a start info that fills both Arguments and ArgumentList, so this
        // one has to stay empty.
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void On_windows_the_address_itself_goes_to_the_shell_handler()
    {
        var started = new List<ProcessStartInfo>();
        Opener(started.Add, Os.Windows).Open(OtherApps);

        var info = Assert.Single(started);
        // An address is no executable, so it needs UseShellExecute for Windows to look up the
        // handler of its scheme.
        Assert.Equal((OtherApps, true), (info.FileName, info.UseShellExecute));
        started.Clear();
        Opener(started.Add, Os.Windows).Open(StorePage);
        Assert.Equal(StorePage, Assert.Single(started).FileName);
        // Here info is still the first launch; clearing the list did not change it.
        Assert.Empty(info.ArgumentList);
    }

    /// <summary>
    /// The cases fail for different reasons: a scheme other than http, https or market, no scheme,
    /// no text, or a raw space or line break in a web address. Escaped as %20, the space is
    /// accepted in the test above.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://sixrooms.example/")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("sixrooms.example/privacy")]
    [InlineData("")]
    [InlineData("http://sixrooms.example/a b;rm -rf ~")]
    [InlineData("https://sixrooms.example/\n--new-window")]
    public void Anything_but_a_web_or_store_address_is_refused(string url)
    {
        // Refusal must not depend on the platform, so each address is tried on all of them.
        foreach (var platform in Enum.GetValues<Os>())
        {
            var started = new List<ProcessStartInfo>();
            Opener(started.Add, platform).Open(url);
            Assert.Empty(started);
        }
    }

    [Fact]
    public void A_missing_opener_does_not_stop_the_game()
    {
        // Code 2 is "file not found", which Process.Start reports when the program is missing. The
        // test passes if Open returns without throwing.
        var opener = Opener(_ => throw new System.ComponentModel.Win32Exception(2), Os.Linux);
        opener.Open(PrivacyPolicy);
    }
}
