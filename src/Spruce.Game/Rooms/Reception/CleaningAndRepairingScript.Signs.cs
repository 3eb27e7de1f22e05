using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Reception;

/// <summary>
/// What the screen shows of the progress that the tasks' own objects do not: the dirt still left, the way to the
/// elevator once the room is clean, how far a nut has turned, which gears are locked, the repair's lamps. None of it
/// changes a task, a flag or a count; each sign is optional and found by name.
/// </summary>
public sealed partial class CleaningAndRepairingScript
{
    /// <summary>A loose nut stands this much larger than a tight one; unscrewing grows it, tightening shrinks it back.</summary>
    public const float LooseNutScale = 1.3f;

    public static readonly Color TurnDotLit = new(1, 0.824f, 0.247f, 1);
    public static readonly Color TurnDotUnlit = new(1, 1, 1, 0.4f);

    private DirtTraces _remnants = null!;
    private GameObject? _elevatorHint;
    private GameObject? _turnProgress;
    private List<Sprite> _turnDots = [];
    private readonly GameObject?[] _nutTight = new GameObject?[2];
    private readonly GameObject?[] _lamps = new GameObject?[3];
    private GameObject? _fixedLabel;
    private CheerSpot _cheerSpot = null!;
    private GameObject? _tightenCue;

    private void FindSigns()
    {
        _remnants = new DirtTraces(arrayOfFloorDirt, arrayOfWeb, arrayOfDirt);
        _elevatorHint = Sign("ElevatorHint");
        _turnProgress = Sign("TurnProgress");
        _turnDots = _turnProgress?.Children.Select(d => d.GetComponent<Sprite>()).OfType<Sprite>().ToList() ?? [];
        for (var k = 0; k < _nutTight.Length; k++) _nutTight[k] = Sign($"NutTight{k + 1}");
        for (var k = 0; k < _lamps.Length; k++) _lamps[k] = Sign($"RepairLamp{k + 1}");
        _fixedLabel = Sign("FixedLabel");
        _cheerSpot = new CheerSpot(psa);
        _tightenCue = Sign("TightenCue");
    }

    /// <summary>A sign by name, hidden ones (and those inside the hidden pop-up) included.</summary>
    private GameObject? Sign(string name) => Scenes.FindAny(name);

    private bool RoomClean => _mop.Done && _brush.Done && _sponge.Done && _glue.Done && arrayOfGarbage.Count == 0;

    private void ShowProgress()
    {
        _remnants.Refresh();
        _elevatorHint?.SetActive(RoomClean && !pressed);
        ShowTurn();
        _lamps[0]?.SetActive(gearRemoved);
        _lamps[1]?.SetActive(placed1 && placed2);
        _lamps[2]?.SetActive(done1 && done2);
        _tightenCue?.SetActive(TighteningNext);
    }

    /// <summary>Both new gears sit in and a nut is still loose, with the wrench at rest: the wrench is next.</summary>
    private bool TighteningNext => placed1 && placed2 && !isSet && !(done1 && done2) && !repaired && !On;

    /// <summary>While the wrench turns a nut: a ring of dots fills with the turn, and the nut rises or settles.</summary>
    private void ShowTurn()
    {
        var turning = isSet && temp is not null && wrench?.GetComponent<handleRotation>() is { Destroyed: false };
        _turnProgress?.SetActive(turning);
        if (!turning) return;
        var done = Math.Clamp(handleRotation.count / (float)handleRotation.FramesPerTurn, 0f, 1f);
        if (_turnProgress is not null) _turnProgress.Position = temp!.GameObject.Position;
        // the dots go round clockwise from the top; they light up from the top the way the nut turns
        var n = _turnDots.Count;
        var lit = (int)(done * n);
        for (var k = 0; k < n; k++)
        {
            var along = anticlockwise ? (n - k) % n : k;
            _turnDots[k].color = along < lit ? TurnDotLit : TurnDotUnlit;
        }
        var rise = (LooseNutScale - 1) * (anticlockwise ? done : 1 - done);
        temp!.GameObject.LocalScale = Vector3.One * (1 + rise);
    }

    /// <summary>A nut is tight: it settles flat and gets its tick.</summary>
    private void ShowTight(Sprite? nut, int k)
    {
        if (nut is not null) nut.GameObject.LocalScale = Vector3.One;
        Visibility.Show(_nutTight[k]);
    }

    /// <summary>Both old gears are out: the new ones lose their grey and their padlocks.</summary>
    private void ShowNewGearsFree()
    {
        foreach (var gear in new[] { newGear1, newGear2 })
        {
            if (gear?.GetComponent<Sprite>() is not { } sprite) continue;
            sprite.color = Color.White;
            Visibility.HideAll(gear.Children);
        }
    }

    /// <summary>The cheer's confetti bursts where the finished tool is, else at its own place.</summary>
    private void PlaceCheer() => _cheerSpot.Place(_hand?.selectedItem);
}
