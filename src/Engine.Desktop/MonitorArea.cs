namespace Engine.Desktop;

/// <summary>Whether a strip of the screen lies wholly on one of the monitors (rectangles in the desktop's pixels).</summary>
public static class MonitorArea
{
    public static bool Reaches(IEnumerable<(int x, int y, int width, int height)> monitors, int x, int y, int width, int height)
    {
        foreach ((int mx, int my, int mw, int mh) in monitors)
        {
            if (mw > 0 && mh > 0 && x >= mx && y >= my && x + width <= mx + mw && y + height <= my + mh)
            {
                return true;
            }
        }
        return false;
    }
}
