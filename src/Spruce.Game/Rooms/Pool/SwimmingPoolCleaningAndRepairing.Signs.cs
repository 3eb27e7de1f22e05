using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Pool;

/// <summary>
/// What the screen shows of the next step that the tasks' own objects do not: the pump when it is next, the tap cue
/// on the lit panel button, the place a held tile is about to snap into, and the cap lying spent once it is off.
/// None of it changes a task, a flag or a count; each sign is optional and found by name.
/// </summary>
public sealed partial class SwimmingPoolCleaningAndRepairing
{
    /// <summary>A held tile this close to a place (world units) lights it: the tile snaps in on the first touch.</summary>
    public const float SlotGlowReach = 0.6f;

    public static readonly Color SpentCapTint = new(0.62f, 0.6f, 0.66f, 1);

    private GameObject? _pumpHint;
    private GameObject? _pumpDrainLabel;
    private GameObject? _pumpFillLabel;
    private GameObject? _panelTapCue;
    private GameObject? _slotGlow;
    private Button[] _panelButtons = [];

    private void FindSigns()
    {
        _pumpHint = Sign("PumpHint");
        _pumpDrainLabel = Sign("PumpDrainLabel");
        _pumpFillLabel = Sign("PumpFillLabel");
        _panelTapCue = Sign("PanelTapCue");
        _slotGlow = Sign("SlotGlow");
        _panelButtons = [button1, button2, button3];
    }

    /// <summary>A sign by name, hidden ones (and those inside the hidden pop-ups) included.</summary>
    private GameObject? Sign(string name) => Scenes.FindAny(name);

    /// <summary>The board is mended and the pool still full, or both tiles are mended: the pump is next.</summary>
    private bool PumpNext => motor is not null && !popup && (board is null && !drained || crackFixed);

    private void ShowSigns()
    {
        _pumpHint?.SetActive(PumpNext);
        _pumpDrainLabel?.SetActive(!drained);
        _pumpFillLabel?.SetActive(drained);
        ShowPanelTapCue();
        ShowSlotGlow();
    }

    private void ShowPanelTapCue()
    {
        var lit = tilePanel.ActiveInHierarchy ? _panelButtons.FirstOrDefault(b => b.interactable) : null;
        _panelTapCue?.SetActive(lit is not null);
        if (lit is not null && _panelTapCue is not null) _panelTapCue.Position = lit.GameObject.Position;
    }

    /// <summary>While a tile is carried, the first place within reach lights: the one it will snap into.</summary>
    private void ShowSlotGlow()
    {
        var tile = _hand.selectedItem;
        var k = tile is { Name: "tile" } && troweled ? _places.FirstUnder(Widened(HitBoxes.Sprite(tile), SlotGlowReach)) : -1;
        _slotGlow?.SetActive(k >= 0);
        if (k >= 0 && _slotGlow is not null) _slotGlow.Position = Area[k].Position;
    }

    private static Bounds Widened(Bounds box, float by) => new(box.Min - new Vector2(by), box.Max + new Vector2(by));

    /// <summary>Off the tube the cap is spent: greyed, so it no longer looks like something to pick up.</summary>
    private void ShowCapSpent(GameObject cap, bool spent)
    {
        if (cap.GetComponent<Sprite>() is { } sprite) sprite.color = spent ? SpentCapTint : Color.White;
    }
}
