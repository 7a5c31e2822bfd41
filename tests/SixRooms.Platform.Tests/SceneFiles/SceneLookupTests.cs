/*
 * Checks lookups by object name against a small YAML scene in which the same component sits on a
 * hidden shelf and on a visible desk. Scene builds the text around a chosen board line, Load turns
 * it into a scene, and each test runs SceneValidator before GoLive. The first test proves that a
 * complete scene validates clean and that both components get the same board and label. The second
 * leaves out something needed and expects the same message twice, from the validator and from the
 * log.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Tests.SceneFiles;

/// <summary>References a component declares by object name are filled as the scene goes live, before its own steps.</summary>
public class SceneLookupTests
{
    /// <summary>
    /// The board has to stay a single line: the second test expects the desk's component at
    /// main.yaml:12:13, and an extra line above it would shift that position.
    /// </summary>
    private static string Scene(string board) => $"""
        scene: main
        objects:
          - name: Canvas
            children:
              {board}
              - name: Shelf
                active: false
                components:
                  - type: LooksUp
              - name: Desk
                components:
                  - type: LooksUp
        """;

    private const string Board = "- { name: Board, components: [ { type: TextLabel, text: x } ] }";

    private static LoadedScene Load(string text, FakeServices services)
    {
        // The content lives only for the load, so the returned scene has to work without its
        // files.
        var content = new TempContent(new Dictionary<string, string> { ["main.yaml"] = text });
        try { return SceneFixtures.Loader(content.Content).Load("main.yaml", services); }
        finally { content.Dispose(); }
    }

    [Fact]
    public void Every_component_has_its_lookups_before_its_first_step_even_on_a_hidden_object()
    {
        var services = new FakeServices();
        var loaded = Load(Scene(Board), services);
        Assert.Empty(SceneValidator.Check(loaded));
        var scene = loaded.Scene;

        scene.GoLive(services.Clock.Now);

        var board = scene.FindPath("/Canvas/Board")!;
        var desk = scene.FindPath("/Canvas/Desk")!.GetComponent<LooksUp>()!;
        var shelf = scene.FindPath("/Canvas/Shelf")!.GetComponent<LooksUp>()!;
        Assert.All([desk, shelf], c => Assert.Same(board, c.Board));
        Assert.All([desk, shelf], c => Assert.Same(board.GetComponent<TextLabel>(), c.Label));
        Assert.All([desk, shelf], c => Assert.True(c.HadBoardWhenCreated));
        Assert.All([desk, shelf], c => Assert.Null(c.Spare));
        Assert.True(desk.HadLabelWhenShown);
        // A hidden object gets its creation step but no shown step until now, so the label note
        // can be checked only after Show.
        scene.FindPath("/Canvas/Shelf")!.Show();
        Assert.True(shelf.HadLabelWhenShown);
        Assert.Empty(services.RecordingLog.Errors);
    }

    [Theory]
    [InlineData("- { name: Blackboard }", "board: the scene has no active object named 'Board'")]
    [InlineData("- { name: Board, active: false }", "board: the scene has no active object named 'Board'")]
    [InlineData("- { name: Board }", "label: /Canvas/Board has no TextLabel")]
    public void A_scene_without_what_a_component_looks_up_is_reported_at_the_component_and_fails_at_start(string board, string says)
    {
        var services = new FakeServices();
        var loaded = Load(Scene(board), services);

        var problems = SceneValidator.Check(loaded);

        Assert.Contains(problems, p => p.ObjectPath == "/Canvas/Desk" && p.Origin == "main.yaml:12:13" && p.Message == says);
        // A failed creation does not throw out of GoLive; it ends up in the log, with the class
        // name put before the validator's message.
        loaded.Scene.GoLive(services.Clock.Now);
        Assert.Contains(services.RecordingLog.Errors, e => e.Contains("creation of LooksUp on /Canvas/Desk failed") && e.Contains("LooksUp." + says));
    }
}
