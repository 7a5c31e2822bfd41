namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Rasterises blocks on worker threads, away from the frame thread. Started, collected and waited for on the
/// frame thread only; a block is made once while it is being made, whoever asks for it.
/// </summary>
internal sealed class BlockWorkers<TKey>(Func<TKey, Pixels?> make, Action<string> warn) where TKey : notnull
{
    private readonly Dictionary<TKey, Task<Pixels?>> _running = new();
    private readonly List<TKey> _finished = new();

    public int Running => _running.Count;

    public bool IsRunning(TKey key) => _running.ContainsKey(key);

    public void Start(TKey key)
    {
        if (_running.ContainsKey(key)) return;
        _running[key] = Task.Run(() => Make(key));
    }

    /// <summary>
    /// Hands finished blocks to <paramref name="take"/>, at most <paramref name="most"/> of them (each becomes a
    /// texture on the frame thread, which takes time); the others wait for the next frame.
    /// </summary>
    public void Collect(Action<TKey, Pixels?> take, int most = int.MaxValue)
    {
        if (_running.Count == 0) return;
        foreach (var (key, task) in _running)
        {
            if (_finished.Count >= most) break;
            if (task.IsCompleted) _finished.Add(key);
        }
        foreach (var key in _finished)
        {
            _running.Remove(key, out var task);
            take(key, task!.Result);
        }
        _finished.Clear();
    }

    /// <summary>Waits for one block; only where a frame must not be drawn without it (the very first, a test's).</summary>
    public bool Wait(TKey key, out Pixels? pixels)
    {
        pixels = null;
        if (!_running.Remove(key, out var task)) return false;
        pixels = task.GetAwaiter().GetResult();
        return true;
    }

    private Pixels? Make(TKey key)
    {
        try
        {
            return make(key);
        }
        catch (Exception e)
        {
            warn($"{key} could not be rasterised: {e.Message}");
            return null;
        }
    }

    /// <summary>Lets every running block finish, so the rasterizer can be closed after.</summary>
    public void Drain()
    {
        foreach (var task in _running.Values)
        {
            try
            {
                task.Wait();
            }
            catch (AggregateException)
            {
                // Already reported by the worker.
            }
        }
        _running.Clear();
    }
}
