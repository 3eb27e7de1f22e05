/*
 * Slides the oven's glass window between its two positions and runs the repair pop-up's opening
 * and closing. The window's direction comes from ovenGlassOpened. The pop-up's visible objects and
 * the hand's popup flag change together, inside the callbacks given to RoomFlow.
 */
using System.Collections;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>The oven in the room: its glass window slides open, and a tap on the oven behind it opens the repair pop-up.</summary>
public sealed partial class KitchenCleaningAndRepairing
{
    public static readonly Vector3 GlassClosed = new(0.105f, 0.952f, 0);
    public static readonly Vector3 GlassOpen = new(-1.906f, 0.952f, 0);
    public const float GlassSeconds = 0.5f;
    public const float ExitWait = 2f;

    public GameObject? glassWindow;
    public GameObject? oven;
    public AudioClip? slideSound;
    public ParticleEffect? psa;
    public GameObject? indicator6;
    public GameObject? indicator14;
    public GameObject? indicator15;
    public GameObject repairOven = null!;
    public GameObject? glight;

    private bool ovenGlassOpened;
    private bool pressed;

    private void SlideGlassWindow(GameObject window)
    {
        RoomSounds.Loop(slideSound);
        // The flag is cleared before the closing slide starts but set only when the opening slide
        // completes, so a half-open window never counts as open.
        if (ovenGlassOpened)
        {
            ovenGlassOpened = false;
            Visibility.Hide(indicator6);
            Tweens.Move(window, GlassClosed, GlassSeconds).OnComplete(() =>
            {
                // The slide sound loops, so the end of the move has to stop it.
                RoomSounds.StopLoop();
                Visibility.Show(indicator14);
            });
            return;
        }
        Visibility.Hide(indicator14);
        Tweens.Move(window, GlassOpen, GlassSeconds).OnComplete(() =>
        {
            Visibility.Show(indicator6);
            RoomSounds.StopLoop();
            ovenGlassOpened = true;
        });
    }

    private void TapOven()
    {
        Visibility.Hide(indicator6);
        pressed = true;
        StartRoutine(ShowPopUp());
    }

    private IEnumerator ShowPopUp() => RoomFlow.OpenPopUp(atOnce: () =>
    {
        psa?.Play();
        RoomSounds.Click();
    }, open: () =>
    {
        // Raised with the pop-up's objects, not at the tap, because the flag decides whether the
        // room or the pop-up is served.
        _hand.popup = true;
        IdleAnimations.Switch(MopObject, false);
        Visibility.ShowAll([repairOven, timerNum, indicator15]);
    });

    /// <summary>The cheer at once, and two seconds later the pop-up closes on a repaired oven that takes no more taps.</summary>
    private IEnumerator ExitPopUp() => RoomFlow.ClosePopUp(playSound, ExitWait, () =>
    {
        _hand.popup = false;
        Visibility.HideAll([repairOven, timerNum, indicator15]);
        IdleAnimations.Switch(MopObject, true);
        // The window jumps shut without a slide, and must do so before its reference is cleared
        // below.
        if (glassWindow is not null) glassWindow.Position = GlassClosed;
        glassWindow = null;
        oven = null;
        Visibility.Show(glight);
    });
}
