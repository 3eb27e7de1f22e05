using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>The washroom's tools, switches and taps. None of the finger-down tests ends the run, so one touch may reach several.</summary>
public sealed partial class WashroomCleaningAndRepairing
{
    public GameObject? tubTap1;
    public GameObject? tubTap2;
    public GameObject? tubTapWater;
    public GameObject? sinkTap;
    public GameObject? sinkTapWater;

    private Tap? _tub1;
    private Tap? _tub2;
    private Tap? _sink;

    private bool tap1 => _tub1?.running ?? false;
    private bool tap2 => _tub2?.running ?? false;
    private bool tap3 => _sink?.running ?? false;

    /// <summary>Tub tap 1 / tub tap 2 / the sink tap is running.</summary>
    public bool IsTapRunning(int i) => i switch { 0 => tap1, 1 => tap2, _ => tap3 };

    // Tub tap 1 and the sink tap run when the room opens; tub tap 2 is off.
    private void SetUpTaps()
    {
        var tubWater = tubTapWater?.GetComponent<Sprite>();
        if (tubTap1 is not null && tubTap2 is not null)
        {
            _tub1 = new Tap(tubTap1, tubWater, running: true);
            _tub2 = new Tap(tubTap2, tubWater, running: false);
        }
        if (sinkTap is not null) _sink = new Tap(sinkTap, sinkTapWater?.GetComponent<Sprite>(), running: true);
    }

    void IRoomFingerSteps.RoomTouchBegin()
    {
        var at = _hand.location;
        if (_mop.CanPickUp && HitBoxes.Hit(MopObject, at)) PickUp(MopObject!, indicators1);
        if (_brush.CanPickUp && HitBoxes.Hit(BrushObject, at)) PickUp(BrushObject!, indicators2);
        if (_sponge.CanPickUp && HitBoxes.Hit(SpongeObject, at)) PickUp(SpongeObject!, indicators3);
        if (_garbage.ItemAt(at) is { } garbage) PickUp(garbage, [indicator4]);
        _lights.TapAt(at);
        TurnTubTaps(at);
        if (_sink is not null && HitBoxes.Hit(sinkTap, at)) _sink.FadeWater(_sink.Turn() ? 1 : 0);
        if (leakingWater is not null && !pressed && HitBoxes.Hit(leakingWater, at)) TapLeak();
        DoorsAndWindowsTouch(at);
        PickUpLooseObjects(at);
        _aids.HideHeldSign();
    }

    private RoomHand PickUp(GameObject tool, params IEnumerable<GameObject?>[] hints) =>
        _hand.PickUp(tool, SortingLayers.Drag, SortingLayers.Default, hints);

    /// <summary>One stream of water for two taps: it fades in when the first tap opens and out once both are shut.</summary>
    private void TurnTubTaps(Vector3 at)
    {
        if (_tub1 is null || _tub2 is null) return;
        if (HitBoxes.Hit(tubTap1, at) && _tub1.Turn() && !tap2) _tub1.FadeWater(1);
        if (HitBoxes.Hit(tubTap2, at) && _tub2.Turn() && !tap1) _tub2.FadeWater(1);
        // runs on every touch-down while both are off, not only on the tap that shut the last one
        if (!tap1 && !tap2) _tub1.FadeWater(0);
    }
}
