using System.Numerics;
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Room;

/// <summary>A small scene built in code: a main camera, the sound service, a hand, and boxes placed where a case needs them.</summary>
public sealed class KitScene
{
    public KitScene()
    {
        Host = new HeadlessHost(GameHost.ContentRoot, [typeof(GameBoot).Assembly]);
        GameBoot.Configure(Host.Engine, demoAds: false);
        Engine.CreateObject("Main Camera").AddComponent<Camera>();
        var sound = Engine.CreateObject("Sound");
        var manager = sound.AddComponent<SoundManager>();
        manager.effectSource = Engine.CreateObject("Effects", sound).AddComponent<AudioSource>();
        manager.loopSource = Engine.CreateObject("Loop", sound).AddComponent<AudioSource>();
        manager.buttonClick = Clip("click");
        Hand = new RoomHand(Engine) { stop = false };
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public RoomHand Hand { get; }

    public static AudioClip Clip(string name) => new(name, name, 1f);

    /// <summary>A unit-size sprite at (x, y), with a box collider when asked.</summary>
    public GameObject Box(string name, float x, float y, bool collider = false, float alpha = 1)
    {
        var obj = Engine.CreateObject(name);
        obj.Position = new Vector3(x, y, 0);
        var sprite = obj.AddComponent<Sprite>();
        sprite.color = sprite.color.WithAlpha(alpha);
        if (collider) obj.AddComponent<BoxCollider>();
        return obj;
    }

    public Sprite Layer(string name, float x, float y, float alpha = 1) => Box(name, x, y, alpha: alpha).GetComponent<Sprite>()!;

    public ParticleEffect Effect(string name) => Engine.CreateObject(name).AddComponent<ParticleEffect>();

    /// <summary>A tool in the hand, picked up where it stands.</summary>
    public GameObject HeldTool(string name, float x, float y)
    {
        var tool = Box(name, x, y, collider: true);
        Hand.Hold(tool, SortingLayers.Drag, SortingLayers.Default);
        return tool;
    }

    public int Played(string clip) => Host.Sounds.Count(s => s.Clip == clip);

    public int Burst(string effect) => Host.ParticlesPlayed.Count(p => p == effect);
}
