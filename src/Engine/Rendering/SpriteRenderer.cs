/*
 * Turns a sprite and its object's transform into one canvas draw item. AppendDrawItems reads the
 * world pose, converts it through the camera view, drops what the view does not touch and adds the
 * rest to the caller's list, while the size property measures the same sprite in world units.
 */
namespace Engine;

/// <summary>Draws a sprite at its object's position, rotation and scale, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    protected override Type? handCopiedType => typeof(SpriteRenderer);

    protected override void CopyFieldsByHand(Component source, ObjectCopier copier)
    {
        base.CopyFieldsByHand(source, copier);
        var original = (SpriteRenderer)source;
        sprite = copier.Copy(original.sprite);
        color = original.color;
        flipX = original.flipX;
        flipY = original.flipY;
    }

    /// <summary>The drawn size in world units: the sprite's size times the object's scale.</summary>
    public Vector2 size
    {
        get
        {
            if (sprite == null)
            {
                return Vector2.zero;
            }
            Vector3 scale = transform.lossyScale;
            return new Vector2(sprite.size.x * MathF.Abs(scale.x), sprite.size.y * MathF.Abs(scale.y));
        }
    }

    internal override void AppendDrawItems(List<WorldDrawItem> items, in CameraView view)
    {
        if (sprite == null || color.a <= 0f)
        {
            return;
        }
        transform.GetWorldPose(out Vector3 worldPosition, out float worldDegrees, out Vector3 scale);
        // Dividing by unitsPerPixel turns world units into canvas units: 2 world units at 0.01
        // units per pixel give 200.
        var pixelSize = new Vector2(sprite.size.x * MathF.Abs(scale.x) / view.unitsPerPixel, sprite.size.y * MathF.Abs(scale.y) / view.unitsPerPixel);
        Vector2 position = view.ToCanvas(worldPosition);
        // Width plus height is never less than the diagonal, so with a pivot inside the sprite
        // this margin reaches every corner at any rotation.
        if (!view.Touches(position, pixelSize.x + pixelSize.y))
        {
            return;
        }
        // Sizes are absolute, so a negative scale shows only as a toggled flip. The pivot counts
        // from the bottom but origin from the top: pivot y 0.25 on a height of 80 gives 60.
        items.Add(new WorldDrawItem
        {
            kind = WorldDrawKind.Sprite,
            sprite = sprite,
            position = position,
            size = pixelSize,
            origin = new Vector2(sprite.pivot.x * pixelSize.x, (1f - sprite.pivot.y) * pixelSize.y),
            rotation = -worldDegrees,
            color = color,
            flipX = flipX ^ (scale.x < 0),
            flipY = flipY ^ (scale.y < 0),
            sortingOrder = sortingOrder,
        });
    }
}
