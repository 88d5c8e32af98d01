using Engine;
using Engine.UI;

/// <summary>
/// Draws a flying coin on the layer above every screen: its picture follows the coin's place in the
/// world, frame by frame, and shows only while the coin flies, from its first placed frame on.
/// </summary>
public sealed class ScreenCoin : Behaviour
{
    public Image picture = null!;

    protected override void OnDisable()
    {
        if (picture != null && picture.gameObject.exists)
        {
            picture.gameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        Camera? camera = Camera.main;
        if (camera == null)
        {
            return;
        }
        Vector3 screen = camera.WorldToScreenPoint(transform.position);
        picture.rectTransform.anchoredPosition = RectTransform.ScreenToCanvas(new Vector2(screen.x, screen.y));
        if (!picture.gameObject.activeSelf)
        {
            picture.gameObject.SetActive(true);
        }
    }
}
