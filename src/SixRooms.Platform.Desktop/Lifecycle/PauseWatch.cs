namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// Turns the window's state into the application's pause: minimised, or focus lost after it was had, is one
/// pause per change into that state.
/// </summary>
public sealed class PauseWatch
{
    private bool _hadFocus;
    private bool _away;

    /// <returns>True on the frame the window goes away.</returns>
    public bool Update(bool minimised, bool focused)
    {
        if (focused) _hadFocus = true;
        var away = minimised || (_hadFocus && !focused);
        var wentAway = away && !_away;
        _away = away;
        return wentAway;
    }
}
