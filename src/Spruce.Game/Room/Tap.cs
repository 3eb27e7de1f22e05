using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>A water tap: its picture is opaque while it runs; its water fades in and out as the room says.</summary>
public sealed class Tap
{
    public const float WaterFadeSeconds = 0.2f;

    private readonly GameObject _tap;
    private readonly Sprite? _water;

    public Tap(GameObject tap, Sprite? water, bool running)
    {
        _tap = tap;
        _water = water;
        this.running = running;
    }

    public bool running { get; private set; }

    /// <summary>The click and the picture turned; true when it now runs. The water is the room's to fade.</summary>
    public bool Turn()
    {
        RoomSounds.Click();
        running = !running;
        Colours.SetWhite(_tap, running ? 255 : 0);
        return running;
    }

    public void FadeWater(float alpha)
    {
        if (_water is not null) _water.GameObject.Engine.Tweens.Fade(_water, alpha, WaterFadeSeconds);
    }
}
