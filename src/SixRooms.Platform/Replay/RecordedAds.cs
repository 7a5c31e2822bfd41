using System.Collections.Concurrent;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Replay;

/// <summary>
/// What the advertising does to the game, made replayable. Live, it stands between the game and the real
/// advertising: a full-screen ad's loaded state and its events (closed, reward earned, failed to load) reach
/// the game only at the start of a tick, before that tick's input, and each is noted for the recording as
/// "N what" (N the handle's number in the order the game made them). Replayed, the same notes drive
/// <see cref="ReplayAds"/>, so the game sees the very same thing at the very same tick.
/// </summary>
public sealed class RecordedAds(IAdvertisingSdk inner, Action<string> note) : IAdvertisingSdk
{
    private readonly List<Handle> _handles = [];

    public void Initialize(string appId) => inner.Initialize(appId);

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, AdPosition position) => inner.CreateBanner(adUnitId, size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => Add(new Interstitial(inner.CreateInterstitial(adUnitId), _handles.Count));

    public IRewardedAd CreateRewardedAd(string adUnitId) => Add(new Rewarded(inner.CreateRewardedAd(adUnitId), _handles.Count));

    /// <summary>At the start of a tick, on the frame-loop thread: what changed since reaches the game now.</summary>
    public void Tick()
    {
        foreach (var h in _handles) h.Tick(note);
    }

    private T Add<T>(T handle) where T : Handle
    {
        _handles.Add(handle);
        return handle;
    }

    private abstract class Handle(IFullScreenAd ad, int number)
    {
        private readonly ConcurrentQueue<Action<Action<string>>> _heard = new();
        private bool _loaded;

        protected int Number => number;

        public bool IsLoaded => _loaded;

        public void Load() => ad.Load();

        public void Show()
        {
            _loaded = false;
            ad.Show();
        }

        public event EventHandler? Closed;

        /// <summary>An event of the real ad, heard on any thread, kept for the next tick.</summary>
        protected void Heard(string what, Action raise) => _heard.Enqueue(note =>
        {
            note($"{number} {what}");
            raise();
        });

        protected void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);

        public void Tick(Action<string> note)
        {
            if (ad.IsLoaded != _loaded)
            {
                _loaded = ad.IsLoaded;
                note($"{number} {(_loaded ? ReplayAds.Loaded : ReplayAds.Unloaded)}");
            }
            while (_heard.TryDequeue(out var deliver)) deliver(note);
        }

        protected void Listen() => ad.Closed += (_, _) => Heard(ReplayAds.ClosedEvent, RaiseClosed);
    }

    private sealed class Interstitial : Handle, IInterstitialAd
    {
        public Interstitial(IInterstitialAd ad, int number) : base(ad, number) => Listen();
    }

    private sealed class Rewarded : Handle, IRewardedAd
    {
        public Rewarded(IRewardedAd ad, int number) : base(ad, number)
        {
            Listen();
            ad.UserEarnedReward += (_, reward) => Heard(ReplayAds.RewardEvent, () => UserEarnedReward?.Invoke(this, reward));
            ad.FailedToLoad += (_, error) => Heard(ReplayAds.FailedEvent, () => FailedToLoad?.Invoke(this, error));
        }

        public event EventHandler<AdReward>? UserEarnedReward;
        public event EventHandler<AdError>? FailedToLoad;
    }
}

/// <summary>
/// The advertising a replay plays with: nothing is ever shown; a full-screen ad is loaded, closed, rewards
/// or fails exactly when the replay says it did in the session it was recorded from.
/// </summary>
public sealed class ReplayAds : IAdvertisingSdk
{
    public const string Loaded = "loaded", Unloaded = "unloaded", ClosedEvent = "closed", RewardEvent = "reward", FailedEvent = "failed";

    /// <summary>Whether a replay's note of the advertising is well formed.</summary>
    public static bool IsNote(string number, string what) =>
        int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n < 1_000_000
        && what is Loaded or Unloaded or ClosedEvent or RewardEvent or FailedEvent;

    private readonly List<Handle> _handles = [];

    public void Initialize(string appId) { }

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, AdPosition position) => new Banner();

    public IInterstitialAd CreateInterstitial(string adUnitId) => Add(new Handle());

    public IRewardedAd CreateRewardedAd(string adUnitId) => Add(new Handle());

    /// <summary>Plays one note; a note of a handle the game has not made (a replay that went its own way) is let go.</summary>
    internal void Play(string note)
    {
        var parts = note.Split(' ');
        var n = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        if (n < _handles.Count) _handles[n].Play(parts[1]);
    }

    private Handle Add(Handle h)
    {
        _handles.Add(h);
        return h;
    }

    private sealed class Banner : IBannerAd
    {
        public void Load() { }
        public void Destroy() { }
    }

    private sealed class Handle : IInterstitialAd, IRewardedAd
    {
        public bool IsLoaded { get; private set; }
        public void Load() { }
        public void Show() => IsLoaded = false;

        public event EventHandler? Closed;
        public event EventHandler<AdReward>? UserEarnedReward;
        public event EventHandler<AdError>? FailedToLoad;

        public void Play(string what)
        {
            switch (what)
            {
                case Loaded: IsLoaded = true; break;
                case Unloaded: IsLoaded = false; break;
                case ClosedEvent: Closed?.Invoke(this, EventArgs.Empty); break;
                case RewardEvent: UserEarnedReward?.Invoke(this, new AdReward("hint", 1)); break;
                default: FailedToLoad?.Invoke(this, new AdError("the ad did not load in the recorded session")); break;
            }
        }
    }
}
