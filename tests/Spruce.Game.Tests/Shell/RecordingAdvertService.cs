/*
 * Stands in for a real advert service in the shell tests by adding the name of each requested
 * operation to a list and showing nothing. Tests compare the list or count one name in it.
 */
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

/// <summary>An advert service that only writes down what it was asked, in order.</summary>
public sealed class RecordingAdvertService : IAdvertService
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Fixed at true, so code that asks first goes on to make the call.
    /// </summary>
    public bool CanShowInterstitial => true;

    /// <summary>
    /// Matches the exact method name, so callers pass nameof of the interface member.
    /// </summary>
    public int Count(string operation) => Calls.Count(c => c == operation);

    public void Initialize() => Calls.Add(nameof(Initialize));
    public void ShowBanner() => Calls.Add(nameof(ShowBanner));
    public void HideBanner() => Calls.Add(nameof(HideBanner));
    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));
    public void LoadAppOpenAd() => Calls.Add(nameof(LoadAppOpenAd));
    public void ShowAppOpenAdIfAvailable() => Calls.Add(nameof(ShowAppOpenAdIfAvailable));
}
