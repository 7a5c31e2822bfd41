/*
 * Runs SceneValidator over loaded scenes whose components declare array sizes or check themselves.
 * The first test puts one faulty component on a fixed line and expects exactly one problem with
 * its path, position and message, then the same position and path in the exception from
 * ThrowIfInvalid. The second expects silence for complete components and for one that the scene
 * gives nothing but a type.
 */
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.SceneFiles;

public class SceneValidatorTests
{
    /// <summary>
    /// Each case breaks one rule only, since the test accepts a single problem. Names left out keep
    /// their default of three, while slots left out stay empty and count as 0. Positions in the
    /// message are zero-based, so the nulls written third and sixth are reported as 2 and 5.
    /// </summary>
    [Theory]
    [InlineData("{ type: SixSlots, slots: [., ., ., .] }", "slots has 4 entries; the game uses 6")]
    [InlineData("{ type: SixSlots, names: [a, b, c] }", "slots has 0 entries; the game uses 6")]
    [InlineData("{ type: SixSlots, slots: [., ., ~, ., ., ~] }", "slots has empty entries at 2, 5")]
    [InlineData("{ type: SixSlots, slots: [., ., ., ., ., .], names: [x] }", "names has 1 entries; the game uses 3")]
    [InlineData("{ type: NeedsLabel }", "label is not set")]
    public void A_loaded_scene_that_lacks_what_the_game_indexes_is_reported_with_object_and_line(string component, string says)
    {
        // The component is the seventh line, and its brace follows ten spaces, a dash and a space,
        // which gives the expected position 7:13.
        using var content = new TempContent(new Dictionary<string, string>
        {
            ["main.yaml"] = $"scene: main\nobjects:\n  - name: Canvas\n    children:\n      - name: Slots\n        components:\n          - {component}\n",
        });
        var loaded = SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices());

        var problem = Assert.Single(SceneValidator.Check(loaded));

        Assert.Equal("/Canvas/Slots", problem.ObjectPath);
        Assert.Equal("main.yaml:7:13", problem.Origin);
        Assert.Equal(says, problem.Message);
        var thrown = Assert.Throws<SceneCheckException>(() => SceneValidator.ThrowIfInvalid(loaded));
        Assert.Contains("main.yaml:7:13: /Canvas/Slots", thrown.Message);
    }

    [Fact]
    public void A_scene_with_full_arrays_satisfied_components_and_a_bare_operation_carrier_has_no_problems()
    {
        using var content = new TempContent(new Dictionary<string, string>
        {
            ["main.yaml"] = """
                scene: main
                objects:
                  - name: Canvas
                    components:
                      - { type: SixSlots, slots: [., ., ., ., ./Label, ./Label], names: [a, b, c, d] }
                      - { type: NeedsLabel, label: ./Label }
                    children:
                      # Only its type: here for its operations, so its arrays are not the scene's business.
                      - { name: Carrier, components: [ { type: SixSlots } ] }
                      - { name: Label, components: [ { type: TextLabel } ] }
                """,
        });
        var loaded = SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices());

        Assert.Empty(SceneValidator.Check(loaded));
    }
}
