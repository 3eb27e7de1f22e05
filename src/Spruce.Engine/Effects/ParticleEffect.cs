/*
 * Simulates small shapes on the engine's scaled clock. Play either spawns a whole burst at once
 * or, for Bubbles, opens a time window in which Advance emits them bit by bit. Advance, called by
 * the engine each frame, also ages, moves and removes the live particles. Positions are in world
 * space, so particles already spawned do not follow the object.
 */
using System.Numerics;

namespace Spruce.Engine;

public enum ParticleLook { SparkleBurst, Bubbles, DustPuff, Sparks, Confetti }

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Spin;
    public Color Color;
}

/// <summary>A burst or stream of small shapes at its object; the host draws them by look.</summary>
public sealed class ParticleEffect : Renderer
{
    private readonly List<Particle> _particles = [];
    private float _emitLeft;
    private float _emitCarry;
    private Random? _random;

    public ParticleLook look { get; set; } = ParticleLook.SparkleBurst;
    public Color color { get; set; } = new(1f, 0.95f, 0.6f, 1f);
    public int count { get; set; } = 24;

    /// <summary>Plays once when its scene loads, for effects that run without any code.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Seconds a stream look (bubbles) keeps emitting; bursts emit at once.</summary>
    public float duration { get; set; } = 0.6f;
    public float speed { get; set; } = 2.5f;
    public float particleSize { get; set; } = 0.18f;
    public float lifetime { get; set; } = 0.8f;

    public IReadOnlyList<Particle> Particles => _particles;
    public bool isPlaying => _emitLeft > 0 || _particles.Count > 0;

    public void Play()
    {
        // Created on first play and kept, so a replay continues the random sequence instead of
        // repeating it.
        _random ??= new Random(Engine.Effects.NextSeed());
        Engine.Effects.Played(this);
        if (look == ParticleLook.Bubbles)
        {
            // A replay resets the window to its full length rather than adding to what is left.
            _emitLeft = duration;
            return;
        }
        for (var i = 0; i < count; i++) Spawn();
    }

    public void Stop()
    {
        _emitLeft = 0;
        _particles.Clear();
    }

    internal void Advance(float dt)
    {
        if (dt <= 0) return;
        if (_emitLeft > 0)
        {
            // The fraction of a particle left over carries to the next frame. With count 24 and
            // duration 0.6 the rate is 40 a second: at 1/60 s the first frame reaches 0.67 and
            // spawns none, the second reaches 1.33, spawns one and keeps 0.33.
            _emitCarry += count / Math.Max(duration, 0.01f) * dt;
            for (; _emitCarry >= 1; _emitCarry--) Spawn();
            _emitLeft -= dt;
        }
        // Walks backwards so that RemoveAt shifts only entries already handled.
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            // Floored at zero so a long step stops a particle instead of reversing it: drag 3 with
            // dt 0.5 would give a factor of -0.5.
            p.Velocity *= MathF.Max(0, 1 - Drag * dt);
            p.Position += p.Velocity * dt;
            p.Spin += dt * 180f;
            // Particle is a struct, so p is a copy and must be stored back.
            _particles[i] = p;
        }
    }

    private Vector2 Gravity => look switch
    {
        ParticleLook.Bubbles => new Vector2(0, 0.6f),
        ParticleLook.Sparks or ParticleLook.Confetti => new Vector2(0, -6f),
        _ => Vector2.Zero,
    };

    private float Drag => look == ParticleLook.DustPuff ? 3f : 1f;

    private void Spawn()
    {
        var r = _random!;
        var angle = (float)(r.NextDouble() * Math.PI * 2);
        // Between 0.4 and 1 times speed, so 1 to 2.5 units a second by default.
        var s = speed * (0.4f + 0.6f * (float)r.NextDouble());
        var velocity = look == ParticleLook.Bubbles
            ? new Vector2(((float)r.NextDouble() - 0.5f) * speed * 0.4f, speed * 0.3f)
            : new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * s;
        var at = GameObject.Position;
        _particles.Add(new Particle
        {
            Position = new Vector2(at.X, at.Y) + (look == ParticleLook.Bubbles ? velocity * 0.2f : Vector2.Zero),
            Velocity = velocity,
            Life = lifetime * (0.6f + 0.4f * (float)r.NextDouble()),
            Size = particleSize * (0.6f + 0.8f * (float)r.NextDouble()),
            Spin = (float)r.NextDouble() * 360f,
            Color = color,
        });
    }
}
