using System.Collections;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Pool;

/// <summary>The board repair pop-up: the glue gun, brought out by its button, is held over each crack until it fades.</summary>
public sealed partial class SwimmingPoolCleaningAndRepairing
{
    public const float BoardExitWait = 1.5f;

    /// <summary>A pop-up is on its way (the second before it shows): no other may start meanwhile.</summary>
    private bool popUpOpening;

    /// <summary>The glue gun has been brought out and the board is not yet sealed.</summary>
    public bool gunActive { get; private set; }

    // The cracks go without a click and with the gun's sound running on; the last one runs the board's own steps.
    private void CreateBoardTask() =>
        _glue = new RubbingTask(glueGun, cracks, glueGunSound, BoardSealed)
        {
            Hints = indicators5, Particles = ps3, ClickPerLayer = false, StopLoopPerLayer = false, Finish = RubbingFinish.RoomSteps,
        };

    private void TapBoard(GameObject broken)
    {
        psa?.Play();
        boardPressed = true;
        IdleAnimations.Switch(broken, false);
        StartRoutine(ShowBoardRepairPopUp());
    }

    private IEnumerator ShowBoardRepairPopUp() => OpenPopUp(() =>
    {
        Visibility.Show(repairBoard);
        Visibility.Show(glueGunButton);
    });

    /// <summary>The click at once, a second's wait, then the pop-up shown; the room stays touchable meanwhile.</summary>
    private IEnumerator OpenPopUp(Action show)
    {
        popUpOpening = true;
        return RoomFlow.OpenPopUp(() =>
        {
            popUpOpening = false;
            _hand.popup = true;
            show();
        }, RoomSounds.Click);
    }

    /// <summary>Bound to the glue gun button: the gun comes out.</summary>
    public void GlueGunButtonPressed()
    {
        Visibility.Show(glueGun);
        gunActive = true;
        Visibility.Hide(gunButton);
    }

    private void BoardTouchBegin()
    {
        if (HitBoxes.Hit(glueGun, _hand.location))
            _hand.PickUp(glueGun!, SortingLayers.UI, SortingLayers.PopUp, indicators5);
    }

    private void BoardSealed()
    {
        var gun = glueGun!;
        tasks.RemoveAt(0);
        RoomSounds.StopLoop();
        gunActive = false;
        IdleAnimations.Switch(gun, false);
        _hand.PutBack(SortingLayers.PopUp);
        gun.SetActive(false);
        _hand.LetGo(freeInput: false);
        StartRoutine(RoomFlow.ClosePopUp(playSound, BoardExitWait, () =>
        {
            _hand.popup = false;
            Visibility.HideAll([repairBoard, glueGun, glueGunButton, board]);
            board = null;
            _hand.stop = false;
        }));
    }
}
