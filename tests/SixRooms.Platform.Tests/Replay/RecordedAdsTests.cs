using SixRooms.Platform.Replay;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.Replay;

/// <summary>
/// What the game sees of the advertising in a recorded session, tick by tick, is what it sees again when the
/// recording's notes are played on the replay's advertising.
/// </summary>
public class RecordedAdsTests
{
    /// <summary>What the game did and saw at each tick, with what the SDK does between ticks.</summary>
    private static List<string> PlayTheGame(IAdvertisingSdk ads, Action<int> beforeTick, Action<int> tick)
    {
        var seen = new List<string>();
        var interstitial = ads.CreateInterstitial("i");
        var rewarded = ads.CreateRewardedAd("r");
        interstitial.Closed += (_, _) => seen.Add("interstitial closed");
        rewarded.UserEarnedReward += (_, r) => seen.Add($"reward {r.Type}");
        rewarded.Closed += (_, _) => seen.Add("rewarded closed");
        rewarded.FailedToLoad += (_, _) => seen.Add("rewarded failed");
        for (var t = 0; t < 6; t++)
        {
            beforeTick(t);
            tick(t);
            seen.Add($"tick {t}: interstitial {(interstitial.IsLoaded ? "ready" : "not ready")}, rewarded {(rewarded.IsLoaded ? "ready" : "not ready")}");
            // The game shows what is ready at once, as the title's start and the hint button do.
            if (interstitial.IsLoaded) interstitial.Show();
            if (t == 3 && rewarded.IsLoaded) rewarded.Show();
        }
        return seen;
    }

    [Fact]
    public void The_game_sees_the_same_advertising_at_the_same_ticks_when_the_notes_are_replayed()
    {
        var sdk = new FakeAdvertisingSdk();
        var tick = 0;
        var notes = new List<(int Tick, string Note)>();
        var recorded = new RecordedAds(sdk, note => notes.Add((tick, note)));
        FakeAd Interstitial() => sdk.LastInterstitial;
        FakeAd Rewarded() => sdk.LastRewarded;

        // Between ticks, on workers: both ads load, the interstitial is dismissed, the rewarded ad is watched to
        // its reward and closed, then fails to load again.
        var live = PlayTheGame(recorded, t =>
        {
            var work = t switch
            {
                0 => () => { Interstitial().FinishLoading(); Rewarded().FinishLoading(); },
                2 => Interstitial().RaiseClosed,
                4 => () => { Rewarded().RaiseUserEarnedReward(); Rewarded().RaiseClosed(); Rewarded().RaiseFailedToLoad(); },
                _ => (Action)(() => { }),
            };
            Task.Run(work).Wait();
        }, t =>
        {
            tick = t;
            recorded.Tick();
        });

        var replayAds = new ReplayAds();
        var replayed = PlayTheGame(replayAds, _ => { }, t =>
        {
            foreach (var (_, note) in notes.Where(n => n.Tick == t)) replayAds.Play(note);
        });

        Assert.Equal(live, replayed);
        // What a worker raised between ticks reaches the game at the start of the next tick, never sooner.
        Assert.Equal(
        [
            "tick 0: interstitial ready, rewarded ready",
            "tick 1: interstitial not ready, rewarded ready",
            "interstitial closed",
            "tick 2: interstitial not ready, rewarded ready",
            "tick 3: interstitial not ready, rewarded ready",
            "reward hint", "rewarded closed", "rewarded failed",
            "tick 4: interstitial not ready, rewarded not ready",
            "tick 5: interstitial not ready, rewarded not ready",
        ], live);
        Assert.Equal([(0, "0 loaded"), (0, "1 loaded"), (2, "0 closed"), (4, "1 reward"), (4, "1 closed"), (4, "1 failed")], notes);
    }
}
