namespace SixRooms.Platform.Services;

/// <summary>
/// Hands work from any thread to the frame-loop thread; it runs at the start of the next frame, before input.
/// The frame loop is the one the game runs on (see <see cref="Engine.GameRuntime"/>).
/// </summary>
public interface IFrameQueue
{
    void Post(Action action);
}
