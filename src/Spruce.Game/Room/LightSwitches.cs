using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// Switches with their lights, switch i for light i. Only the first switches have an on/off flag; a switch past them
/// plays no on/off sound, keeps no state and always darkens (the rooms' own rule for switches they keep no flag for).
/// </summary>
public sealed class LightSwitches
{
    private readonly List<GameObject> _switches;
    private readonly List<GameObject> _lights;
    private readonly bool[] _on;

    /// <param name="flagged">how many switches have an on/off flag</param>
    public LightSwitches(List<GameObject> switches, List<GameObject> lights, int flagged)
    {
        _switches = switches;
        _lights = lights;
        _on = new bool[flagged];
        Reset();
    }

    public AudioClip? OnSound { get; init; }
    public AudioClip? OffSound { get; init; }

    /// <summary>Played for every switch in both directions, before the toggle.</summary>
    public AudioClip? AnySound { get; init; }

    /// <summary>All lights on, as at the start of the room.</summary>
    public void Reset() => Array.Fill(_on, true);

    public bool IsOn(int i) => _on[i];

    /// <summary>Toggles the first switch whose box holds the point; nothing unless both lists have entries.</summary>
    public void TapAt(Vector3 point)
    {
        if (_switches.Count == 0 || _lights.Count == 0) return;
        var i = _switches.FindIndex(s => HitBoxes.Hit(s, point));
        if (i < 0) return;
        RoomSounds.Effect(AnySound);
        var alpha = 0f;
        if (i < _on.Length)
        {
            var on = _on[i];
            RoomSounds.Effect(on ? OffSound : OnSound);
            _on[i] = !on;
            alpha = on ? 0 : 255;
        }
        Colours.SetWhite(_switches[i], alpha);
        if (i < _lights.Count) Colours.SetWhite(_lights[i], alpha);
    }
}
