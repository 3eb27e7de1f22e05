using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>The kitchen's side of the oven repair (<see cref="OvenRepair"/>, beside it on the main camera): touches and drags handed over.</summary>
public sealed partial class KitchenCleaningAndRepairing
{
    private OvenRepair _oven = null!;

    /// <summary>The oven repair beside the room.</summary>
    public OvenRepair Oven => _oven;

    /// <summary>Direction of the screw turning: true unscrews (anticlockwise), false screws back (clockwise).</summary>
    public static bool anticlockwise { get => GameRun.Current.KitchenAnticlockwise; set => GameRun.Current.KitchenAnticlockwise = value; }

    private void FindOven() => _oven = GameObject.GetComponent<OvenRepair>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' needs an {nameof(OvenRepair)} beside the kitchen");

    private void ResetOven() => _oven.Begin(_hand, MopObject, playSound, () => tasks.RemoveAt(0));

    void IRoomFingerSteps.PopUpTouchBegin() => _oven.PopUpTouchBegin();

    /// <summary>Called by the rotation gesture when the screw under the screwdriver has been turned far enough.</summary>
    public void Next() => _oven.Next();
}
