using System.Collections;
using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Room;

/// <summary>The frame of a room's life that every room shares: start-up, intro, task-done cheer, pop-up opening and closing.</summary>
public static class RoomFlow
{
    public const float IntroWait = 2f;
    public const float IntroFade = 1f;
    public const float PopUpOpenWait = 1f;

    /// <summary>
    /// The shared start of a room: banner hidden, the room's own resets, its camera aspect, input locked, and the
    /// intro (<see cref="Appear"/>) started with its speech box.
    /// </summary>
    public static void StartUp(Behaviour room, RoomHand hand, float aspect, Action resetOwnState, GameObject dialogueBox,
        Action? onFadeStart = null)
    {
        GameRun.Of(room.Engine).Adverts.HideBanner();
        resetOwnState();
        if (room.Engine.MainCamera is { } camera) camera.aspect = aspect;
        hand.stop = true;
        room.StartRoutine(Appear(dialogueBox, hand, onFadeStart));
    }

    /// <summary>The intro: after 2 s the speech box fades out over 1 s, then the finger is free.</summary>
    private static IEnumerator Appear(GameObject dialogueBox, RoomHand hand, Action? onFadeStart = null)
    {
        yield return new WaitForSeconds(IntroWait);
        onFadeStart?.Invoke();
        var sprite = dialogueBox.GetComponent<Sprite>();
        if (sprite is null)
        {
            hand.stop = false;
            yield break;
        }
        foreach (var text in dialogueBox.GetComponentsInChildren<Text>()) FadeText(dialogueBox.Engine, text);
        dialogueBox.Engine.Tweens.Fade(sprite, 0, IntroFade).OnComplete(() => hand.stop = false);
    }

    // The speech box's words go with it; they are drawn on top of the box's sprite.
    private static void FadeText(GameEngine engine, Text text)
    {
        var start = text.color;
        var outline = text.outlineColor;
        engine.Tweens.Custom(text.GameObject, IntroFade, t =>
        {
            text.color = start with { a = start.a * (1 - t) };
            text.outlineColor = outline with { a = outline.a * (1 - t) };
        });
    }

    /// <summary>The task-done cheer: the room's reward clip, its reward effect and a random cheer-up voice.</summary>
    public static void Cheer(AudioClip? reward, ParticleEffect? effect, GameRandom random)
    {
        RoomSounds.Effect(reward);
        effect?.Play();
        RoomSounds.Cheer(random);
    }

    /// <summary>Opens a repair pop-up after a second: the room sets <c>popup</c> and shows the root in <paramref name="open"/>.</summary>
    public static IEnumerator OpenPopUp(Action open, Action? atOnce = null)
    {
        atOnce?.Invoke();
        yield return new WaitForSeconds(PopUpOpenWait);
        open();
    }

    /// <summary>Closes a repair pop-up: the cheer at once, then after the wait the room's closing steps.</summary>
    public static IEnumerator ClosePopUp(Action cheer, float wait, Action close)
    {
        cheer();
        yield return new WaitForSeconds(wait);
        close();
    }

    /// <summary>Shows an object after a wait (the way-on button).</summary>
    public static IEnumerator ShowAfter(GameObject? obj, float wait)
    {
        yield return new WaitForSeconds(wait);
        Visibility.Show(obj);
    }
}
