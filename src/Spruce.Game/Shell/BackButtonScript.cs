using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>The back key loads a named scene at once, without the loading screen, fader or advert.</summary>
public sealed class BackButtonScript : Behaviour
{
    public string goToSceneName = "";

    public override void Update()
    {
        if (Input.KeyWentDown(PointerInput.BackKey)) Scenes.LoadScene(goToSceneName);
    }
}
