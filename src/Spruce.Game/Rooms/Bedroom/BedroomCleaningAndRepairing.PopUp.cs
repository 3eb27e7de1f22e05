using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>The room's side of the mirror repair: the crack on the mirror asks for it, the end takes the crack away.</summary>
public sealed partial class BedroomCleaningAndRepairing
{
    public GameObject? mirrorCrack;

    private MirrorRepair _mirror = null!;

    /// <summary>The pop-up was asked for; never cleared.</summary>
    public bool pressed { get; private set; }

    private void SetUpPopUp()
    {
        _mirror = RoomRepairs.Beside<MirrorRepair>(this);
        _mirror.Attach(_hand, playSound, MirrorRepaired);
    }

    /// <summary>Opens the mirror pop-up after a second; the room goes on reacting meanwhile.</summary>
    public void ShowPopUp() => _mirror.Open();

    void IRoomFingerSteps.PopUpTouchBegin() => _mirror.TouchBegin();

    private void MirrorRepaired()
    {
        if (mirrorCrack is not null) Destroy(mirrorCrack);
        mirrorCrack = null;
        counter++;
    }
}
