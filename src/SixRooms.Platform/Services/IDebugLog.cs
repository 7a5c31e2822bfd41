namespace SixRooms.Platform.Services;

/// <summary>Developer output. The game writes one debug line; faults of handlers go to Error.</summary>
public interface IDebugLog
{
    void Debug(string line);
    void Error(string line);
}

public sealed class StandardErrorLog : IDebugLog
{
    public void Debug(string line) => Console.Error.WriteLine(line);
    public void Error(string line) => Console.Error.WriteLine(line);
}

public sealed class RecordingLog : IDebugLog
{
    public List<string> DebugLines { get; } = new();
    public List<string> Errors { get; } = new();
    public void Debug(string line) => DebugLines.Add(line);
    public void Error(string line) => Errors.Add(line);
}
