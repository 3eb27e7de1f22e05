using System.Collections;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>
/// The mirror repair pop-up: a touch on the mirror's crack opens it a second later; the glue gun fills the crack, glides
/// home over a second, and then the pop-up goes and the repair counts. There is no other way out.
/// </summary>
public sealed partial class BedroomCleaningAndRepairing
{
    public const float GlueGlide = 1f;

    public GameObject? glueGun;
    public Sprite crack = null!;
    public GameObject? mirrorCrack;
    public GameObject repairMirror = null!;
    public AudioClip? glueGunSound;
    public ParticleEffect? MirrorpPS;
    public GameObject? indicator7;

    private RubbingTask _glue = null!;

    /// <summary>The pop-up was asked for; never cleared.</summary>
    public bool pressed { get; private set; }

    private void SetUpPopUp() =>
        _glue = new RubbingTask(glueGun, [crack], glueGunSound, CrackFilled)
        {
            ClickPerLayer = false, StopLoopPerLayer = false, Finish = RubbingFinish.GlideBack(GlueGlide, MirrorRepaired),
        };

    /// <summary>Opens the mirror pop-up after a second; the room goes on reacting meanwhile.</summary>
    public void ShowPopUp()
    {
        MirrorpPS?.Play();
        StartRoutine(OpenPopUp());
    }

    private IEnumerator OpenPopUp() => RoomFlow.OpenPopUp(() =>
    {
        _hand.popup = true;
        Visibility.Show(repairMirror);
    }, RoomSounds.Click);

    // The glue gun belongs to the pop-up, drawn above the room: it goes back onto the pop-up's layer, never under it.
    void IRoomFingerSteps.PopUpTouchBegin()
    {
        if (_glue.CanPickUp && HitBoxes.Hit(glueGun, _hand.location))
            _hand.PickUp(glueGun!, SortingLayers.PopUp, SortingLayers.PopUp, [indicator7]);
    }

    private void CrackFilled()
    {
        Visibility.Hide(indicator7);
        playSound();
    }

    private void MirrorRepaired()
    {
        _hand.popup = false;
        Visibility.Hide(repairMirror);
        if (mirrorCrack is not null) Destroy(mirrorCrack);
        mirrorCrack = null;
        counter++;
        RoomSounds.StopLoop();
        _hand.stop = false;
    }
}
