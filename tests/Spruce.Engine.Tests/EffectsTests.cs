/*
 * Checks what gets drawn, how long particle effects play and which values the random range gives.
 * DrawList.Collect turns the engine's present state into ordered items with a matrix each, where
 * M31 is the drawn x and M32 the drawn y. Idle animation and lifting show up in those matrices
 * while the object's own position stays put, so the tests compare the two.
 */
using System.Numerics;

namespace Spruce.Engine.Tests;

public class EffectsTests
{
    [Fact]
    public void An_idle_animation_changes_only_the_drawing_never_the_transform_or_the_boxes()
    {
        var host = TestHosts.Room();
        var box = host.Object("Box");
        var animation = box.AddComponent<IdleAnimation>();
        animation.look = IdleLook.Bob;
        animation.amount = 0.5f;
        var bounds = box.GetComponent<Sprite>()!.bounds;
        // Fifteen steps are a quarter of a second, time enough for the bob to leave its resting
        // height of 1.
        host.Step(15);

        Assert.Equal(new Vector3(-2, 1, 0), box.Position);
        Assert.Equal(bounds, box.GetComponent<Sprite>()!.bounds);
        var drawn = DrawList.Collect(host.Engine).Single(i => i.Renderer.GameObject == box);
        Assert.NotEqual(1f, drawn.Matrix.M32);

        // No step runs between disabling and collecting, so the list must look at the component's
        // enabled state while it is built.
        animation.enabled = false;
        drawn = DrawList.Collect(host.Engine).Single(i => i.Renderer.GameObject == box);
        Assert.Equal(1f, drawn.Matrix.M32);
    }

    [Fact]
    public void A_burst_plays_for_its_particles_lifetime_and_is_recorded()
    {
        var host = TestHosts.Empty();
        var effect = host.Engine.CreateObject("puff").AddComponent<ParticleEffect>();
        effect.look = ParticleLook.DustPuff;
        effect.Play();
        Assert.True(effect.isPlaying);
        Assert.Equal(effect.count, effect.Particles.Count);
        // The extra 0.1 s carries the clock clearly past the end of the lifetime, so rounding to
        // whole frames does not matter.
        host.StepSeconds(effect.lifetime + 0.1);
        Assert.False(effect.isPlaying);
        Assert.Equal(["puff"], host.ParticlesPlayed);
    }

    [Fact]
    public void An_effect_set_to_play_on_awake_starts_when_its_scene_loads()
    {
        var host = TestHosts.Empty();
        host.Load("Sparkles");
        Assert.True(host.Get<ParticleEffect>("Glitter").isPlaying);
        Assert.False(host.Get<ParticleEffect>("Still").isPlaying);
    }

    [Fact]
    public void Drawing_order_is_layer_then_order_then_hierarchy()
    {
        var host = TestHosts.Room();
        var names = DrawList.Collect(host.Engine).Select(i => i.Renderer.GameObject.Name).ToArray();
        Assert.Equal(["Box", "Label", "OkButton"], names);
    }

    [Fact]
    public void The_lifted_object_goes_after_its_layer_whatever_the_orders_but_stays_below_higher_layers_and_moves_only_in_the_drawing()
    {
        var host = TestHosts.Room();
        var box = host.Object("Box");
        // Order 50 would normally draw the label over the box. Lifting outranks that within the
        // layer, while OkButton keeps its place on top.
        host.Get<Text>("Label").sortingOrder = 50;
        host.Engine.Lifted = box;
        host.Engine.LiftedOffset = new Vector2(0.5f, 0);
        var items = DrawList.Collect(host.Engine);
        Assert.Equal(["Label", "Box", "OkButton"], items.Select(i => i.Renderer.GameObject.Name));
        // The box stands at x = -2 and the offset adds 0.5, so it is drawn at -1.5.
        Assert.Equal(-1.5f, items.Single(i => i.Renderer.GameObject == box).Matrix.M31, 4);
        Assert.Equal(-2f, box.Position.X, 4);
    }

    [Fact]
    public void An_integer_range_never_reaches_its_upper_bound()
    {
        var random = new GameRandom(5);
        // 3000 draws are plenty for 0, 1 and 2 each to turn up, and a single 3 would break the
        // comparison.
        var seen = Enumerable.Range(0, 3000).Select(_ => random.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], seen.Order());
    }
}
