using Dorvex.Games;
using Engine;
using Engine.UI;

namespace Dorvex.Internal.Games;

/// <summary>
/// The loading screen's bar: it creeps towards most of its length while the SDK starts (consent
/// may take the user a while) and fills once the SDK is ready. Real time: the game's time may stand still.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    public const float WAITING_SHARE = 0.9f;
    private const float APPROACH_PER_SECOND = 1.2f;

    public RectTransform? progressFill;

    public float progress { get; private set; }

    protected override void Update()
    {
        float target = DorvexSDK.IsReady ? 1f : WAITING_SHARE;
        progress += (target - progress) * Math.Min(1f, Time.unscaledDeltaTime * APPROACH_PER_SECOND);
        if (DorvexSDK.IsReady)
        {
            progress = 1f;
        }
        if (progressFill != null)
        {
            progressFill.anchorMax = new Vector2(progress, 1f);
        }
    }
}
