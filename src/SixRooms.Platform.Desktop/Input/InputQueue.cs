namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Every press and release the window delivered since the frame loop last drained it, in order. Filled and
/// drained on the frame-loop thread: the window library hands its events over while the loop polls it.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> _events = new();

    public bool HasPending => _events.Count > 0;

    public void Add(InputEvent e) => _events.Enqueue(e);

    public bool TryTake(out InputEvent e) => _events.TryDequeue(out e);
}
