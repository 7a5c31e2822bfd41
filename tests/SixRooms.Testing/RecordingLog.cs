/*
 * Keeps debug lines and errors in separate lists, so tests can check for errors alone.
 */
using SixRooms.Platform.Services;

namespace SixRooms.Testing;

public sealed class RecordingLog : IDebugLog
{
    public List<string> DebugLines { get; } = new();
    public List<string> Errors { get; } = new();
    public void Debug(string line) => DebugLines.Add(line);
    public void Error(string line) => Errors.Add(line);
}
