/*
 * Asks for scenes that have no file and checks that the exception message is a single line giving
 * the file, a position and the name of a scene that exists.
 */
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Game.Tests.Content;

public sealed class MissingSceneTests
{
    [Theory]
    [InlineData("NoSuchScene")]
    [InlineData("gamescene")]
    public void A_scene_with_no_file_is_one_line_naming_the_file_and_the_scenes_there_are(string name)
    {
        var e = Assert.Throws<SceneFileException>(() => GameScenes.Build(name, new SixRooms.Testing.FakeServices()));
        Assert.StartsWith($"{name}.yaml:1:1: there is no such scene file in ", e.Message);
        Assert.Contains(GameScenes.Game, e.Message);
        // An argument exception adds this word to its message when it is given a parameter name.
        Assert.DoesNotContain("Parameter", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
