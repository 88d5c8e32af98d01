namespace Engine.UI;

/// <summary>A drawn interface element: an image or a text. It catches taps when <see cref="raycastTarget"/> is set.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The tint of a button or toggle's transition, multiplied into the colour when drawn.</summary>
    [NotCopied] internal Color transitionTint = Color.white;

    /// <summary>The colour as drawn: own colour times the transition tint (before the groups' opacity).</summary>
    public Color displayColor => color * transitionTint;

    /// <summary>The preferred size for layouts; negative when the graphic has none.</summary>
    public virtual float preferredWidth => -1f;

    public virtual float preferredHeight => -1f;
}
