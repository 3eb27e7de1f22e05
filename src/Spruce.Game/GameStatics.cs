using Spruce.Game.Room;
using Spruce.Game.Rooms.Kitchen;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Shell;

namespace Spruce.Game;

/// <summary>Puts every game-wide static back as at program start, so a test can play a fresh run.</summary>
public static class GameStatics
{
    public static void ResetForNewRun()
    {
        GameManager.ResetForNewRun();
        SoundManager.instance = null;
        Adverts.Service = new NoAdvertService();
        LoadingScene.SceneNumber = 0;
        LoadingScene.showAd = true;
        ScreenFader.instance = null;
        MainScene.bgMusic = null;
        RateUsScript.iterationCounter = 0;
        handleRotation.ResetForNewRun();
        CleaningAndRepairingScript.anticlockwise = false;
        KitchenCleaningAndRepairing.anticlockwise = false;
    }
}
