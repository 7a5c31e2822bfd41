/*
 * Checks that ContentPaths climbs from a deep folder to the nearest content folder that has scenes
 * in it. The test builds a real folder tree under the temp directory and removes it afterwards.
 */
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Platform.Tests.SceneFiles;

public class ContentPathsTests
{
    [Fact]
    public void The_content_folder_is_found_from_any_folder_below_the_one_that_holds_it()
    {
        var top = Path.Combine(Path.GetTempPath(), "sixrooms-find-" + Guid.NewGuid().ToString("N"));
        var deep = Path.Combine(top, "bin", "Debug", "net10.0");
        Directory.CreateDirectory(Path.Combine(top, "content", "scenes"));
        Directory.CreateDirectory(deep);
        // A content folder without scenes on the way up is not the one.
        Directory.CreateDirectory(Path.Combine(top, "bin", "content", "fonts"));
        try
        {
            var found = ContentPaths.Find(deep);

            Assert.Equal(Path.Combine(top, "content"), found.Root);
            Assert.Equal(Path.Combine(top, "content", "art"), found.Art);
            // At the root of the drive there is no parent left to climb to, and TryFind answers
            // null instead of throwing.
            Assert.Null(ContentPaths.TryFind(Path.GetPathRoot(top)));
        }
        finally
        {
            // Runs even when an assertion fails, so the tree isn't left behind.
            Directory.Delete(top, recursive: true);
        }
    }
}
