namespace Engine.UI;

/// <summary>
/// Sorts controls as a page is read: rows from the top, each row from the left. Two controls are
/// in one row when their middles are closer in height than half the smaller of them.
/// </summary>
internal static class ReadingOrder
{
    public static void Sort(List<Selectable> controls)
    {
        var placed = new List<(Selectable control, Rect rect)>(controls.Count);
        foreach (Selectable control in controls)
        {
            placed.Add((control, control.rectTransform.screenRect));
        }
        placed.Sort((a, b) => a.rect.center.y.CompareTo(b.rect.center.y));
        controls.Clear();
        int rowStart = 0;
        while (rowStart < placed.Count)
        {
            int rowEnd = rowStart + 1;
            while (rowEnd < placed.Count && SameRow(placed[rowStart].rect, placed[rowEnd].rect))
            {
                rowEnd++;
            }
            List<(Selectable control, Rect rect)> row = placed.GetRange(rowStart, rowEnd - rowStart);
            row.Sort((a, b) => a.rect.center.x.CompareTo(b.rect.center.x));
            foreach ((Selectable control, Rect _) in row)
            {
                controls.Add(control);
            }
            rowStart = rowEnd;
        }
    }

    private static bool SameRow(Rect first, Rect other) =>
        MathF.Abs(first.center.y - other.center.y) < MathF.Min(first.height, other.height) / 2f;
}
