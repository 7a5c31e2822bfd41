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
