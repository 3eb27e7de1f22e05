using System.Collections;
using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>A scene button: fades the screen out, then goes through the loading screen to a numbered scene.</summary>
public sealed class GoToNextSceneWithLoadingScript : Behaviour
{
    public int sceneNumber;
    public bool ShowAd;
    public ParticleEffect? hit;

    public override void Start() => GameObject.GetComponent<Button>()!.AddListener(GoToNextScene);

    public void GoToNextScene()
    {
        hit?.Play();
        StartRoutine(NextScene());
    }

    // Real seconds, so a button pressed while a prompt has stopped time still leaves.
    private IEnumerator NextScene()
    {
        var fader = ScreenFader.instance!;
        fader.FadingDirection = 1;
        yield return new WaitForRealSeconds(fader.FadingSpeed);
        LoadingScene.showAd = ShowAd;
        LoadingScene.LoadScene(sceneNumber);
    }
}
