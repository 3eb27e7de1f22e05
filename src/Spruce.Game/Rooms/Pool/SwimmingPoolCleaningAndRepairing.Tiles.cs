using System.Collections;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Pool;

/// <summary>
/// The tile repair pop-up, opened from either cracked tile once the pool is drained: the cap off the paste, the grout
/// layers filled, spread with the trowel, then three new tiles laid on their places. The second tile's repair starts
/// from the pop-up as it stood at first (<see cref="Reset"/>).
/// </summary>
public sealed partial class SwimmingPoolCleaningAndRepairing
{
    public static readonly Vector3 NewTileAt = new(0.65f, -2.52f, 0);
    public static readonly Vector3 CapOffAt = new(-3.74f, -2.747f, 0);
    public static readonly Vector3 CapOnAt = new(-3.527f, -2.747f, 0);
    public const float TileExitWait = 2f;
    public const int TilesPerRepair = 3;
    public const float SlideSeconds = 0.1f;

    private static readonly string[] GroutLayerNames = ["grout layer", "grout layer (1)", "grout layer (2)"];
    private static readonly string[] GroutSpreadNames = ["Tile Tube", "Tile Tube (1)", "Tile Tube (2)"];
    private static readonly string[] PlaceNames = ["Area 1", "Area 2", "Area 3"];

    /// <summary>The cracked floor tile being repaired.</summary>
    public GameObject? tempTile { get; private set; }

    /// <summary>A cracked tile has been touched and its repair is not finished.</summary>
    public bool pressed { get; private set; }

    public bool capOff { get; private set; }
    public bool grouted { get; private set; }
    public bool troweled { get; private set; }

    /// <summary>A tile copy has been made and not yet placed.</summary>
    public bool cloned { get; private set; }

    /// <summary>Tiles placed in the current repair.</summary>
    public int num { get; private set; }

    private void CreateTileTasks()
    {
        _paste = new RubbingTask(null, groutLayer, pasteSound, Grouted)
        {
            Fills = true, Hints = indicators7, HidesHints = true, Particles = ps7, StopLoopPerLayer = false,
            Finish = RubbingFinish.RoomSteps,
        };
        _trowel = new RubbingTask(null, groutSpread, trowelSound, Troweled)
        {
            Fills = true, Emptied = groutLayer, RubsWithSprite = true, Hints = indicators8, HidesHints = true, Particles = ps8,
            StopLoopPerLayer = false, Finish = RubbingFinish.RoomSteps,
        };
        _places = new SnapSpots(Area, HitBoxes.Collider);
    }

    private void TapCrackedTile(Vector3 at)
    {
        foreach (var tile in PoolCrack)
        {
            if (!HitBoxes.Hit(tile, at) || tile.Name is not ("tile_crack" or "tile_crack (1)")) continue;
            IdleAnimations.Switch(tile, false);
            tempTile = tile;
            pressed = true;
            (tile.Name == "tile_crack" ? psa1 : psa2)?.Play();
            StartRoutine(ShowTileRepairPopUp());
            return;
        }
    }

    private IEnumerator ShowTileRepairPopUp() => OpenPopUp(() =>
    {
        _hand.stop = false;
        Visibility.Show(repairTile);
        Visibility.Show(tilePanel);
        if (PoolCrack.Count == 1) Reset();
    });

    /// <summary>Bound to the panel's buttons: brings out tool <paramref name="i"/> of <see cref="tileRepairingItems"/>.</summary>
    public void PanelButtonPressed(int i)
    {
        var tool = tileRepairingItems[i];
        tool.SetActive(true);
        itemActive[i] = true;
        _hand.stop = false;
        if (tool.Name == "GroutPaste")
        {
            Visibility.Show(pasteCap);
            Visibility.Show(indicator6);
            button1.interactable = false;
            return;
        }
        if (tool.Name != "tile")
        {
            button2.interactable = false;
            return;
        }
        button3.interactable = false;
        // the first tile is the tool itself; each later one is a copy, one at a time
        if (num <= 0 || cloned) return;
        tileRepairingItems.Add(Engine.Instantiate(tool, NewTileAt, 0));
        itemActive.Add(true);
        cloned = true;
    }

    private void TileTouchBegin()
    {
        var at = _hand.location;
        if (pasteCap is not null && !capOff)
        {
            if (HitBoxes.Hit(pasteCap, at)) TakeCapOff(pasteCap);
            return;
        }
        for (var i = 0; i < tileRepairingItems.Count; i++)
        {
            var tool = tileRepairingItems[i];
            if (!itemActive[i] || !HitBoxes.Hit(tool, at)) continue;
            _hand.PickUp(tool, SortingLayers.UI, SortingLayers.PopUp, HintsFor(tool.Name));
            return;
        }
    }

    private List<GameObject> HintsFor(string tool) => tool switch
    {
        "GroutPaste" => indicators7,
        "trowel" when indicators7.Count == 0 => indicators8,
        "tile" when indicators8.Count == 0 => indicators9,
        _ => [],
    };

