using System.Collections;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Pool;

/// <summary>
/// The tile repair, carried by the pool's main camera beside the room, opened from either cracked tile once the pool
/// is drained (<see cref="TileStep"/>): the cap off the paste, the grout layers filled, spread with the trowel, then
/// three new tiles laid on their places. The second tile's repair starts from the pop-up as it stood at first
/// (<see cref="Reset"/>).
/// </summary>
public sealed partial class TileRepair : Behaviour
{
    public static readonly Vector3 NewTileAt = new(0.65f, -2.52f, 0);
    public static readonly Vector3 CapOffAt = new(-3.74f, -2.747f, 0);
    public static readonly Vector3 CapOnAt = new(-3.527f, -2.747f, 0);
    public static readonly Color SpentCapTint = new(0.62f, 0.6f, 0.66f, 1);
    public const float TileExitWait = 2f;
    public const int TilesPerRepair = 3;
    public const float SlideSeconds = 0.1f;

    private RoomHand _hand = null!;
    private PopUpGate _gate = null!;
    private Action _cheer = null!;
    private Action _bothRepaired = null!;
    private RubbingTask _paste = null!;
    private RubbingTask _trowel = null!;
    private SnapSpots _places = null!;

    public TileStep Step { get; private set; }

    /// <summary>The cracked floor tile being repaired.</summary>
    public GameObject? tempTile { get; private set; }

    /// <summary>A cracked tile has been touched and its repair is not finished.</summary>
    public bool pressed { get; private set; }

    public bool capOff => Step > TileStep.CapOn;
    public bool grouted => Step > TileStep.Pasting;
    public bool troweled => Step > TileStep.Troweling;

    /// <summary>A tile copy has been made and not yet placed.</summary>
    public bool cloned { get; private set; }

    /// <summary>Tiles placed in the current repair.</summary>
    public int num { get; private set; }

    /// <summary>The room's cracked-tile test, once the pool is drained.</summary>
    public void TouchCrackedTile(Vector3 at)
    {
        if (PoolCrack.Count == 0 || pressed || _gate.Opening) return;
        foreach (var tile in PoolCrack)
        {
            if (!HitBoxes.Hit(tile, at) || tile.Name is not ("tile_crack" or "tile_crack (1)")) continue;
            IdleAnimations.Switch(tile, false);
            tempTile = tile;
            pressed = true;
            (tile.Name == "tile_crack" ? psa1 : psa2)?.Play();
            StartRoutine(_gate.Open(_hand, ShowTileRepairPopUp));
            return;
        }
    }

    private void ShowTileRepairPopUp()
    {
        _hand.stop = false;
        Visibility.Show(repairTile);
        Visibility.Show(tilePanel);
        if (PoolCrack.Count == 1) Reset();
    }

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

    /// <summary>While the cap is on only the cap reacts; then the first brought-out tool under the finger is taken.</summary>
    public void PopUpTouchBegin()
    {
        var at = _hand.location;
        if (pasteCap is not null && Step == TileStep.CapOn)
        {
            if (HitBoxes.Hit(pasteCap, at)) TakeCapOff(pasteCap);
            return;
        }
        if (ToolAt(at) is { } tool) _hand.PickUp(tool, SortingLayers.UI, SortingLayers.PopUp, HintsFor(tool.Name));
    }

    public bool TakesAt(Vector3 at) => !(pasteCap is not null && Step == TileStep.CapOn) && ToolAt(at) is not null;

    private GameObject? ToolAt(Vector3 at)
    {
        for (var i = 0; i < tileRepairingItems.Count; i++)
            if (itemActive[i] && HitBoxes.Hit(tileRepairingItems[i], at)) return tileRepairingItems[i];
        return null;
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
            Step = TileStep.Pasting;
            ShowCapSpent(cap, true);
        });
    }

    public bool Holds(GameObject held) => tileRepairingItems.Contains(held);

    /// <summary>The paste, trowel or tile step by the held tool's name and the step; true when the frame ends.</summary>
    public bool DragStep(GameObject held) => held.Name switch
    {
        "GroutPaste" when Step == TileStep.Pasting => _paste.Rub(_hand),
        "trowel" when Step == TileStep.Troweling => _trowel.Rub(_hand),
        "tile" when Step >= TileStep.Tiling => TryLayTile(held),
        _ => false,
    };

    public void HideHints() => Visibility.HideAll([.. indicators7, .. indicators8, .. indicators9]);

    private void Grouted()
    {
        Log.Write("Area Grouted");
        Visibility.Hide(pasteCap);
        Visibility.Hide(_hand.selectedItem);
        RoomSounds.StopLoop();
        button1.interactable = false;
        button2.interactable = true;
        PutAwayHeldTool();
        Step = TileStep.Troweling;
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
        Step = TileStep.Tiling;
    }

    /// <summary>The finished tool goes home; the hand is empty, so touches wait for the next panel button.</summary>
    private void PutAwayHeldTool()
    {
        var tool = _hand.LetGo(freeInput: false);
        tool.Position = _hand.previousPosition;
    }

    /// <summary>The place a held tile within <paramref name="reach"/> would snap into, while tiles are being laid.</summary>
    public GameObject? PlaceNear(GameObject tile, float reach)
    {
        if (Step < TileStep.Tiling) return null;
        var box = HitBoxes.Sprite(tile);
        var k = _places.FirstUnder(new Bounds(box.Min - new Vector2(reach), box.Max + new Vector2(reach)));
        return k >= 0 ? Area[k] : null;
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
        _places.SlideOnto(_hand, k, SlideSeconds, freeInput: false).OnComplete(() => TileLaid(tile, spot, hint, effect));
        return true;
    }

    private void TileLaid(GameObject tile, GameObject spot, GameObject hint, ParticleEffect effect)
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
        if (num != TilesPerRepair) return;
        Step = TileStep.Closing;
        StartRoutine(ExitTileRepairPopUp());
    }

    private IEnumerator ExitTileRepairPopUp() => RoomFlow.ClosePopUp(_cheer, TileExitWait, () =>
    {
        _hand.popup = false;
        Step = TileStep.Closed;
        Visibility.Hide(repairTile);
        Visibility.Hide(tilePanel);
        Visibility.HideAll(tileRepairingItems);
        for (var i = 0; i < itemActive.Count; i++) itemActive[i] = false;
        Visibility.Hide(pasteCap);
        if (tempTile is not null) PoolCrack.Remove(tempTile);
        Visibility.Hide(tempTile);
        if (PoolCrack.Count > 0) pressed = false;
        else _bothRepaired();
        _hand.stop = false;
    });
}
