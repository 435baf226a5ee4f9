/*
 * Steps particle effects, trails, the camera vignette and other visuals at a fixed 0.125 seconds,
 * so delays, lifetimes and fades fall on known steps. Burst builds an effect of ten particles that
 * live half a second, and tests then change the settings they need.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 7, fixedStep: 0.125);

    public void Dispose() => _host.Dispose();

    private static ParticleEffect Burst(float delay = 0)
    {
        var effect = new SceneObject("burst").AddComponent<ParticleEffect>();
        effect.burstCount = 10;
        effect.lifetime = 0.5f;
        effect.startDelay = delay;
        return effect;
    }

    [Fact]
    public void A_pooled_copy_s_first_play_makes_no_garbage_and_bursts_as_an_added_effect_with_its_seed_does()
    {
        var template = SceneObject.CreateDetached("burst");
        var burst = template.AddComponent<ParticleEffect>();
        burst.burstCount = 40;
        burst.seed = 3;
        var warm = World.Instantiate(burst);
        var copy = World.Instantiate(burst);
        // A first play may allocate for one-time work such as compiling code, so it is done on
        // another copy before measuring.
        warm.Play();

        // Counts this thread only, so tests running in parallel do not disturb the zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var added = Burst();
        added.burstCount = 40;
        added.seed = 3;
        added.Play();
        Assert.Equal(added.Particles.Select(p => p.Velocity), copy.Particles.Select(p => p.Velocity));
    }

    [Fact]
    public void Burst_waits_its_delay_then_dies_out_and_reports_stopped()
    {
        var effect = Burst(delay: 0.25f);
        Assert.True(effect.IsStopped);
        effect.Play();
        Assert.False(effect.IsStopped);
        _host.Step(1);
        // 0.125 seconds are below the delay of 0.25; the second step reaches it and emits the
        // burst.
        Assert.Equal(0, effect.ParticleCount);
        _host.Step(1);
        Assert.Equal(10, effect.ParticleCount);

        // Three steps bring the particles to about 0.375 of their 0.5 seconds; two more take them
        // past it.
        _host.Step(3);
        Assert.True(effect.ParticleCount > 0);
        Assert.True(effect.Particles.All(p => p.Position != Vector3.Zero));
        _host.Step(2);
        Assert.Equal(0, effect.ParticleCount);
        Assert.True(effect.IsStopped);
    }

    [Fact]
    public void A_step_drops_the_particles_past_their_lifetime_and_moves_the_others_in_their_order()
    {
        var particles = new List<Particle>
        {
            new() { Lifetime = 0.1f, Velocity = Vector3.UnitX },
            new() { Lifetime = 1, Velocity = Vector3.UnitX },
            new() { Lifetime = 0.2f },
            new() { Lifetime = 1, Velocity = Vector3.UnitZ },
            new() { Lifetime = 0.05f },
        };

        // Velocity is updated before position: -10 × 0.25 gives -2.5, and -2.5 × 0.25 gives
        // -0.625, where moving first would leave Y at 0. The dropped particles stand first, in the
        // middle and last, so removal must close the gaps in order.
        Particle.Step(particles, new Vector3(0, -10, 0), 0.25f);

        Assert.Equal(2, particles.Count);
        Assert.Equal(new Vector3(0.25f, -0.625f, 0), particles[0].Position);
        Assert.Equal(new Vector3(1, -2.5f, 0), particles[0].Velocity);
        Assert.Equal(new Vector3(0, -0.625f, 0.25f), particles[1].Position);
        Assert.Equal(0.25f, particles[1].Age);
    }

    [Fact]
    public void Stop_clear_restart_and_loop()
    {
        var effect = Burst();
        effect.loop = true;
        effect.duration = 0.25f;
        effect.Play();
        _host.Step(2);
        // The loop bursts at once and again after its 0.25 seconds, while the first ten are still
        // alive.
        Assert.Equal(20, effect.ParticleCount);
        Assert.True(effect.IsEmitting);

        effect.Stop();
        Assert.False(effect.IsEmitting);
        // Stop only ends emission; the effect counts as stopped once no particles are left, here
        // through Clear.
        Assert.False(effect.IsStopped);
        effect.Clear();
        Assert.True(effect.IsStopped);

        effect.Restart();
        Assert.Equal(10, effect.ParticleCount);
        effect.Stop(clear: true);
        Assert.True(effect.IsStopped);
    }

    [Fact]
    public void A_finished_effect_can_end_its_object_and_never_draws_from_the_game_random()
    {
        // The same seed as the host's gives the number the first game draw must return; a draw
        // made by the effect would shift it.
        var expected = new SeededRandom(7).Range(0, 1000);
        var effect = Burst();
        effect.deactivateWhenDone = true;
        effect.Play();
        _host.Step(10);

        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Equal(expected, GameRandom.Range(0, 1000));
    }

    [Fact]
    public void Trail_keeps_recent_points_and_lines_read_local_points_in_world_space()
    {
        var mover = new SceneObject("bullet");
        var trail = mover.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        for (var i = 0; i < 6; i++)
        {
            mover.Transform.Position = new Vector3(i, 0, 0);
            _host.Step();
        }
        // Points at 3, 4 and 5 are 0.25, 0.125 and 0 seconds old; the one at 2 is 0.375 old and
        // past the 0.3 kept.
        Assert.Equal(new[] { 3f, 4f, 5f }, trail.Points.Select(p => p.Position.X));
        trail.Clear();
        Assert.Equal(0, trail.PointCount);

        var line = new SceneObject("link").AddComponent<LineRenderer>();
        line.Transform.Position = new Vector3(0, 2, 0);
        line.useWorldSpace = false;
        line.SetPositions(Vector3.Zero, new Vector3(1, 0, 0));
        Assert.Equal(new[] { new Vector3(0, 2, 0), new Vector3(1, 2, 0) }, line.WorldPoints());
    }

    [Fact]
    public void Vignette_flash_rises_and_falls_back_to_nothing()
    {
        var vignette = new SceneObject("camera").AddComponent<CameraVignette>();
        vignette.Flash(peak: 0.8f, seconds: 0.5f);
        // The flash spends half its time rising: two steps are 0.25 seconds, the peak, and two
        // more bring it back.
        _host.Step(2);
        Assert.Equal(0.8f, vignette.intensity, 4);
        _host.Step(2);
        Assert.Equal(0, vignette.intensity, 4);
    }

    [Fact]
    public void Grayscale_and_tint_change_the_model_and_come_back()
    {
        var hero = new SceneObject("hero");
        var body = hero.AddChild("body").AddComponent<ShapeRenderer>();
        body.color = new Color(200, 100, 0);
        var painted = hero.AddChild("cape").AddComponent<MeshRenderer>();
        var mesh = new Mesh(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 1, 2 }, new[] { Color.Red, Color.Green, Color.Blue });
        painted.mesh = mesh;
        var tint = hero.AddComponent<ModelTint>();

        tint.Grayscale = true;
        // Weighted, not averaged: the plain mean of 200, 100 and 0 would be 100.
        Assert.Equal(new Color(118, 118, 118), body.color);
        Assert.All(painted.mesh!.Colors!, c => Assert.True(c.R == c.G && c.G == c.B));

        tint.Grayscale = false;
        tint.Tint = new Color(255, 0, 0);
        // Tint multiplies each channel of the remembered colour, not of the gray one: 200 ×
        // 255/255 stays 200 and 100 × 0/255 is 0.
        Assert.Equal(new Color(200, 0, 0), body.color);

        tint.Tint = Color.White;
        Assert.Equal(new Color(200, 100, 0), body.color);
        // Recolouring needs a mesh of its own, as the one assigned at first must return as the
        // same instance.
        Assert.Same(mesh, painted.mesh);
    }

    [Fact]
    public void An_untouched_model_set_to_no_tint_allocates_nothing_and_takes_in_later_renderers_when_tinted()
    {
        var hero = new SceneObject("hero");
        var body = hero.AddChild("body").AddComponent<ShapeRenderer>();
        body.color = new Color(200, 100, 0);
        var tint = hero.AddComponent<ModelTint>();
        tint.Tint = Color.White;

        var before = GC.GetAllocatedBytesForCurrentThread();
        tint.Tint = Color.White;
        tint.Grayscale = false;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Color(200, 100, 0), body.color);

        // This renderer comes after the tint component and its first settings, so original colours
        // must be collected when a real tint is applied; collected earlier, they would lack this
        // one.
        var added = hero.AddChild("cape").AddComponent<ShapeRenderer>();
        added.color = new Color(0, 100, 200);
        tint.Tint = new Color(255, 0, 0);
        Assert.Equal((new Color(200, 0, 0), new Color(0, 0, 0)), (body.color, added.color));
        tint.Tint = Color.White;
        Assert.Equal((new Color(200, 100, 0), new Color(0, 100, 200)), (body.color, added.color));
    }
}
