namespace SixRooms.Game.Flow;

/// <summary>The game's version as players see it ("1.0.0"), taken from the build so it is stated in one place.</summary>
public static class GameVersion
{
    public static string Text { get; } = Format(typeof(GameVersion).Assembly.GetName().Version);

    private static string Format(Version? version) =>
        version is null ? "0.0.0" : $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}";
}
