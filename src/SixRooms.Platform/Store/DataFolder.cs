namespace SixRooms.Platform.Store;

/// <summary>Where the game keeps its data for this user.</summary>
internal static class DataFolder
{
    public const string GameFolderName = "SixRooms";

    public static string Default() => Resolve(
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>
    /// Linux: $XDG_DATA_HOME, or ~/.local/share when it is unset, empty or relative (a relative one is to be
    /// ignored). Elsewhere: the platform's application-data folder.
    /// </summary>
    public static string Resolve(bool linux, Func<string, string?> environment, string applicationData)
    {
        if (linux)
        {
            var dataHome = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, GameFolderName);
            var home = environment("HOME");
            if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", GameFolderName);
        }
        if (string.IsNullOrEmpty(applicationData))
            throw new InvalidOperationException("this user has no data folder to keep the saved game in");
        return Path.Combine(applicationData, GameFolderName);
    }
}
