/*
 * Turns each particle of an effect into one quad, chosen by the effect's look. Draw works out the
 * particle's age and fade, then most looks go through Sprite, which tints a white mask from
 * ShapeMasks, while confetti is a plain fill. Both take their matrix from Place, which sets a unit
 * square at the particle's world position before the world-to-window matrix is applied.
 */
using System.Numerics;
using Raylib_cs;
using Spruce.Engine;
using EngineColor = Spruce.Engine.Color;

namespace Spruce.Desktop.Rendering;

/// <summary>
/// Draws particles by their effect's look: sparkles as four-point stars, bubbles as light rings, dust as soft grey
/// puffs, sparks as short bright streaks along their flight, confetti as small turning squares. All fade as they age.
/// </summary>
public sealed class ParticlePainter(ShapeMasks masks)
{
    private static readonly EngineColor Dust = new(0.78f, 0.76f, 0.74f, 1f);
    private static readonly EngineColor[] ConfettiColours =
    [
        new(0.25f, 0.82f, 0.91f, 1f), new(1f, 0.82f, 0.25f, 1f), new(0.95f, 0.71f, 0.77f, 1f), new(0.3f, 0.69f, 0.31f, 1f),
    ];

    /// <summary>
    /// Centred on the origin, so scaling and turning leave the particle's position at its middle.
    /// </summary>
    private static readonly LocalRect Unit = new(-0.5f, -0.5f, 0.5f, 0.5f);

    public void Draw(ParticleEffect effect, Matrix3x2 worldToWindow, float alpha)
    {
        var particles = effect.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            // Share of life used up: age 0.5 of life 2 gives 0.25, so the particle keeps 0.75 of
            // the alpha. A life of zero or less counts as fully aged, which avoids the division
            // and draws nothing.
            var age = p.Life > 0 ? Math.Clamp(p.Age / p.Life, 0f, 1f) : 1f;
            var fade = alpha * (1 - age);
            switch (effect.look)
            {
                case ParticleLook.SparkleBurst:
                    Sprite(masks.Star, p, p.Size, p.Size, p.Spin, p.Color, fade, worldToWindow);
                    break;
                case ParticleLook.Bubbles:
                    Sprite(masks.Ring, p, p.Size, p.Size, 0, Tint.Mix(p.Color, EngineColor.White, 0.6f), fade * 0.85f, worldToWindow);
                    break;
                case ParticleLook.DustPuff:
                    var grown = p.Size * (1 + age);
                    Sprite(masks.Puff, p, grown, grown, p.Spin, Tint.Mix(p.Color, Dust, 0.7f), fade * 0.7f, worldToWindow);
                    break;
                case ParticleLook.Sparks:
                    // The streak mask is bright at its right end, so turning it to the flight
                    // direction puts the bright end in front. Place wants degrees.
                    var heading = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
                    // Faster sparks are longer: size 0.2 at speed 10 gives 0.2 * (1.5 + 1.2) =
                    // 0.54.
                    var length = p.Size * (1.5f + p.Velocity.Length() * 0.12f);
                    Sprite(masks.Streak, p, length, p.Size * 0.3f, heading, Tint.Mix(p.Color, EngineColor.White, 0.45f), fade, worldToWindow);
                    break;
                case ParticleLook.Confetti:
                    // Indexes 0, 5, 10 keep the particle's own colour; the others cycle through
                    // the palette, so index 6 takes entry 2.
                    var colour = i % 5 == 0 ? p.Color : ConfettiColours[i % ConfettiColours.Length];
                    var square = Place(p.Position, p.Size * 0.7f, p.Size * 0.45f, p.Spin) * worldToWindow;
                    Quads.Fill(square, Unit, Tint.Premultiplied(colour, fade));
                    break;
            }
        }
    }

    private static void Sprite(Texture2D mask, Particle p, float width, float height, float degrees, EngineColor colour, float alpha, Matrix3x2 worldToWindow) =>
        Quads.Draw(mask, Place(p.Position, width, height, degrees) * worldToWindow, Unit, UvRect.Full, Tint.Premultiplied(colour, alpha));

    /// <summary>
    /// Row-vector order: scale, then turn, then move. Turning before an uneven scale would skew the
    /// shape, and moving first would scale the position too.
    /// </summary>
    private static Matrix3x2 Place(Vector2 at, float width, float height, float degrees) =>
        Matrix3x2.CreateScale(width, height) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at);
}
