namespace SixRooms.Gallery;

/// <summary>Every view of the shipped scenes, in the gallery's order: the title, the game, the endings.</summary>
public static class AllViews
{
    /// <param name="warnings">What could not be set up as planned (an advertisement that did not load, a fault the scene logged).</param>
    public static void Take(Stage stage, IViewTaker views, List<string> warnings)
    {
        TitleAndEndings.TakeTitle(stage, views, warnings);
        GameViews.Take(stage, views, warnings);
        CodePanelViews.Take(stage, views, warnings);
        WallStates.Take(stage, views, warnings);
        PlayerStates.Take(stage, views, warnings);
        TitleAndEndings.TakeEndings(stage, views, warnings);
    }
}
