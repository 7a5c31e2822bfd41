/*
 * Checks which process start DesktopLinkOpener asks for, without opening anything. The opener
 * takes its start action and platform as arguments, so the tests pass a list's Add, or an action
 * that throws, and any platform can be tried on any machine. An address that is let through leaves
 * one ProcessStartInfo in the list, and a refused one leaves none.
 */
using System.Diagnostics;
using SixRooms.Desktop.Services;
using SixRooms.Game.Ads;
using Os = SixRooms.Desktop.Services.DesktopLinkOpener.Os;

namespace SixRooms.Desktop.Tests.Services;

public class DesktopLinkOpenerTests
{
    [Theory]
    [InlineData(OutsideLinks.PrivacyPolicy, Os.Linux, "xdg-open")]
    [InlineData(OutsideLinks.StorePage, Os.Linux, "xdg-open")]
    [InlineData("http://sixrooms.example/a b;rm -rf ~", Os.MacOS, "open")]
    public void Web_and_store_addresses_go_to_the_opener_as_one_argument(string url, Os platform, string opener)
    {
        var started = new List<ProcessStartInfo>();
        new DesktopLinkOpener(started.Add, platform).Open(url);

        var info = Assert.Single(started);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // The address is expected in its escaped form: the path "a b;rm -rf ~" becomes
        // "a%20b;rm%20-rf%20~", still one argument, with no shell to split it at the semicolon.
        Assert.Equal(new[] { new Uri(url).AbsoluteUri }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void On_windows_the_address_itself_goes_to_the_shell_handler()
    {
        var started = new List<ProcessStartInfo>();
        new DesktopLinkOpener(started.Add, Os.Windows).Open(OutsideLinks.OtherApps);

        var info = Assert.Single(started);
        Assert.Equal((OutsideLinks.OtherApps, true), (info.FileName, info.UseShellExecute));
        Assert.Empty(info.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://sixrooms.example/")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("sixrooms.example/privacy")]
    [InlineData("")]
    public void Anything_but_a_web_or_store_address_is_refused(string url)
    {
        foreach (var platform in Enum.GetValues<Os>())
        {
            var started = new List<ProcessStartInfo>();
            new DesktopLinkOpener(started.Add, platform).Open(url);
            Assert.Empty(started);
        }
    }

    [Fact]
    public void A_missing_opener_does_not_stop_the_game()
    {
        // Process.Start reports a program it cannot find with this exception type. The test has no
        // assert: it passes when Open returns without throwing.
        var opener = new DesktopLinkOpener(_ => throw new System.ComponentModel.Win32Exception(2), Os.Linux);
        opener.Open(OutsideLinks.PrivacyPolicy);
    }
}
