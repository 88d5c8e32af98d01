using Engine;
using Platform.Ads;

namespace Dorvex.Internal.Ads;

/// <summary>The banner unit: bottom-centre on a mid-grey background, shown whenever the SDK reports it loaded.</summary>
public sealed class MaxSDKBanner : MaxSDKAD
{
    public readonly BannerPosition position = BannerPosition.BottomCenter;
    public readonly Color color = new(0.5f, 0.5f, 0.5f, 1f);

    public override void Init(string id)
    {
        sdk.events.bannerLoaded += (_, _) => Show();
        base.Init(id);
    }

    public override void Load()
    {
        base.Load();
        sdk.CreateBanner(ID, position);
        sdk.SetBannerBackgroundColor(ID, color);
    }

    public override void Show() => sdk.ShowBanner(ID);

    /// <summary>The old banner goes; the new one shows once loaded.</summary>
    public override void ChangeID(string id, bool reload)
    {
        sdk.HideBanner(ID);
        sdk.DestroyBanner(ID);
        base.ChangeID(id, reload);
    }
}
