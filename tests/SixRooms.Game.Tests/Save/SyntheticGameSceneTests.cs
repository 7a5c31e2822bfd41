/*
 * Saves a numbered round of a generated scene, then builds a second scene over the same store to
 * see that the number survives.
 */
using SixRooms.Game.Save;
using SixRooms.Platform.Services;

namespace SixRooms.Game.Tests.Save;

/// <summary>The generated scene that crash tests save in a loop must be recognisable again from the store.</summary>
public class SyntheticGameSceneTests
{
    [Fact]
    public void A_saved_round_is_recognised_after_a_restart_and_a_mix_of_two_rounds_is_not()
    {
        var services = new FakeServices();
        var first = SyntheticGameScene.Build(services);
        Assert.InRange(first.SavedObjectCount, 1900, 2200);
        first.ApplyRound(7);
        first.SaveOnce();
        Assert.Equal(7, first.RoundInStore(services.Store));

        var restarted = SyntheticGameScene.Build(new FakeServices { Store = services.Store });
        // No round is applied to this scene, so the 7 must come from the store.
        restarted.SaveOnce();
        Assert.Equal(7, restarted.RoundInStore(services.Store));

        // A stored 1 becomes 2 and anything else becomes 1, so this value is sure to change.
        services.Store.SetInt("room0g0_1", services.Store.GetInt("room0g0_1", 0) == 1 ? 2 : 1);
        Assert.Null(first.RoundInStore(services.Store));
    }
}
