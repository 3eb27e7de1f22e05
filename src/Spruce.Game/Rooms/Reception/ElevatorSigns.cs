using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using static Spruce.Game.Rooms.Reception.ElevatorRepair;

namespace Spruce.Game.Rooms.Reception;

/// <summary>
/// What the gearbox shows of the repair's progress that its own objects do not: how far a nut has turned, which nuts
/// are tight, which gears are locked, the repair's lamps. None of it changes a step; each sign is optional and found
/// by name.
/// </summary>
public sealed class ElevatorSigns
{
    /// <summary>A loose nut stands this much larger than a tight one; unscrewing grows it, tightening shrinks it back.</summary>
    public const float LooseNutScale = 1.3f;

    public static readonly Color TurnDotLit = new(1, 0.824f, 0.247f, 1);
    public static readonly Color TurnDotUnlit = new(1, 1, 1, 0.4f);

    private readonly ElevatorRepair _repair;
    private readonly GameObject? _turnProgress;
    private readonly List<Sprite> _turnDots;
    private readonly GameObject?[] _nutTight = new GameObject?[2];
    private readonly GameObject?[] _lamps = new GameObject?[3];
    private readonly GameObject? _fixedLabel;
    private readonly GameObject? _tightenCue;

    /// <summary>Finds the signs, hidden ones (and those inside the hidden pop-up) included.</summary>
    public ElevatorSigns(ElevatorRepair repair, SceneManager scenes)
    {
        _repair = repair;
        _turnProgress = scenes.FindAny("TurnProgress");
        _turnDots = _turnProgress?.Children.Select(d => d.GetComponent<Sprite>()).OfType<Sprite>().ToList() ?? [];
        for (var k = 0; k < _nutTight.Length; k++) _nutTight[k] = scenes.FindAny($"NutTight{k + 1}");
        for (var k = 0; k < _lamps.Length; k++) _lamps[k] = scenes.FindAny($"RepairLamp{k + 1}");
        _fixedLabel = scenes.FindAny("FixedLabel");
        _tightenCue = scenes.FindAny("TightenCue");
    }

    public void Refresh()
    {
        ShowTurn();
        _lamps[0]?.SetActive(_repair.GearsOut);
        _lamps[1]?.SetActive(BothSides(NutSteps.GearIn));
        _lamps[2]?.SetActive(BothSides(NutSteps.Tight));
        _tightenCue?.SetActive(TighteningNext);
    }

    private bool BothSides(NutSteps atLeast) => _repair.Side(0) >= atLeast && _repair.Side(1) >= atLeast;

    /// <summary>Both new gears sit in and a nut is still loose, with the wrench at rest: the wrench is next.</summary>
    private bool TighteningNext => BothSides(NutSteps.GearIn) && !BothSides(NutSteps.Tight) && _repair.TurnedNut is null;

    /// <summary>While the wrench turns a nut: a ring of dots fills with the turn, and the nut rises or settles.</summary>
    private void ShowTurn()
    {
        var nut = _repair.TurnedNut;
        var turning = nut is not null && _repair.wrench?.GetComponent<handleRotation>() is { Destroyed: false };
        _turnProgress?.SetActive(turning);
        if (!turning) return;
        var done = Math.Clamp(handleRotation.count / (float)handleRotation.FramesPerTurn, 0f, 1f);
        if (_turnProgress is not null) _turnProgress.Position = nut!.GameObject.Position;
        var anticlockwise = CleaningAndRepairingScript.anticlockwise;
        // the dots go round clockwise from the top; they light up from the top the way the nut turns
        var n = _turnDots.Count;
        var lit = (int)(done * n);
        for (var k = 0; k < n; k++)
        {
            var along = anticlockwise ? (n - k) % n : k;
            _turnDots[k].color = along < lit ? TurnDotLit : TurnDotUnlit;
        }
        var rise = (LooseNutScale - 1) * (anticlockwise ? done : 1 - done);
        nut!.GameObject.LocalScale = Vector3.One * (1 + rise);
    }

    /// <summary>A nut is off: it stays raised, loose.</summary>
    public void Loosened(Sprite nut) => nut.GameObject.LocalScale = Vector3.One * LooseNutScale;

    /// <summary>A nut is tight: it settles flat and gets its tick.</summary>
    public void Tight(Sprite? nut, int k)
    {
        if (nut is not null) nut.GameObject.LocalScale = Vector3.One;
        Visibility.Show(_nutTight[k]);
    }

    /// <summary>Both old gears are out: the new ones lose their grey and their padlocks.</summary>
    public void NewGearsFree()
    {
        foreach (var gear in new[] { _repair.newGear1, _repair.newGear2 })
        {
            if (gear?.GetComponent<Sprite>() is not { } sprite) continue;
            sprite.color = Color.White;
            Visibility.HideAll(gear.Children);
        }
    }

    /// <summary>The repair's label once the elevator runs again.</summary>
    public void Fixed() => Visibility.Show(_fixedLabel);
}
