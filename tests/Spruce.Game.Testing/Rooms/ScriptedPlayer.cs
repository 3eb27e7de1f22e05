using System.Numerics;
using Spruce.Engine;
using Spruce.Engine.Headless;

namespace Spruce.Game.Tests.Rooms;

/// <summary>Plays a room as a person would: presses, drags and taps at the objects' positions, one frame at a time.</summary>
public sealed class ScriptedPlayer(HeadlessHost host)
{
    /// <summary>How far the finger moves in one drag frame, in world units.</summary>
    public float Stride { get; set; } = 0.12f;

    public HeadlessHost Host => host;

    public GameObject Object(string name) => host.Object(name);

    public void Wait(double seconds) => host.StepSeconds(seconds);

    public void Tap(string name) => host.Tap(Object(name).Position);

    public void Down(Vector3 at)
    {
        host.PointerDown(at);
        host.Step();
    }

    public void Up()
    {
        host.PointerUp();
        host.Step();
    }

    /// <summary>Moves the held finger to a point in strides, a frame each.</summary>
    public Vector3 MoveTo(Vector3 from, Vector3 to)
    {
        var frames = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / Stride));
        host.DragTo(from, to, frames);
        return to;
    }

    /// <summary>Where the finger must be for the tool's box collider to sit centred on a target.</summary>
    public static Vector3 GripFor(GameObject tool, Vector3 target)
    {
        var box = tool.GetComponent<BoxCollider>()!.bounds.Center;
        return target - (new Vector3(box, 0) - tool.Position);
    }

    /// <summary>Picks a tool up, carries it to each target in turn and scrubs there until the target's sprite is gone, then lets go.</summary>
    public void Scrub(string toolName, params string[] targets)
    {
        ScrubAndHold(toolName, targets);
        Up();
    }

    /// <summary>Like <see cref="Scrub"/>, for a tool that fills its targets: it rubs until each target's sprite is full.</summary>
    public void Fill(string toolName, params string[] targets)
    {
        RubAndHold(toolName, layer => layer.color.a < 1, targets);
        Up();
    }

    /// <summary>Scrubs as <see cref="Scrub"/> does and keeps the finger down at the end.</summary>
    public void ScrubAndHold(string toolName, params string[] targets) => RubAndHold(toolName, dirt => dirt.color.a > 0, targets);

    private void RubAndHold(string toolName, Func<Sprite, bool> unfinished, string[] targets)
    {
        var tool = Object(toolName);
        var finger = tool.Position;
        Down(finger);
        foreach (var name in targets)
        {
            var dirt = Object(name).GetComponent<Sprite>()!;
            var grip = GripFor(tool, dirt.GameObject.Position);
            finger = MoveTo(finger, grip);
            for (var i = 0; i < 400 && unfinished(dirt); i++)
            {
                var wiggle = grip + new Vector3(i % 2 == 0 ? 0.05f : -0.05f, 0, 0);
                host.PointerMove(wiggle);
                host.Step();
                finger = wiggle;
            }
        }
    }

    /// <summary>Presses on an object, carries it to a point and lets go there.</summary>
    public void Carry(string name, Vector3 to)
    {
        Hold(name, to);
        Up();
    }

    /// <summary>Presses on an object, carries it to a point and keeps holding.</summary>
    public Vector3 Hold(string name, Vector3 to)
    {
        var from = Object(name).Position;
        Down(from);
        return MoveTo(from, to);
    }

    /// <summary>
    /// A restless player's gesture: a press at a random point of the box around the centre, up to eleven random steps
    /// of the held finger, a lift and a few idle frames.
    /// </summary>
    public void RandomGesture(Random random, double halfWidth, double halfHeight)
    {
        var at = new Vector3((float)(random.NextDouble() * (2 * halfWidth) - halfWidth),
            (float)(random.NextDouble() * (2 * halfHeight) - halfHeight), 0);
        host.PointerDown(at);
        host.Step();
        var moves = random.Next(0, 12);
        for (var i = 0; i < moves; i++)
        {
            at += new Vector3((float)(random.NextDouble() - 0.5), (float)(random.NextDouble() - 0.5), 0);
            host.PointerMove(at);
            host.Step(random.Next(1, 3));
        }
        host.PointerUp();
        host.Step(random.Next(1, 4));
    }

    /// <summary>Circles the finger around a centre for the given frames, counter-clockwise when <paramref name="anticlockwise"/>.</summary>
    public void Circle(Vector3 centre, bool anticlockwise, int frames, float radius = 1.0f, float degreesPerFrame = 4f)
    {
        var angle = 0f;
        Down(centre + new Vector3(radius, 0, 0));
        for (var i = 0; i < frames; i++)
        {
            angle += anticlockwise ? degreesPerFrame : -degreesPerFrame;
            var r = angle * Angles.Deg2Rad;
            host.PointerMove(centre + new Vector3(MathF.Cos(r), MathF.Sin(r), 0) * radius);
            host.Step();
        }
        Up();
    }
}
