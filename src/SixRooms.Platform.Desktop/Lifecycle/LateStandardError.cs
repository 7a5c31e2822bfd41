using System.Text;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// Standard error, taken at the first thing written: taking it sets up the console (the terminal's description
/// is read), which would hold the start-up for tens of milliseconds, and a good run writes nothing there.
/// </summary>
internal sealed class LateStandardError : TextWriter
{
    private readonly Lazy<TextWriter> _error = new(() => Console.Error);

    public override Encoding Encoding => _error.Value.Encoding;

    public override void Write(char value) => _error.Value.Write(value);

    public override void Write(string? value) => _error.Value.Write(value);

    public override void WriteLine(string? value) => _error.Value.WriteLine(value);

    public override void Flush()
    {
        if (_error.IsValueCreated) _error.Value.Flush();
    }
}
