using SixRooms.Game;
using SixRooms.Game.Save;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Store;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>
/// The hem of room L1's left curtain is drawn through the renderer's mesh path: on screen it rises and falls,
/// while the rest of the wall stays as it was.
/// </summary>
public class StirringCurtainTests
{
    private const int Width = 1344, Height = 621;

    [DisplayFact]
    public void The_curtain_hem_moves_on_screen_and_nothing_else_on_its_wall_does()
    {
        WindowThread.Run(() =>
        {
            var store = new MemorySettingsStore();
            store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
            store.SetInt(SaveKeys.RoomNow, 3);
            store.SetInt(SaveKeys.WallNo, 4);
            store.SetInt("roomAroomA", SaveKeys.Hidden);
            store.SetInt("roomL1roomL1", SaveKeys.Shown);
            store.SetInt("roomL1wall_front", SaveKeys.Hidden);
            store.SetInt("roomL1wall_left", SaveKeys.Shown);
            using var stage = new RendererStage(Width, Height, GameScenes.Build, GameScenes.Game, ContentPaths.Find(), SixRoomsGame.FontFile, store);
            stage.FrameUntilDrawn();
            stage.SettleAhead();
            var first = stage.Capture();

            // One whole stir, looked at every 0.3 s: the hem (design 870, 540, 160, 130, half that on this screen)
            // has moved at some moment; the moon in the window never.
            int hemMoved = 0, moonMoved = 0;
            for (var look = 0; look < 10; look++)
            {
                for (var i = 0; i < 18; i++) stage.Frame();
                var now = stage.Capture();
                hemMoved = Math.Max(hemMoved, Changed(stage, first, now, 435, 270, 80, 65));
                moonMoved = Math.Max(moonMoved, Changed(stage, first, now, 650, 110, 80, 70));
            }
            Assert.True(hemMoved > 300, $"the hem moved on only {hemMoved} pixels");
            Assert.Equal(0, moonMoved);
            Assert.Empty(stage.Warnings);
        });
    }

    private static int Changed(RendererStage stage, Raylib_cs.Color[] a, Raylib_cs.Color[] b, int x0, int y0, int w, int h)
    {
        var n = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
            {
                var (p, q) = (stage.At(a, x, y), stage.At(b, x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24) n++;
            }
        return n;
    }
}
