namespace Spruce.Game.Shell;

/// <summary>The advert service's operations: all fire-and-forget, none may throw.</summary>
public interface IAdvertService
{
    /// <summary>An interstitial asked for now would show.</summary>
    bool CanShowInterstitial { get; }

    void Initialize();
    void ShowBanner();
    void HideBanner();
    void ShowInterstitial();
    void LoadAppOpenAd();
    void ShowAppOpenAdIfAvailable();
}

/// <summary>The game ships no advert network: every operation does nothing.</summary>
public sealed class NoAdvertService : IAdvertService
{
    public bool CanShowInterstitial => false;
    public void Initialize() { }
    public void ShowBanner() { }
    public void HideBanner() { }
    public void ShowInterstitial() { }
    public void LoadAppOpenAd() { }
    public void ShowAppOpenAdIfAvailable() { }
}
