using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Store;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>
/// Desk A's six lights, solved by taps in the close-up and drawn by the renderer: once the flash is over the close-up
/// keeps the accepted code's lamps lit (1 0 1 1 0 1) and the others dark, as the wall shows them, also in a resumed
/// game, and a lamp takes no more presses.
/// </summary>
public class DeskLightsTests
{
    private const int Width = 1344, Height = 621;
    private const string Wall = "/Canvas/Rooms/roomA/wall_right";
    private const string Desk = Wall + "/desk/ImageDesk_zoomed";

    [DisplayFact]
    public void After_the_right_pattern_the_close_up_and_the_wall_keep_the_code_lit_and_the_lamps_take_no_presses()
    {
        WindowThread.Run(() =>
        {
            var store = FacingTheDesk();
            using (var stage = Open(store))
            {
                Tap(stage, $"{Wall}/desk");
                Assert.All(LitPixels(stage), n => Assert.Equal(0, n));

                foreach (var light in new[] { 0, 2, 3, 5 }) Tap(stage, $"{Desk}/deskA_Buttom_allPass/deskA_button{light}");
                for (var i = 0; i < 3 * 60; i++) stage.Frame();
                Assert.True(stage.Scene.FindPath($"{Desk}/button_buttomDeskDoor")!.ActiveSelf);
                AssertShowsTheCode(stage, "");

                for (var light = 0; light < 6; light++)
                {
                    var (x, y) = Middle(stage, $"{Desk}/deskA_Buttom_allPass/deskA_button{light}");
                    var reached = stage.Scene.Input.ButtonAt(x, y);
                    Assert.DoesNotContain("deskA_", reached?.Owner.Path ?? "");
                }
                stage.Loop.Pause();
                stage.Loop.Quit();
            }

            using (var resumed = Open(store))
            {
                Tap(resumed, $"{Wall}/desk");
                AssertShowsTheCode(resumed, "resumed: ");
                Assert.Empty(resumed.Warnings);
            }
        });
    }

    private static readonly bool[] Code = [true, false, true, true, false, true];

    /// <summary>The close-up draws the code's lamps lit and the others dark, and the wall's lit lamps are the same.</summary>
    private static void AssertShowsTheCode(RendererStage stage, string when)
    {
        var lit = LitPixels(stage);
        for (var light = 0; light < 6; light++)
        {
            if (Code[light]) Assert.True(lit[light] > 200, $"{when}lamp {light} shows only {lit[light]} lit pixels");
            else Assert.True(lit[light] == 0, $"{when}lamp {light} is off in the code but shows {lit[light]} lit pixels");
            Assert.True(Code[light] == stage.Scene.FindPath($"{Wall}/wallLight{light}")!.ActiveSelf, $"{when}the wall's lamp {light}");
        }
    }

    private static RendererStage Open(ISettingsStore store)
    {
        var stage = new RendererStage(Width, Height, GameScenes.Build, GameScenes.Game, ContentPaths.Find(), SixRoomsGame.FontFile, store);
        stage.FrameUntilDrawn();
        stage.SettleAhead();
        return stage;
    }

    /// <summary>Per lamp, the pixels drawn in a lit lamp's warm yellow; an unlit lamp's cream has none.</summary>
    private static int[] LitPixels(RendererStage stage)
    {
        stage.SettleAhead();
        stage.Frame();
        var screen = stage.Capture();
        var counts = new int[6];
        for (var light = 0; light < 6; light++)
        {
            // This window is the design canvas at half size.
            var r = Layout.WorldRect(stage.Scene.FindPath($"{Desk}/deskA_Buttom_allPass/deskA_button{light}")!);
            var k = Width / Design.Width;
            for (var y = (int)(r.Y * k); y < (int)((r.Y + r.Height) * k); y++)
                for (var x = (int)(r.X * k); x < (int)((r.X + r.Width) * k); x++)
                {
                    var p = stage.At(screen, x, y);
                    if (p.R > 180 && p.G > 140 && p.B < 100) counts[light]++;
                }
        }
        return counts;
    }

    private static (float X, float Y) Middle(RendererStage stage, string path)
    {
        var r = Layout.WorldRect(stage.Scene.FindPath(path)!);
        return (r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    private static void Tap(RendererStage stage, string path)
    {
        var (x, y) = Middle(stage, path);
        var p = stage.Services.FakePointer;
        (p.X, p.Y) = (x, y);
        p.PrimaryHeld = p.PressedThisFrame = true;
        stage.Frame();
        p.PrimaryHeld = p.PressedThisFrame = false;
        p.ReleasedThisFrame = true;
        stage.Frame();
        p.ReleasedThisFrame = false;
        stage.Frame();
    }

    private static MemorySettingsStore FacingTheDesk()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, 0);
        store.SetInt(SaveKeys.WallNo, GameManager.WALL_RGIHT);
        store.SetInt("roomAwall_front", SaveKeys.Hidden);
        store.SetInt("roomAwall_right", SaveKeys.Shown);
        // The lamps are electric: the breaker's lever is down.
        store.SetInt(SaveKeys.PerObject("roomL1", "imageDownBreaker"), SaveKeys.Shown);
        store.SetInt(SaveKeys.PerObject("roomL1", "breakerLever"), SaveKeys.Hidden);
        return store;
    }
}
