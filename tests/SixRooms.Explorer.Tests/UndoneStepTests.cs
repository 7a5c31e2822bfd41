using SixRooms.Explorer;

namespace SixRooms.Explorer.Tests;

/// <summary>A step that walking about takes back again is no progress.</summary>
public class UndoneStepTests
{
    [Fact]
    public void A_cord_pulled_out_when_the_player_leaves_the_outlet_adds_no_progress_state()
    {
        var plain = FixtureScenes.Explore("TwoPickups");
        var withCord = FixtureScenes.Explore("TwoPickupsAndACord");

        Assert.Empty(Proofs.Check(withCord, FixtureScenes.Start("TwoPickupsAndACord").Scene).Faults);
        Assert.Equal(plain.ProgressStates, withCord.ProgressStates);
        Assert.Contains(withCord.States, s => s.Ending is null && withCord.States.Any(t => t.Progress == s.Progress && t.Id != s.Id));
    }

    [Fact]
    public void A_plug_pulled_with_one_tap_and_pushed_back_with_two_adds_no_progress_state()
    {
        // Pulled, the lamp leaves the key in the dark: pulling it and taking the key do not commute.
        var plain = FixtureScenes.Explore("TwoPickups");
        var withLamp = FixtureScenes.Explore("TwoPickupsUnderALamp");

        Assert.Empty(Proofs.Check(withLamp, FixtureScenes.Start("TwoPickupsUnderALamp").Scene).Faults);
        Assert.True(withLamp.ProgressStates <= plain.ProgressStates, $"{withLamp.ProgressStates} progress states with the lamp, {plain.ProgressStates} without");
    }
}
