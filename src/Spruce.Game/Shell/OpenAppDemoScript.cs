using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>Loads an app-open advert when its scene starts and shows it on request.</summary>
public sealed class OpenAppDemoScript : Behaviour
{
    public override void Start() => GameRun.Of(Engine).Adverts.LoadAppOpenAd();

    public void ShowOpenAppAd() => GameRun.Of(Engine).Adverts.ShowAppOpenAdIfAvailable();
}
