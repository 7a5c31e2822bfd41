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
    [InlineData("http://sixrooms.example/a b;rm -rf ~", Os.MacOS, "open")]
    public void Web_and_store_addresses_go_to_the_opener_as_one_argument(string url, Os platform, string opener)
    {
        var started = new List<ProcessStartInfo>();
        Opener(started.Add, platform).Open(url);

        var info = Assert.Single(started);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { new Uri(url).AbsoluteUri }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void On_windows_the_address_itself_goes_to_the_shell_handler()
    {
        var started = new List<ProcessStartInfo>();
        Opener(started.Add, Os.Windows).Open(OtherApps);

        var info = Assert.Single(started);
        Assert.Equal((OtherApps, true), (info.FileName, info.UseShellExecute));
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
            Opener(started.Add, platform).Open(url);
            Assert.Empty(started);
        }
    }

    [Fact]
    public void A_missing_opener_does_not_stop_the_game()
    {
        var opener = Opener(_ => throw new System.ComponentModel.Win32Exception(2), Os.Linux);
        opener.Open(PrivacyPolicy);
    }
}
