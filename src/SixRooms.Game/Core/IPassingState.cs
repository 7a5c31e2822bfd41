using SixRooms.Platform.Scene;

namespace SixRooms.Game.Core;

/// <summary>
/// A component whose pictures show a passing moment of play that the saved game does not keep (a code panel's red
/// lamp after a refused try: the entries it refers to are not saved). Those pictures are saved as hidden, so a
/// reopened game never shows a moment that has no cause in it.
/// </summary>
public interface IPassingState
{
    IEnumerable<SceneObject> PassingPictures { get; }
}
