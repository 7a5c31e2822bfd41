/*
 * Picks one of three runs from the command line, version text, replay or the normal game, and
 * returns its exit code. The first matching form wins.
 */
using SixRooms.Game;
using SixRooms.Game.Flow;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--version"])
        {
            Console.WriteLine($"SixRooms {GameVersion.Text}");
            return DesktopApp.ExitOk;
        }
        // Only these exact shapes match, so a length of 3 means `--window` was given; `--replay`
        // without a file goes on to the option parser.
        if (args is ["--replay", _] or ["--replay", _, "--window"])
        {
            try
            {
                return ReplayCommand.Run(args[1], ContentPaths.Find(), Console.Out, Console.Error, window: args.Length == 3);
            }
            catch (DirectoryNotFoundException e)
            {
                // Reached when the content lookup fails; a missing folder in the replay file's
                // path is an IOException that ReplayCommand.Run turns into ExitUsage.
                Console.Error.WriteLine($"{SixRoomsGame.Title}: {e.Message}");
                return DesktopApp.ExitBrokenContent;
            }
        }
        if (!DesktopOptions.TryParse(args, SixRoomsGame.DefaultOptions, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage("SixRooms"));
            return DesktopApp.ExitUsage;
        }
        // Looked up after parsing, so bad options are reported even when the content is missing.
        ContentPaths content;
        try
        {
            content = ContentPaths.Find();
        }
        catch (DirectoryNotFoundException e)
        {
            Console.Error.WriteLine($"{SixRoomsGame.Title}: {e.Message}");
            return DesktopApp.ExitBrokenContent;
        }
        return DesktopApp.Run(SixRoomsGame.Desktop, options, content);
    }
}
