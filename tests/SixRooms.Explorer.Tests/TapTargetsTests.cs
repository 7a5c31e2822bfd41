using SixRooms.Explorer;
using SixRooms.Platform.Scene;

namespace SixRooms.Explorer.Tests;

/// <summary>The explorer finds where controls can be tapped with the scene's hit test taken once; it must answer as the live one does.</summary>
public class TapTargetsTests
{
    [Fact]
    public void Taken_once_the_hit_test_answers_every_point_as_the_dispatcher_does_in_the_first_states_of_the_game()
    {
        var session = new PlaySession();
        // The first states of a new game, breadth first: walls, close-ups, the box open, messages shown.
        var queue = new Queue<SceneSnapshot>([new SceneSnapshot(session)]);
        var states = 0;
        while (queue.Count > 0 && states < 40)
        {
            var state = queue.Dequeue();
            state.Restore(session);
            var targets = session.Scene.Input.Targets();
            for (var x = 5f; x < Design.Width; x += 37)
                for (var y = 5f; y < Design.Height; y += 29)
                    Assert.Same(session.Scene.Input.HitTest(x, y), targets.HitTest(x, y));
            states++;
            foreach (var action in PlayerAction.Available(session.Scene))
            {
                state.Restore(session);
                action.Perform(session);
                session.Settle();
                queue.Enqueue(new SceneSnapshot(session));
            }
        }
        Assert.Equal(40, states);
    }
}
