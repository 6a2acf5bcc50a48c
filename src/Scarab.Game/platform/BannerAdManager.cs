/// <summary>The banner at the top edge of the screen.</summary>
public class BannerAdManager
{
    /// <summary>The service's position 0: the top edge.</summary>
    public static int adPosition;

    public string adID;
    public IBannerView bannerView;

    public BannerAdManager(string adID) => this.adID = adID;

    public bool loaded => bannerView != null;

    public void LoadAd()
    {
        if (bannerView == null) CreateBannerView();
        bannerView.load();
        bannerView.show();
    }

    public void CreateBannerView()
    {
        bannerView?.destroy();
        bannerView = AdsManager.sdk.createBanner(adID, adPosition);
    }

    public void show() => bannerView?.show();

    public void hide() => bannerView?.hide();
}