    private void TakeCapOff(GameObject cap)
    {
        RoomSounds.Click();
        Visibility.Hide(indicator6);
        // the cap wiggles on the tube so that it reads as a loose part; once off it lies still
        IdleAnimations.Switch(cap, false);
        Tweens.Move(cap, CapOffAt, SlideSeconds).OnComplete(() =>
        {
            capOff = true;
            ShowCapSpent(cap, true);
        });
    }

    /// <summary>The paste, trowel or tile step by the held tool's name and the repair's progress; true when the frame ends.</summary>
    private bool TileStep(GameObject held) => held.Name switch
    {
        "GroutPaste" when capOff && !grouted => _paste.Rub(_hand),
        "trowel" when grouted && !troweled => _trowel.Rub(_hand),
        "tile" when troweled => TryLayTile(held),
        _ => false,
    };

    private void Grouted()
    {
        Log.Write("Area Grouted");
        Visibility.Hide(pasteCap);
        Visibility.Hide(_hand.selectedItem);
        RoomSounds.StopLoop();
        button1.interactable = false;
        button2.interactable = true;
        PutAwayHeldTool();
        grouted = true;
        groutLayer.AddRange(SpritesNamed(GroutLayerNames));
    }

    private void Troweled()
    {
        Log.Write("Area Grouted");
        Visibility.Hide(_hand.selectedItem);
        button2.interactable = false;
        button3.interactable = true;
        RoomSounds.StopLoop();
        PutAwayHeldTool();
        troweled = true;
    }

    /// <summary>The finished tool goes home; the hand is empty, so touches wait for the next panel button.</summary>
    private void PutAwayHeldTool()
    {
        var tool = _hand.LetGo(freeInput: false);
        tool.Position = _hand.previousPosition;
    }

    private bool TryLayTile(GameObject tile)
    {
        // Take the first place under the tile; taking none ends the frame as well.
        var k = _places.FirstUnder(HitBoxes.Sprite(tile));
        if (k < 0) return true;
        var spot = Area[k];
        var hint = indicators9[k];
        var effect = ps9[k];
        RoomSounds.Click();
        _places.SlideOnto(_hand, k, SlideSeconds, freeInput: false).OnComplete(() =>
        {
            Area.Remove(spot);
            Visibility.HideAll(indicators9);
            indicators9.Remove(hint);
            cloned = false;
            num++;
            SpriteLayers.Set(tile, SortingLayers.PopUp);
            effect.Play();
            ps9.Remove(effect);
            RoomSounds.Click();
            button3.interactable = num != TilesPerRepair;
            if (num == TilesPerRepair) StartRoutine(RoomFlow.ClosePopUp(playSound, TileExitWait, ExitTileRepairPopUp));
        });
        return true;
    }

    private void ExitTileRepairPopUp()
    {
        _hand.popup = false;
        Visibility.Hide(repairTile);
        Visibility.Hide(tilePanel);
        Visibility.HideAll(tileRepairingItems);
        for (var i = 0; i < itemActive.Count; i++) itemActive[i] = false;
        Visibility.Hide(pasteCap);
        if (tempTile is not null) PoolCrack.Remove(tempTile);
        Visibility.Hide(tempTile);
        if (PoolCrack.Count > 0) pressed = false;
        else
        {
            crackFixed = true;
            IdleAnimations.Switch(motor, true);
            tasks.RemoveAt(0);
        }
        _hand.stop = false;
    }

    /// <summary>Puts the tile pop-up back as it stood at first, for the second cracked tile.</summary>
    public void Reset()
    {
        capOff = grouted = troweled = cloned = false;
        num = 0;
        button1.interactable = true;
        button2.interactable = button3.interactable = false;
        tileRepairingItems.Clear();
        tileRepairingItems.AddRange(tileRepairingItemsCopy);
        groutLayer.AddRange(SpritesNamed(GroutLayerNames));
        groutSpread.AddRange(SpritesNamed(GroutSpreadNames));
        Area.AddRange(PlaceNames.Select(n => Find(n)!));
        for (var b = 0; b < groutLayer.Count; b++)
        {
            groutLayer[b].color = groutLayer[b].color.WithAlpha(0);
            groutSpread[b].color = groutSpread[b].color.WithAlpha(0);
        }
        if (pasteCap is not null)
        {
            pasteCap.LocalPosition = CapOnAt;
            pasteCap.SetActive(false);
            IdleAnimations.Switch(pasteCap, true);
            ShowCapSpent(pasteCap, false);
        }
        foreach (var tile in tileRepairingItems.Where(t => t.Name == "tile")) tile.Position = NewTileAt;
        indicators7.AddRange(indicators7c);
        indicators8.AddRange(indicators8c);
        indicators9.AddRange(indicators9c);
        ps7.AddRange(ps7c);
        ps8.AddRange(ps8c);
        ps9.AddRange(ps9c);
        itemActive.Clear();
        itemActive.AddRange(Enumerable.Repeat(false, TilesPerRepair));
    }

    private IEnumerable<Sprite> SpritesNamed(string[] names) => names.Select(n => Find(n)!.GetComponent<Sprite>()!);
}
