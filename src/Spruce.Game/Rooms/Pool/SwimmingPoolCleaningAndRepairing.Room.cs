using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Pool;

/// <summary>
/// The pool's own tests: none of the finger-down tests but the floor garbage's ends the run, so one touch may reach
/// several. Also the skimmer and its net, the movable items and the motor that drains and refills the pool.
/// </summary>
public sealed partial class SwimmingPoolCleaningAndRepairing
{
    public const float SkimmerTurn = 90f;
    public static readonly Vector3 NetScale = new(0.2f, 0.4f, 0);
    public const float WaterSeconds = 8f;
    public const float FanTurnSeconds = 0.2f;

    private Tween? _fanSpin;
    private bool garbageClosed;

    /// <summary>The motor has been started the first time: the pool is draining or drained.</summary>
    public bool drained { get; private set; }

    /// <summary>Both cracked tiles are repaired and the refill has not been started.</summary>
    public bool crackFixed { get; private set; }

    /// <summary>
    /// Index in <see cref="arrayOfGarbage"/> of the floor garbage last picked up. The end of a slide into the bin does
    /// not use it: another piece may have been picked up within the slide, so the slid item's own entries go.
    /// </summary>
    public int index { get; private set; }

    /// <summary>Pool garbage still to be caught.</summary>
    public int garCount { get; private set; }

    public bool skimmerUsed { get; private set; }

    void IRoomFingerSteps.RoomTouchBegin()
    {
        var at = _hand.location;
        if (_brush.CanPickUp && HitBoxes.Hit(BrushObject, at)) PickUp(BrushObject!, indicators1);
        if (_sponge.CanPickUp && HitBoxes.Hit(SpongeObject, at)) PickUp(SpongeObject!, indicators2);
        if (_garbage.ItemAt(at) is { } item)
        {
            index = arrayOfGarbage.IndexOf(item);
            PickUp(item, [indicator3]);
        }
        foreach (var movable in interactableItems.Where(m => HitBoxes.Hit(m, at)).ToArray())
        {
            _hand.PickUp(movable, SortingLayers.PopUp, SortingLayers.Interactable);
            _placed.NotePickUp(movable);
        }
        if (skimmer is not null && !skimmerUsed && HitBoxes.Hit(skimmer, at)) PickUpSkimmer(skimmer);
        _board.TouchBoard(at);
        if (motor is not null && HitBoxes.Hit(motor, at)) StartMotor(motor);
        if (drained) _tiles.TouchCrackedTile(at);
    }

    private RoomHand PickUp(GameObject tool, params IEnumerable<GameObject?>[] hints) =>
        _hand.PickUp(tool, SortingLayers.Drag, SortingLayers.Default, hints);

    private void PickUpSkimmer(GameObject net)
    {
        var poolHints = indicators4.Where((_, k) => GarbageInPool[k]).ToArray();
        net.LocalRotation += SkimmerTurn;
        PickUp(net, poolHints, [GarbageInNet.Count > 0 ? indicator3 : null]);
    }

    /// <summary>One catch per frame; over the bin the net is emptied. True when the frame ends.</summary>
    private bool SkimmerStep()
    {
        var net = _hand.HeldBox;
        var overBin = TrashObject.bounds.Intersects(net);
        for (var i = 0; i < arrayOfGarbage.Count; i++)
        {
            if (HitBoxes.Sprite(arrayOfGarbage[i]).Intersects(net))
            {
                if (!_garbage.IsInPool(i)) continue;
                Catch(i);
                return true;
            }
            if (!overBin || GarbageInNet.Count == 0) continue;
            EmptyNet();
            if (garCount == 0) RetireSkimmer();
        }
        if (!overBin || GarbageInNet.Count == 0) return false;
        EmptyNet();
        if (arrayOfGarbage.Count > 0) return false;
        Log.Write("here");
        RetireSkimmer();
        CloseGarbageTask();
        return false;
    }

    private void Catch(int i)
    {
        var item = _garbage.Catch(i);
        item.SetParent(skimmer);
        item.Position = garbageArea.Position;
        item.LocalScale = NetScale;
        RoomSounds.Effect(skimmerSound);
        SpriteLayers.Set(item, SortingLayers.Drag);
        GarbageInNet.Add(item);
        garCount--;
        Visibility.Show(indicator3);
    }

    private void EmptyNet()
    {
        ps4?.Play();
        Visibility.Hide(indicator3);
        foreach (var item in GarbageInNet) Destroy(item);
        GarbageInNet.Clear();
        RoomSounds.Effect(trashSound);
    }

    private void RetireSkimmer()
    {
        Visibility.Hide(skimmer);
        skimmerUsed = true;
    }

    // The floor's last piece can reach the bin while the net still holds the pool's last piece; emptying the net
    // afterwards finds the list empty too. The task closes on the first of the two.
    private void CloseGarbageTask()
    {
        if (garbageClosed) return;
        garbageClosed = true;
        tasks.RemoveAt(0);
        playSound();
    }

    private void DropMovableItem(GameObject item)
    {
        PlacingAreas.Stack(item, interactableItems, SortingLayers.Interactable, _placed);
        var board = _board.board;
        if (_placing.place && board is null) item.LocalRotation = 0;
        else if (!_placing.place || HitBoxes.Sprite(board!).Intersects(HitBoxes.Sprite(item)))
        {
            Log.Write(_hand.previousPosition.ToString());
            _hand.PutBack(SortingLayers.Interactable);
        }
        _hand.Release();
    }

    /// <summary>The first start drains the pool; once both tiles are mended the next start refills it.</summary>
    private void StartMotor(GameObject pump)
    {
        if (!drained)
        {
            drained = true;
            RunMotor(pump, 0, Drained);
        }
        else if (crackFixed)
        {
            crackFixed = false;
            RunMotor(pump, 1, Refilled);
        }
    }

    private void RunMotor(GameObject pump, float waterAlpha, Action done)
    {
        RoomSounds.Loop(motorSound);
        ps5?.Play();
        IdleAnimations.Switch(pump, false);
        _fanSpin = Tweens.RotateBy(fan, 360, FanTurnSeconds).SetLoops(-1);
        Tweens.Fade(poolWater.GetComponent<Sprite>()!, waterAlpha, WaterSeconds).OnComplete(() =>
        {
            _fanSpin!.Paused = true;
            RoomSounds.StopLoop();
            done();
        });
    }

    // A tile may be touched while the water still fades, and its repair may end first: only the tiles left draw the eye.
    private void Drained()
    {
        foreach (var tile in _tiles.PoolCrack.Take(2)) IdleAnimations.Switch(tile, true);
    }

    private void Refilled()
    {
        tasks.RemoveAt(0);
        motor = null;
    }
}
