namespace SixRooms.Gallery;

/// <summary>What is done with each view once it is set up on the stage: the gallery saves it, a test compares it.</summary>
public interface IViewTaker
{
    /// <param name="name">A short name, unique among the views, fit for a file name once cleaned.</param>
    /// <param name="label">What the view shows, for people.</param>
    void Take(string name, string label);
}
