using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>The room's side of the sink repair: the leak asks for it, its end takes the leak away and frees the mop.</summary>
public sealed partial class WashroomCleaningAndRepairing
{
    public const int HammerRuns = SinkRepair.HammerRuns;

    public GameObject? leakingWater;
    public GameObject? Crack1;
    public GameObject? Crack2;

    /// <summary>A tapping hand on the leak: it opens the repair with a tap, it takes nothing dropped on it.</summary>
    public GameObject? leakTapCue;

    /// <summary>The badge on the mop that says it waits for the sink repair.</summary>
    public GameObject? mopWaits;

    private SinkRepair _repair = null!;

    public bool isOldWaterJointDestroyed => _repair.isOldWaterJointDestroyed;
    public int hammerHitCount => _repair.hammerHitCount;
    public int num => _repair.num;

    private void SetUpPopUp()
    {
        _repair = RoomRepairs.Beside<SinkRepair>(this);
        _repair.Attach(_hand, playSound, () => _aids.CueShutSlots(false), SinkRepaired);
    }

    private void TapLeak()
    {
        IdleAnimations.Switch(Crack1, false);
        IdleAnimations.Switch(Crack2, false);
        pressed = true;
        Visibility.Hide(leakTapCue);
        _repair.Open();
    }

    void IRoomFingerSteps.PopUpTouchBegin() => _repair.TouchBegin();

    private void SinkRepaired()
    {
        DestroyIfThere(leakingWater);
        DestroyIfThere(Crack1);
        DestroyIfThere(Crack2);
        leakingWater = Crack1 = Crack2 = leakTapCue = null;
        canMop = true;
        IdleAnimations.Switch(MopObject, true);
        Visibility.Hide(mopWaits);
        count++;
        _aids.CueShutSlots(false);
    }

    private static void DestroyIfThere(GameObject? obj)
    {
        if (obj is not null) Destroy(obj);
    }
}
