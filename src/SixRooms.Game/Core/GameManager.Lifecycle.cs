using SixRooms.Game.Sound;

namespace SixRooms.Game.Core;

public partial class GameManager
{
    /// <summary>The sound effect board; to play effect X is to call Board.X().</summary>
    protected CallSound Board => SE.GetComponent<CallSound>()!;
}
