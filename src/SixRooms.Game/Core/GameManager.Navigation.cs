using SixRooms.Platform.Scene;

namespace SixRooms.Game.Core;

public partial class GameManager
{
    /// <summary>The message shown when leaving a room pulls the cleaner's own cord out of its outlet.</summary>
    public const string CordPulledOutMessage = "掃除機のコードが抜けた";

    /// <summary>The wall child a wall number names, or null for a number outside 1..4.</summary>
    private static string? WallChildName(int wall) => wall switch
    {
        WALL_FRONT => "wall_front",
        WALL_RGIHT => "wall_right",
        WALL_BACK => "wall_back",
        WALL_LEFT => "wall_left",
        _ => null,
    };

    /// <summary>Hides the shown wall of the current room; a wall number outside 1..4 hides nothing.</summary>
    public void CloseWall()
    {
        if (WallChildName(wallNo) is { } name) rooms[room_now].FindChild(name)!.Hide();
    }

    /// <summary>Shows the wall of the current room that wallNo names; a number outside 1..4 shows nothing.</summary>
    public void DisplayWall()
    {
        if (WallChildName(wallNo) is { } name) rooms[room_now].FindChild(name)!.Show();
    }

    private void TurnRight()
    {
        CloseWall();
        wallNo = wallNo + 1 > WALL_LEFT ? WALL_FRONT : wallNo + 1;
        DisplayWall();
    }

    private void TurnLeft()
    {
        CloseWall();
        wallNo = wallNo - 1 < WALL_FRONT ? WALL_LEFT : wallNo - 1;
        DisplayWall();
    }

    public void PushButtonRight()
    {
        TurnRight();
        Board.SoundPushRightLeft();
    }

    public void PushButtonLeft()
    {
        TurnLeft();
        Board.SoundPushRightLeft();
    }

    /// <summary>Flips between the two views of room K, whatever the current room is; wallNo is not touched.</summary>
    public void PushButtonLR_K()
    {
        if (roomK_front.ActiveSelf)
        {
            roomK_back.Show();
            roomK_front.Hide();
        }
        else
        {
            roomK_back.Hide();
            roomK_front.Show();
        }
        Board.SoundPushRightLeft();
    }

    /// <summary>Walks from one room to another; walls, turn buttons and views stay as they are, and nothing plays.</summary>
    private void ChangeRoom(int leaves, int enters)
    {
        rooms[leaves].Hide();
        rooms[enters].Show();
        room_now = enters;
    }

    /// <summary>
    /// The cleaner's own cord does not reach past the door: leaving the room unplugs it. The picture's own flag
    /// is what counts, since the room it lies in has just been hidden.
    /// </summary>
    private void PullOutCord(SceneObject pluggedCord)
    {
        if (!pluggedCord.ActiveSelf) return;
        DisplayMessage(CordPulledOutMessage);
        pluggedCord.Hide();
    }

    public void ChangeRoomAtoL2()
    {
        ChangeRoom(0, 1);
        PullOutCord(image_insertVacuumCordA);
    }

    public void ChangeRoomL2toA() => ChangeRoom(1, 0);
    public void ChangeRoomL2toLs() => ChangeRoom(1, 2);
    public void ChangeRoomL2toK() => ChangeRoom(1, 5);
    public void ChangeRoomKtoL2() => ChangeRoom(5, 1);
    public void ChangeRoomLStoL2() => ChangeRoom(2, 1);
    public void ChangeRoomLStoL1() => ChangeRoom(2, 3);

    public void ChangeRoomL1toLS()
    {
        ChangeRoom(3, 2);
        PullOutCord(image_insertVacuumCord);
    }

    public void ChangeRoomL1toM()
    {
        ChangeRoom(3, 4);
        PullOutCord(image_insertVacuumCord);
    }

    public void ChangeRoomMtoL1() => ChangeRoom(4, 3);

    /// <summary>Swaps the instance's own pair of pictures; called from the scene's animations.</summary>
    public void Animation1p()
    {
        beforePicture.Hide();
        afterPicture.Show();
    }
}
