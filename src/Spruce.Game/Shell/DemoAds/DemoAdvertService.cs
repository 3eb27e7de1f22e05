using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>Stands in for an advert network so the banner and interstitial flow can be seen: placeholders, no network.</summary>
public sealed class DemoAdvertService(GameEngine engine) : IAdvertService
{
    private bool _initialized;
    private bool _appOpenLoaded;
    private DemoBanner? _banner;
    private DemoInterstitial? _interstitial;

    public bool BannerShown => _banner is { GameObject.ActiveSelf: true };
    public bool CanShowInterstitial => _initialized;
    public bool InterstitialShown => _interstitial is { Showing: true };

    // A started service shows its banner at once; the game only asks for it again after hiding it.
    public void Initialize()
    {
        _initialized = true;
        ShowBanner();
    }

    public void ShowBanner()
    {
        if (!_initialized) return;
        _banner ??= DemoBanner.Create(engine);
        _banner.GameObject.SetActive(true);
    }

    public void HideBanner() => _banner?.GameObject.SetActive(false);

    public void ShowInterstitial()
    {
        if (!_initialized) return;
        _interstitial ??= DemoInterstitial.Create(engine);
        _interstitial.Show();
    }

    public void LoadAppOpenAd() => _appOpenLoaded = _initialized;

    public void ShowAppOpenAdIfAvailable()
    {
        if (!_appOpenLoaded) return;
        _appOpenLoaded = false;
        ShowInterstitial();
    }
}
