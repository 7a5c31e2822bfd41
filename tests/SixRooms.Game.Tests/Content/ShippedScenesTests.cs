using SixRooms.Platform.Services;

namespace SixRooms.Game.Tests.Content;

/// <summary>Every scene the game ships loads, passes the validator, and starts without a fault.</summary>
public class ShippedScenesTests
{
    [Theory]
    [InlineData(GameScenes.Title)]
    [InlineData(GameScenes.Game)]
    [InlineData(GameScenes.NormalEnd)]
    [InlineData(GameScenes.TrueEnd)]
    public void The_scene_loads_validates_and_runs_without_a_fault(string name)
    {
        var player = new GamePlayer().Start(name);
        player.Frames(30);

        Assert.Equal(name, player.Scene.Name);
        Assert.Empty(player.Services.RecordingLog.Errors);
    }
}
