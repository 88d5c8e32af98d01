namespace App.Tour;

/// <summary>Every picture the tour saves, in the order it takes them: the game's screens, then the adverts.</summary>
public static class TourPictures
{
    public static IReadOnlyList<string> Names { get; } = [.. ScreenTour.ShotNames, .. AdsTour.ShotNames];
}
