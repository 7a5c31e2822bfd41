namespace SixRooms.Platform.Services;

/// <summary>
/// Hands work from any thread to the frame-loop thread; it runs at the start of the next frame, before input.
/// The scene loader that runs the frame loop offers this (see <see cref="Engine.FrameLoop"/>).
/// </summary>
public interface IFrameQueue
{
    void Post(Action action);
}
