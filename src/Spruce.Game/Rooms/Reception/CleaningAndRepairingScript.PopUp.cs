using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Reception;

/// <summary>The room's side of the elevator repair: the crack asks for it, the switch counts it, its end hides the crack.</summary>
public sealed partial class CleaningAndRepairingScript
{
    public GameObject? elevatorCrack;

    /// <summary>Direction of the rotation gesture: true unscrews (counter-clockwise), false tightens.</summary>
    public static bool anticlockwise { get => GameRun.Current.ReceptionAnticlockwise; set => GameRun.Current.ReceptionAnticlockwise = value; }

    private ElevatorRepair _elevator = null!;

    /// <summary>The elevator is switched on again (the pop-up's last step).</summary>
    public bool ElevatorRepaired => _elevator.Step >= ElevatorRepair.Steps.Closing;

    public bool TurnsAnticlockwise => anticlockwise;

    private void SetUpPopUp()
    {
        _elevator = RoomRepairs.Beside<ElevatorRepair>(this);
        _elevator.Attach(_hand, playSound, () => count++, () => Visibility.Hide(elevatorCrack));
    }

    private void TapElevatorCrack()
    {
        pressed = true;
        ps6?.Play();
        RoomSounds.Click();
        IdleAnimations.Switch(elevatorCrack, false);
        _elevator.Open();
    }

    void IRoomFingerSteps.PopUpTouchBegin() => _elevator.TouchBegin();

    /// <summary>Called by the rotation gesture when a turn of the wrench is complete.</summary>
    public void Next() => _elevator.Next();
}
