using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>A touch that went down on the room's own UI button is that button's alone: the room sees none of it.</summary>
public sealed class TouchCatch
{
    private bool _catching;

    public Button? Button { get; set; }

    /// <summary>True for every phase of a touch that went down on the button, the lift included.</summary>
    public bool Catches(FingerPhase phase)
    {
        switch (phase)
        {
            case FingerPhase.WentDown:
                _catching = Button is { IsPressed: true } button && button.GameObject.ActiveInHierarchy;
                return _catching;
            case FingerPhase.Held:
                return _catching;
            case FingerPhase.Lifted:
                var caught = _catching;
                _catching = false;
                return caught;
            default:
                return false;
        }
    }
}
