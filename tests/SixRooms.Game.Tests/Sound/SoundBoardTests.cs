/*
 * Triggers sounds on the fixture's board and compares the clip names recorded in Played, including
 * their order and number.
 */
using SixRooms.Game.Tests.Fixtures;
using static SixRooms.Game.Tests.Fixtures.GameSceneFixture;

namespace SixRooms.Game.Tests.Sound;

public class SoundBoardTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so Played holds no sounds from another test.
    /// </summary>
    private readonly GameSceneFixture f = new GameSceneFixture().Start();

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(9)]
    public void Piano_key_N_plays_note_N(int n)
    {
        f.Board.Call($"SoundPlayPiano_{n}");
        Assert.Equal([$"piano_{n}.wav"], f.Played);
    }

    [Fact]
    public void The_same_effect_twice_plays_twice()
    {
        f.Board.SoundPushZoom();
        f.Board.SoundPushZoom();
        Assert.Equal([ClipOf("PushZoom_SE"), ClipOf("PushZoom_SE")], f.Played);
    }

    [Fact]
    public void An_effect_the_scene_left_without_a_clip_plays_nothing()
    {
        // With the clip gone, the call must also return without throwing.
        f.Board.doorClose = null;
        f.Board.SoundDoorClose();
        Assert.Empty(f.Played);
    }

    [Fact]
    public void The_gunshot_forwarder_plays_on_the_board()
    {
        // The component sits on an object under a wall, so the sound has to find its way to the
        // board.
        var anim = Add(f.Wall(0, 1), "chainAnimation").AddComponent<SixRooms.Game.Sound.CallGunshotSe>();
        anim.Call("GunshotSe");
        Assert.Equal([ClipOf("gunShot_se")], f.Played);
    }
}
