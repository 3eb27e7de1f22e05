using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>
/// What the screen tells a player who has not played before: dirt that still counts stays faintly seen, the repair's
/// next step as the pop-up's title, how far the screw under the driver has turned, the screw the held driver is about
/// to meet, the screws already put back, and where a held item can be set down. They only show things; no task, flag
/// or list depends on them.
/// </summary>
public sealed partial class KitchenCleaningAndRepairing
{
    /// <summary>How near a screw the held driver's tip must come for that screw to be marked as the one it meets.</summary>
    public const float AimReach = 1.6f;

    public GameObject? repairTitle;
    public GameObject? turnProgress;
    public GameObject? screwAim;
    public GameObject? flowerPotHint;
    public List<GameObject> placingHints = [];

    private DirtTraces _traces = null!;

    /// <summary>The repair's next step in a few words, for the pop-up's title.</summary>
    public string RepairStep => _oven.screwTemp is not null ? "Circle the way the arrow points" : _oven.Step switch
    {
        OvenStep.Closing or OvenStep.Done => "The oven works again!",
        OvenStep.Counting or OvenStep.LidReturning => "Wait while the oven warms up",
        OvenStep.Wiring => "Plug both wires into the board",
        // the last weld's gun is still on its way home when the wires are next
        OvenStep.WeldUnderWay when _oven.Area.Count == 0 => "Plug both wires into the board",
        OvenStep.LidDropping or OvenStep.Welding or OvenStep.WeldUnderWay => "Weld the three broken wires",
        OvenStep.ScrewingBack => "Screw the back panel on again",
        _ => _oven.BackShown ? "Unscrew the four screws" : "Turn the oven around",
    };

    /// <summary>Steps of the dial lit for the turn under way, out of the dial's step count.</summary>
    public int TurnStepsLit => turnProgress is null ? 0 : handleRotation.count * turnProgress.Children.Count / handleRotation.FramesPerTurn;

    /// <summary>The screw the held screwdriver is about to meet, if one is near its tip.</summary>
    public Sprite? AimedScrew
    {
        get
        {
            if (!_hand.Holds(_oven.screwDriver)) return null;
            var tip = _oven.screwDriver!.Position;
            return _oven.screws.Where(s => Vector3.Distance(s.GameObject.Position, tip) <= AimReach)
                .OrderBy(s => Vector3.Distance(s.GameObject.Position, tip)).FirstOrDefault();
        }
    }

    private void FollowDirtTraces() => _traces = new DirtTraces(arrayOfFloorDirt, arrayOfWeb, arrayOfDirt);

    private void ShowAids()
    {
        _traces.Refresh();
        if (!_hand.popup) return;
        if (repairTitle?.GetComponent<Text>() is { } title) title.text = RepairStep;
        ShowTurnProgress();
        ShowAim();
        ShowTightScrews();
    }

    // Every screw looks the same in and out, so one put back wears a tick until the lid is done.
    private void ShowTightScrews()
    {
        var puttingBack = _oven.Step == OvenStep.ScrewingBack;
        foreach (var screw in _oven.screwsCopy)
            if (screw.GameObject.Children.Count > 0)
                Visibility.Switch(screw.GameObject.Children[0], puttingBack && !_oven.screws.Contains(screw));
    }

    private void ShowTurnProgress()
    {
        if (turnProgress is null || !_oven.screwDriverFront.ActiveInHierarchy) return;
        var lit = TurnStepsLit;
        var steps = turnProgress.Children;
        for (var i = 0; i < steps.Count; i++) steps[i].SetActive(i < lit);
        // the dots go round the way the screw must turn
        turnProgress.LocalScale = new Vector3(anticlockwise ? 1 : -1, 1, 1);
    }

    private void ShowAim()
    {
        if (screwAim is null) return;
        var aimed = AimedScrew;
        screwAim.SetActive(aimed is not null);
        if (aimed is not null) screwAim.Position = aimed.GameObject.Position;
    }
}
