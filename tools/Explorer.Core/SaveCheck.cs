using System.Collections.Concurrent;
using System.Security.Cryptography;
using SixRooms.Game.Save;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Explorer;

/// <summary>
/// Takes the save a paused game would write in a state, starts the game afresh from it, saves again, and
/// compares: a save that does not come back whole is a finding. Each distinct save is checked once; the fresh
/// games run on other cores while the walk goes on, and <see cref="Finish"/> waits for them.
/// </summary>
public sealed class SaveCheck
{
    private readonly HashSet<string> _checked = new(StringComparer.Ordinal);
    private readonly List<Task> _running = new();
    private readonly ConcurrentQueue<Finding> _findings = new();
    private readonly SemaphoreSlim _cores = new(Math.Max(1, Environment.ProcessorCount - 1));

    public int Checked => _checked.Count;

    public void Check(StateNode node, PlaySession session)
    {
        var saved = SaveOf(session);
        if (!_checked.Add(Fingerprint(saved))) return;
        _cores.Wait();
        _running.Add(Task.Run(() =>
        {
            try
            {
                Compare(session, saved, node.Id);
            }
            finally
            {
                _cores.Release();
            }
        }));
    }

    /// <summary>Waits for every check begun and hands their findings to the graph.</summary>
    public void Finish(StateGraph graph)
    {
        Task.WaitAll(_running);
        _running.Clear();
        while (_findings.TryDequeue(out var f)) graph.Findings.Add(f);
    }

    private void Compare(PlaySession session, IReadOnlyDictionary<string, SettingValue> saved, int state)
    {
        var reopened = session.Reopen(saved);
        var again = SaveOf(reopened);
        var differ = saved.Keys.Union(again.Keys)
            .Where(k => !saved.TryGetValue(k, out var a) || !again.TryGetValue(k, out var b) || a != b)
            .Order(StringComparer.Ordinal).ToList();
        if (differ.Count > 0)
            _findings.Enqueue(new Finding("save does not restore",
                $"after closing and reopening, {differ.Count} saved keys differ: {string.Join(", ", differ.Take(12))}", state));
    }

    /// <summary>What the store holds after the game saves in this state; the session's own store is left alone.</summary>
    public static IReadOnlyDictionary<string, SettingValue> SaveOf(PlaySession session)
    {
        var scratch = new ExplorerStore();
        scratch.Replace(session.Store.Snapshot());
        var live = session.Services.Store;
        session.Services.Store = scratch;
        try
        {
            var saver = session.Scene.ComponentsOf<SaveGameData>().First();
            saver.SaveAllData();
        }
        finally
        {
            session.Services.Store = live;
        }
        return scratch.Snapshot();
    }

    private static string Fingerprint(IReadOnlyDictionary<string, SettingValue> store)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (k, v) in store.OrderBy(p => p.Key, StringComparer.Ordinal))
            sha.AppendData(System.Text.Encoding.UTF8.GetBytes($"{k}={v.Kind}:{v.Int}:{v.Float}:{v.String}\n"));
        return Convert.ToHexString(sha.GetHashAndReset());
    }
}
