using SixRooms.Explorer;
using SixRooms.Platform.Scene;

namespace SixRooms.Explorer.Tests;

/// <summary>
/// The four mountain switches go round none, low, middle, high; counted exactly, their 256 settings multiply every
/// place of room K's gate. What a setting decides is only which switches stand at the code's height: from any
/// height a switch's own taps reach every other.
/// </summary>
public class MountainPanelTests
{
    [Fact]
    public void Two_wrong_heights_of_a_switch_are_one_state_and_the_right_one_is_another()
    {
        var session = new PlaySession();
        var hub = session.Hub;
        var mountain = hub.allPass_mountain;
        for (SceneObject? o = mountain; o is not null; o = o.Parent) o.Show();
        var keys = new StateKeys(session);
        var right = hub.expected_mountainPass[0];
        var (wrong1, wrong2) = (Enumerable.Range(0, 4).Where(v => v != right).First(), Enumerable.Range(0, 4).Where(v => v != right).Last());

        var atWrong1 = KeyAt(wrong1);
        var atWrong2 = KeyAt(wrong2);
        var atRight = KeyAt(right);

        Assert.Equal(atWrong1, atWrong2);
        Assert.NotEqual(atWrong1, atRight);

        StateKey KeyAt(int value)
        {
            hub.num_moutainPass[0] = value;
            string[] heights = ["low", "middle", "high"];
            for (var h = 0; h < heights.Length; h++)
            {
                var picture = mountain.FindChild("ButtonPass_1")!.FindChild("pass1Image_" + heights[h])!;
                if (value == h + 1) picture.Show();
                else picture.Hide();
            }
            return keys.Of();
        }
    }
}
