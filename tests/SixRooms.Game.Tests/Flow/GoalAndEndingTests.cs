/*
 * Checks which ending button the goal check offers, which scene each ending control loads, and
 * when the end roll replaces the ending pictures. The goal and control tests share Start, which
 * builds a live game scene with a recording scene loader and the goal component. The end roll
 * tests use a small scene of their own and move it through time with FrameAt, so no real waiting
 * is involved.
 */
using SixRooms.Game.Flow;
using SixRooms.Game.Tests.Save.Fixtures;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Game.Tests.Flow;

public class GoalAndEndingTests
{
    private static (GameFixture Game, CallCheckGoal Goal, RecordingScenes Scenes) Start()
    {
        var scenes = new RecordingScenes { ActiveSceneName = GameScenes.Game };
        var game = new GameFixtureBuilder().Items("alivePlant", "key_A1", "driver").Build(new FakeServices { Scenes = scenes });
        // The goal component is attached before the game starts, so it goes live together with the
        // rest of the scene.
        var goal = game.Scene.FindPath("/Canvas")!.AddChild(new SceneObject("goalGate")).AddComponent<CallCheckGoal>();
        game.Start();
        return (game, goal, scenes);
    }

    /// <summary>
    /// The first row puts the plant in the sixth slot, so a search that stops early would fail. In
    /// the third row the plant is only in the used-items log, which must not count as holding it.
    /// </summary>
    [Theory]
    [InlineData("key_A1,driver,key_A1,driver,key_A1,alivePlant", false, true)]
    [InlineData("alivePlant", false, true)]
    [InlineData("key_A1,driver", true, false)]
    [InlineData("", false, false)]
    public void The_goal_offers_the_true_ending_only_while_the_plant_is_held(string held, bool plantUsed, bool trueEnding)
    {
        var (game, goal, _) = Start();
        var names = held.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < names.Length; i++) game.Hold(i, names[i]);
        if (plantUsed) game.Hub.deletedItems[0] = "alivePlant";

        goal.Call_CheckGoal();
        // The second call must leave the same buttons shown, so a check that toggled them would
        // fail.
        goal.Call_CheckGoal();

        Assert.Equal(trueEnding, game.At("buttonTrueEnd").ActiveSelf);
        Assert.Equal(!trueEnding, game.At("buttonNormalEnd").ActiveSelf);
    }

    [Fact]
    public void The_goal_check_hides_nothing()
    {
        var (game, goal, _) = Start();
        // With the normal button already visible, holding the plant must add the true ending
        // button and leave the other one showing.
        game.At("buttonNormalEnd").Show();
        game.Hold(2, "alivePlant");

        goal.Call_CheckGoal();

        Assert.True(game.At("buttonNormalEnd").ActiveSelf);
        Assert.True(game.At("buttonTrueEnd").ActiveSelf);
    }

    [Theory]
    [InlineData("NormalEnd", GameScenes.NormalEnd)]
    [InlineData("TrueEnd", GameScenes.TrueEnd)]
    [InlineData("BackToTop", GameScenes.Title)]
    public void The_ending_controls_load_their_scene(string operation, string scene)
    {
        var (game, _, scenes) = Start();

        typeof(SixRooms.Game.Core.GameManager).GetMethod(operation)!.Invoke(game.Hub, null);

        Assert.Equal([scene], scenes.Loaded);
        // Neither starting the scene nor leaving through these controls may flush the store.
        Assert.Equal(0, ((Platform.Store.MemorySettingsStore)game.Services.Store).FlushCount);
    }

    private static (GameScene Scene, FakeServices Services, SceneObject Ending, SceneObject Roll) EndingScene()
    {
        var services = new FakeServices();
        var scene = new GameScene(GameScenes.TrueEnd, services);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var ending = canvas.AddChild(new SceneObject("TrueEndSet"));
        var roll = canvas.AddChild(new SceneObject("EndRollSet", active: false));
        // The component sits on an object beside the two sets, so hiding the ending pictures does
        // not deactivate the object that carries it.
        canvas.AddChild(new SceneObject("EndRoll")).AddComponent(new LoadEndRoll { TrueEndSet = ending, EndRollSet = roll });
        scene.GoLive(services.Clock.Now);
        return (scene, services, ending, roll);
    }

    /// <summary>
    /// Takes a point on the clock, not a duration: it advances by the difference and runs one
    /// frame. Going from 9.9 to 10.0 advances 0.1, so times must be given in rising order.
    /// </summary>
    private static void FrameAt(GameScene scene, FakeServices services, double time)
    {
        services.ManualClock.Advance(time - services.Clock.Now);
        scene.Frame(services.Clock.Now);
    }

    [Fact]
    public void The_end_roll_replaces_the_ending_pictures_after_ten_seconds()
    {
        var (scene, services, ending, roll) = EndingScene();

        // The frames at 9.9 and 10.0 bracket the limit, so the swap may come neither early nor a
        // frame late.
        FrameAt(scene, services, 9.9);
        Assert.True(ending.ActiveSelf);
        Assert.False(roll.ActiveSelf);

        FrameAt(scene, services, 10.0);
        Assert.False(ending.ActiveSelf);
        Assert.True(roll.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_ending_before_ten_seconds_never_shows_the_end_roll()
    {
        var (scene, services, ending, roll) = EndingScene();
        FrameAt(scene, services, 5);

        // The clock still passes ten seconds after the unload and frames are still requested, so a
        // swap left pending would show up here.
        scene.Unload();
        FrameAt(scene, services, 10);
        FrameAt(scene, services, 30);

        Assert.True(ending.ActiveSelf);
        Assert.False(roll.ActiveSelf);
    }
}
