using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Pool;

/// <summary>
/// What the screen shows of the next step that the tasks' own objects do not: the pump when it is next, the tap cue
/// on the lit panel button, and the place a held tile is about to snap into.
/// None of it changes a task, a flag or a count; each sign is optional and found by name.
/// </summary>
public sealed partial class SwimmingPoolCleaningAndRepairing
{
    /// <summary>A held tile this close to a place (world units) lights it: the tile snaps in on the first touch.</summary>
    public const float SlotGlowReach = 0.6f;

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
        _panelButtons = [_tiles.button1, _tiles.button2, _tiles.button3];
    }

    /// <summary>A sign by name, hidden ones (and those inside the hidden pop-ups) included.</summary>
    private GameObject? Sign(string name) => Scenes.FindAny(name);

    /// <summary>The board is mended and the pool still full, or both tiles are mended: the pump is next.</summary>
    private bool PumpNext => motor is not null && !popup && (_board.board is null && !drained || crackFixed);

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
        var lit = _tiles.tilePanel.ActiveInHierarchy ? _panelButtons.FirstOrDefault(b => b.interactable) : null;
        _panelTapCue?.SetActive(lit is not null);
        if (lit is not null && _panelTapCue is not null) _panelTapCue.Position = lit.GameObject.Position;
    }

    /// <summary>While a tile is carried, the first place within reach lights: the one it will snap into.</summary>
    private void ShowSlotGlow()
    {
        var place = _hand.selectedItem is { Name: "tile" } tile ? _tiles.PlaceNear(tile, SlotGlowReach) : null;
        _slotGlow?.SetActive(place is not null);
        if (place is not null && _slotGlow is not null) _slotGlow.Position = place.Position;
    }
}
