namespace Engine;

/// <summary>
/// A line of text in the world (floating numbers). <see cref="fontSize"/> is in canvas units at
/// scale 1; the object's scale grows or shrinks it.
/// </summary>
public sealed class WorldText : Renderer
{
    public string text = "";
    public float fontSize = 20f;
    public Color color = Color.white;
    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>A soft drop shadow under the letters, for reading on any ground; clear for none. Fades with <see cref="color"/>.</summary>
    public Color shadowColor = new(0f, 0f, 0f, 0.6f);

    internal override void AppendDrawItems(List<WorldDrawItem> items, in CameraView view)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f)
        {
            return;
        }
        transform.GetWorldPose(out Vector3 worldPosition, out float worldDegrees, out Vector3 scale);
        float drawnSize = fontSize * MathF.Abs(scale.y);
        if (drawnSize < 0.5f)
        {
            return;
        }
        items.Add(new WorldDrawItem
        {
            kind = WorldDrawKind.Text,
            text = text,
            position = view.ToCanvas(worldPosition),
            fontSize = drawnSize,
            color = color,
            shadowColor = shadowColor.WithAlpha(shadowColor.a * color.a),
            alignment = alignment,
            rotation = -worldDegrees,
            sortingOrder = sortingOrder,
        });
    }
}
