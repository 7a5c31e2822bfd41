using System.Diagnostics;

namespace SixRooms.Game.Tests.Art;

/// <summary>The room pictures in content/art are exactly what the art generator makes, so a change made by hand
/// to a generated picture, or a drawing change not written out, fails here.</summary>
public class ArtGeneratorTests
{
    [Fact]
    public async Task The_generator_reproduces_every_committed_room_picture_byte_for_byte()
    {
        var run = new ProcessStartInfo("python3", ["-B", Path.Combine(RepoPaths.Root, "tools", "art", "make.py"), "--check"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(run) ?? throw new InvalidOperationException("python3 did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, $"tools/art/make.py --check failed (exit {process.ExitCode}):\n{await errors}\n{output}");
        Assert.Matches(@"^\d{3} pictures checked, 0 problems", output);
    }
}
