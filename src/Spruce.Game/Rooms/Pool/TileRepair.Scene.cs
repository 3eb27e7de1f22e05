/*
 * Sets the tile repair up for the first cracked tile and restores it for the second. Begin stores
 * the room's hand, gate and callbacks, builds the rubbing tasks and snap spots over the scene's
 * lists, and snapshots lists that a repair changes. ShowTileRepairPopUp calls Reset when one
 * cracked tile is left, and Reset refills the working lists from the snapshots or by scene name.
 * Begin has to run first, or the snapshots are empty.
 */
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Pool;

/// <summary>What the scene gives the tile repair, its start, and its way back to the start for the second cracked tile.</summary>
public sealed partial class TileRepair
{
    private static readonly string[] GroutLayerNames = ["grout layer", "grout layer (1)", "grout layer (2)"];
    private static readonly string[] GroutSpreadNames = ["Tile Tube", "Tile Tube (1)", "Tile Tube (2)"];
    private static readonly string[] PlaceNames = ["Area 1", "Area 2", "Area 3"];

    /// <summary>
    /// A tile leaves this list when its pop-up closes, so the count picks the path: 1 at opening
    /// runs Reset, 0 at closing runs _bothRepaired.
    /// </summary>
    public List<GameObject> PoolCrack = [];
    public GameObject tilePanel = null!;
    public GameObject repairTile = null!;
    public GameObject? pasteCap;
    public List<GameObject> tileRepairingItems = [];
    public List<GameObject> tileRepairingItemsCopy = [];
    public List<Sprite> groutLayer = [];
    public List<Sprite> groutSpread = [];
    public List<GameObject> Area = [];
    /// <summary>
    /// Runs parallel to tileRepairingItems: ToolAt reads both at the same index, so a tool added to
    /// one needs a flag added to the other.
    /// </summary>
    public List<bool> itemActive = [];
    public AudioClip? pasteSound;
    public AudioClip? trowelSound;
    public ParticleEffect? psa1;
    public ParticleEffect? psa2;
    public List<ParticleEffect> ps7 = [];
    public List<ParticleEffect> ps8 = [];
    public List<ParticleEffect> ps9 = [];
    public List<ParticleEffect> ps7c = [];
    public List<ParticleEffect> ps8c = [];
    public List<ParticleEffect> ps9c = [];
    public GameObject? indicator6;
    public List<GameObject> indicators7 = [];
    public List<GameObject> indicators8 = [];
    /// <summary>
    /// Index k here, in Area and in ps9 belongs to the same place; TileLaid removes one entry from
    /// each, which keeps them aligned.
    /// </summary>
    public List<GameObject> indicators9 = [];
    public List<GameObject> indicators7c = [];
    public List<GameObject> indicators8c = [];
    public List<GameObject> indicators9c = [];
    public Button button1 = null!;
    public Button button2 = null!;
    public Button button3 = null!;

    /// <summary>The room's start; <paramref name="bothRepaired"/> runs when the second tile's pop-up closes.</summary>
    public void Begin(RoomHand hand, PopUpGate gate, Action cheer, Action bothRepaired)
    {
        (_hand, _gate, _cheer, _bothRepaired) = (hand, gate, cheer, bothRepaired);
        Step = TileStep.CapOn;
        cloned = pressed = false;
        num = 0;
        // Reset keeps these tasks and refills their lists in place; assigning a new list to a
        // field would leave the task without it.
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
        itemActive.AddRange(tileRepairingItems.Select(_ => false));
        tileRepairingItemsCopy.AddRange(tileRepairingItems);
        indicators7c.AddRange(indicators7);
        indicators8c.AddRange(indicators8);
        indicators9c.AddRange(indicators9);
        ps7c.AddRange(ps7);
        ps8c.AddRange(ps8);
        ps9c.AddRange(ps9);
    }

    /// <summary>Puts the tile pop-up back as it stood at first, for the second cracked tile.</summary>
    public void Reset()
    {
        Step = TileStep.CapOn;
        cloned = false;
        num = 0;
        button1.interactable = true;
        button2.interactable = button3.interactable = false;
        tileRepairingItems.Clear();
        // Leaves out the copies from the first repair: the button presses at num 1 and num 2 each
        // added one, so the list had grown by two.
        tileRepairingItems.AddRange(tileRepairingItemsCopy);
        // Nothing is cleared before these refills, so leftover entries would be doubled. Area, for
        // one, has lost a place to each of the three tiles laid.
        groutLayer.AddRange(SpritesNamed(GroutLayerNames));
        groutSpread.AddRange(SpritesNamed(GroutSpreadNames));
        Area.AddRange(PlaceNames.Select(n => Find(n)!));
        // One index serves both lists, so groutSpread needs at least as many entries as
        // groutLayer.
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
        // The tool itself was the first tile laid and still lies on its place, so it has to go
        // back.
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

    /// <summary>
    /// Each name must exist in the scene, as a missing object throws while AddRange runs this
    /// query.
    /// </summary>
    private IEnumerable<Sprite> SpritesNamed(string[] names) => names.Select(n => Find(n)!.GetComponent<Sprite>()!);

    /// <summary>Off the tube the cap is spent: greyed, so it no longer looks like something to pick up.</summary>
    private static void ShowCapSpent(GameObject cap, bool spent)
    {
        if (cap.GetComponent<Sprite>() is { } sprite) sprite.color = spent ? SpentCapTint : Color.White;
    }
}
