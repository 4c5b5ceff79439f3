/*
 * Tests the life of particles through an emitter in a small world: how many are alive, how they
 * move and fade, and how the game's seed places them. Frames are stepped at a fixed 1/60 second,
 * so births and deaths can be worked out by hand, and positions and colours are read from the draw
 * list.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class ParticleTests
{
    [Fact]
    public void Particles_are_born_at_the_rate_and_die_at_the_end_of_their_life_in_scaled_time()
    {
        using var game = new TestWorld();
        game.Drawing();
        var emitter = game.Object("drips").AddComponent(new ParticleEmitter { Rate = 20, Lifetime = new Vector2(0.5f, 0.5f) }) as ParticleEmitter;

        // 15 frames are 0.25 seconds, which at 20 a second makes 5 births; 4 is allowed for
        // rounding at the edge.
        game.Frames(15, 1.0 / 60);
        Assert.InRange(emitter!.AliveCount, 4, 5);
        // After 1.25 seconds 25 have been born, but only those of the last half second still live:
        // 20 x 0.5 = 10.
        game.Frames(60, 1.0 / 60);
        Assert.InRange(emitter.AliveCount, 9, 10);

        // With time stopped nothing is born and nothing ages, so the count holds for a further 60
        // frames.
        game.World.Time.TimeScale = 0;
        game.Frames(60, 1.0 / 60);
        Assert.InRange(emitter.AliveCount, 9, 10);

        game.World.Time.TimeScale = 1;
        emitter.Emitting = false;
        // 31 frames are about 0.517 seconds, just over the half-second life, so even the youngest
        // particle is gone.
        game.Frames(31, 1.0 / 60);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void Particles_fall_under_gravity_and_fade_towards_their_end_colour()
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        game.Camera(new Vector3(0, 0, -10));
        // The cap of one keeps later births out, and the whole run of 1.5 seconds is shorter than
        // the two-second life, so both samples show the same drop. Zero start velocity leaves
        // gravity as the only cause of movement.
        var emitter = (ParticleEmitter)game.Object("drop").AddComponent(new ParticleEmitter
        {
            Rate = 2,
            MaxParticles = 1,
            Lifetime = new Vector2(2, 2),
            VelocityMin = Vector3.Zero,
            VelocityMax = Vector3.Zero,
            Gravity = new Vector3(0, -10, 0),
            StartColor = Mathematics.Color.White,
            EndColor = Mathematics.Color.White.WithAlpha(0),
        });

        game.Frames(60, 1.0 / 60);
        var early = Assert.Single(system.List.Commands.ToArray());
        game.Frames(30, 1.0 / 60);
        var late = Assert.Single(system.List.Commands.ToArray());

        Assert.True(late.Dest.Y < early.Dest.Y - 50, "the drop falls on screen");
        Assert.True(late.Color.A < early.Color.A, "the drop fades");
        Assert.Equal(1, emitter.AliveCount);
    }

    /// <summary>
    /// Seed 5 against itself must match. Seed 6 must differ, which would fail if the emitter
    /// ignored the seed.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_seed_of_the_game_decides_where_the_particles_go(int seed, bool same)
    {
        Assert.Equal(same, Drips(5).SequenceEqual(Drips(seed)));

        static Rect[] Drips(int seed)
        {
            // A fresh world for each call means the two runs share no random state.
            using var game = new TestWorld(seed);
            var system = game.Drawing();
            game.Camera(new Vector3(0, 0, -10));
            game.Object("drips").AddComponent(new ParticleEmitter { Rate = 30, SpawnBox = new Vector3(2, 2, 0) });
            game.Frames(30, 1.0 / 60);
            var drops = system.List.Commands.ToArray().Select(c => c.Dest).ToArray();
            // Two empty sequences would compare as equal and let the matching case pass without
            // any particles.
            Assert.NotEmpty(drops);
            return drops;
        }
    }
}
