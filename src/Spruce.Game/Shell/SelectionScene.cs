using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>The room selection screen: the back key returns to the main menu through the loading screen.</summary>
public sealed class SelectionScene : Behaviour
{
    public override void Update()
    {
        if (Input.KeyHeld(PointerInput.BackKey)) LoadingScene.LoadScene(0);
    }
}
