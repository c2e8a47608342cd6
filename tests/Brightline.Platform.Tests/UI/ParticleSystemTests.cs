/*
 * Checks emission, lifetime, motion and fading of a ParticleSystem in simulated time. NewEffect
 * makes an effect whose particles live one second and runs a frame so that it has started; a test
 * then changes settings, calls Burst or Play, advances the host and reads the particle count or
 * the drawn triangles. Giving a range the same minimum and maximum takes the chance out of it, so
 * the results can be worked out beforehand.
 */
using System.Numerics;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class ParticleSystemTests
{
    private static (CanvasFixture Fx, ParticleSystem Effect) NewEffect(int seedOffset = 0)
    {
        var fx = new CanvasFixture();
        var effect = fx.Add("effect", Vector2.Zero, new Vector2(seedOffset, 0)).AddComponent<ParticleSystem>();
        effect.LifetimeMin = effect.LifetimeMax = 1f;
        fx.Host.RunFrame(); // started
        return (fx, effect);
    }

    [Fact]
    public void A_burst_throws_its_count_and_they_expire_at_the_end_of_their_life()
    {
        var (fx, effect) = NewEffect();
        effect.Burst(25);
        Assert.Equal(25, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        // Just short of the one second life; the next run brings the age to 1.1.
        fx.Host.RunSeconds(0.9);
        Assert.Equal(25, effect.ParticleCount);
        // Each particle is drawn as two triangles.
        Assert.Equal(25 * 2, fx.Draw().TriangleCount);
        fx.Host.RunSeconds(0.2);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
        Assert.Empty(fx.Draw().Batches);
    }

    [Fact]
    public void The_pool_caps_the_particles()
    {
        var (_, effect) = NewEffect();
        effect.MaxParticles = 10;
        effect.Burst(25);
        Assert.Equal(10, effect.ParticleCount);
    }

    [Fact]
    public void Playing_emits_at_its_rate_and_stopping_lets_the_particles_finish()
    {
        var (fx, effect) = NewEffect();
        effect.EmissionRate = 50;
        // A life longer than the emission keeps early particles from expiring before the count: 50
        // a second for one second, give or take one for frame rounding.
        effect.LifetimeMin = effect.LifetimeMax = 2f;
        effect.Play();
        fx.Host.RunSeconds(1.0);
        Assert.InRange(effect.ParticleCount, 49, 51);

        effect.Stop();
        int count = effect.ParticleCount;
        // The oldest particle is now about 1.5 seconds old, so none has expired. Two seconds later
        // even the youngest is past its life of 2.
        fx.Host.RunSeconds(0.5);
        Assert.Equal(count, effect.ParticleCount);
        Assert.True(effect.IsAlive);
        fx.Host.RunSeconds(2.0);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_play_burst_and_a_duration_make_a_one_shot_effect()
    {
        var (fx, effect) = NewEffect();
        effect.BurstOnPlay = 30;
        // With no steady emission, the burst made inside Play is the only source.
        effect.EmissionRate = 0;
        effect.Duration = 0.5f;
        effect.Play();
        Assert.Equal(30, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
        // Past the duration but within the one second life, so Clear still has particles to
        // remove.
        fx.Host.RunSeconds(0.6);
        Assert.False(effect.IsPlaying);
        effect.Clear();
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Particles_fly_in_their_direction_and_fall_under_gravity_the_same_way_every_run()
    {
        // Each call builds its own fixture and effect, so equal results mean that nothing random
        // differs between runs.
        float[] Run()
        {
            var (fx, effect) = NewEffect();
            effect.Direction = 0;
            effect.SpreadAngle = 0;
            effect.StartSpeedMin = effect.StartSpeedMax = 100;
            effect.Gravity = new Vector2(0, -100);
            effect.StartSizeMin = 2;
            effect.StartSizeMax = 6;
            effect.Burst(5);
            // Half a second at speed 100 gives 50 to the right, and gravity gives a fall of about
            // 100 * 0.5 * 0.5 / 2 = 12.5.
            fx.Host.RunSeconds(0.5);
            var bounds = fx.Draw().Bounds;
            Assert.InRange(bounds.Center.X - 540, 45, 55);  // about 50 to the right
            Assert.InRange(bounds.Center.Y - 960, -20, -5); // and somewhat lower
            // Folds x and y into one number for each vertex, so a change in either shows up. The
            // start sizes vary, so they take part in the comparison too.
            return fx.Draw().Vertices.Select(v => v.Position.X + v.Position.Y * 7).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Fading_particles_lose_their_alpha_over_their_life()
    {
        var (fx, effect) = NewEffect();
        effect.Burst(1);
        // Half of the life, where about half of the alpha is left.
        fx.Host.RunSeconds(0.5);
        var alpha = fx.Draw().Vertices.First().Color.A;
        Assert.InRange(alpha, 0.45f, 0.55f);
        Assert.False(effect.RaycastTarget);
    }
}
