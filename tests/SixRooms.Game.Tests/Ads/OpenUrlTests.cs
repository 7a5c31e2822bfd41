/*
 * Checks the openURL component against a small hand-built scene in which fake services record the
 * links opened. Menu() builds a fresh scene for each test, so nothing recorded in one case reaches
 * another. The link handlers must open one address and leave both panels alone, while the rate
 * entry must do the reverse.
 */
using SixRooms.Game.Ads;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Game.Tests.Ads;

public class OpenUrlTests
{
    private static (openURL Links, FakeServices Services, SceneObject Menu, SceneObject Rate) Menu()
    {
        var services = new FakeServices();
        var scene = new GameScene(GameScenes.Game, services);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var menu = canvas.AddChild(new SceneObject("MenuBox"));
        var rate = canvas.AddChild(new SceneObject("RateMenu", active: false));
        var links = canvas.AddChild(new SceneObject("Links")).AddComponent(new openURL { MenuBox = menu, openRateMenu = rate });
        // The component and both panels are attached before the scene goes live, so the tests
        // start from a complete tree.
        scene.GoLive(0);
        return (links, services, menu, rate);
    }

    [Theory]
    [InlineData(nameof(openURL.OpenPrivacyPolicy), OutsideLinks.PrivacyPolicy, "https")]
    [InlineData(nameof(openURL.ButtonOpenRate), OutsideLinks.StorePage, "market")]
    [InlineData(nameof(openURL.OpenOtherApps), OutsideLinks.OtherApps, "https")]
    public void Each_link_hands_its_own_address_to_the_platform(string handler, string address, string scheme)
    {
        var (links, services, menu, rate) = Menu();

        // The attribute can carry only constants, so the handler comes as a name and is called by
        // reflection.
        typeof(openURL).GetMethod(handler)!.Invoke(links, null);

        Assert.Equal(new[] { address }, services.RecordingLinks.Opened);
        Assert.Equal(scheme, new Uri(address).Scheme);
        Assert.Equal((true, false), (menu.ActiveSelf, rate.ActiveSelf));
    }

    [Fact]
    public void The_rate_entry_swaps_the_menu_for_the_rate_panel_without_opening_anything()
    {
        var (links, services, menu, rate) = Menu();

        links.PushMenuRate();

        Assert.Equal((false, true), (menu.ActiveSelf, rate.ActiveSelf));
        Assert.Empty(services.RecordingLinks.Opened);
    }
}
