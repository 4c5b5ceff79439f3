using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Rain, drips, dust and steam: particles born at a steady rate in a box around the object, moving in world space
/// under gravity in scaled time, growing and fading over their life. They sort as one thing, at the emitter.
/// </summary>
public sealed class ParticleEmitter : Renderer, IStep
{
    private Particle[] m_Particles = [];
    private int m_Count;
    private float m_Owed;

    /// <summary>Particles born a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>The most particles alive at once; births beyond it wait.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds a particle lives, chosen between the two.</summary>
    public Vector2 Lifetime { get; set; } = new(1, 2);

    /// <summary>The size of the box around the object's origin where particles are born, in world units.</summary>
    public Vector3 SpawnBox { get; set; }

    public Vector3 VelocityMin { get; set; }

    public Vector3 VelocityMax { get; set; } = new(0, 1, 0);

    /// <summary>Added to every particle's velocity each second.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The size in world units at birth and at death, between which it runs linearly.</summary>
    public float StartSize { get; set; } = 0.05f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = new(0.96f, 0.918f, 0.816f);

    public Color EndColor { get; set; } = new(0.96f, 0.918f, 0.816f, 0);

    /// <summary>Drawn for each particle at its size (its height) when set; else <see cref="Shape"/>.</summary>
    public Picture? Picture { get; set; }

    public ParticleShape Shape { get; set; }

    /// <summary>For streaks: the seconds of motion one streak covers.</summary>
    public float StreakTime { get; set; } = 0.03f;

    /// <summary>Whether new particles are born; those alive live out their time.</summary>
    public bool Emitting { get; set; } = true;

    public int AliveCount => m_Count;

    void IStep.Step() => Advance(World.Time.DeltaTime);

    /// <summary>Moves time on by <paramref name="seconds"/>: ages, moves and bears particles.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (m_Particles.Length != MaxParticles)
        {
            Array.Resize(ref m_Particles, Math.Max(0, MaxParticles));
            m_Count = Math.Min(m_Count, m_Particles.Length);
        }

        var gravity = Gravity * seconds;
        for (var i = 0; i < m_Count; i++)
        {
            ref var p = ref m_Particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                m_Particles[i--] = m_Particles[--m_Count];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * seconds;
        }

        if (!Emitting)
        {
            m_Owed = 0;
            return;
        }

        m_Owed += Rate * seconds;
        var random = World.Random;
        var origin = Object.Position;
        while (m_Owed >= 1)
        {
            m_Owed -= 1;
            if (m_Count == m_Particles.Length)
            {
                m_Owed = 0;
                break;
            }

            // A particle born part way through the step has already moved for the rest of it.
            var early = m_Owed / MathF.Max(Rate, 1e-6f);
            var velocity = Between(random, VelocityMin, VelocityMax);
            m_Particles[m_Count++] = new Particle
            {
                Position = origin + (Between(random, -SpawnBox / 2, SpawnBox / 2)) + (velocity * early),
                Velocity = velocity,
                Age = early,
                Lifetime = random.Range(Lifetime.X, Lifetime.Y),
            };
        }
    }

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        for (var i = 0; i < m_Count; i++)
        {
            ref var p = ref m_Particles[i];
            var view = projection.ToView(p.Position);
            if (view.Z < projection.Near || view.Z > projection.Far)
            {
                continue;
            }

            var life = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0, 1) : 1;
            var color = Color.Lerp(StartColor, EndColor, life);
            var pixels = (StartSize + ((EndSize - StartSize) * life)) * projection.FocalLength / view.Z;
            if (color.A <= 0 || pixels <= 0)
            {
                continue;
            }

            var at = projection.ViewToScreen(view);
            if (Picture is not null)
            {
                var scale = pixels / MathF.Max(Picture.Bounds.Height, 1e-6f);
                list.Picture(Picture, Matrix3.Translation(at.X, at.Y) * Matrix3.Scale(scale, scale), color);
            }
            else if (Shape == ParticleShape.Streak)
            {
                AddStreak(list, projection, p, at, pixels, color);
            }
            else
            {
                var half = pixels / 2;
                list.Rectangle(new Rect(at.X - half, at.Y - half, pixels, pixels), Matrix3.Identity, color, Shape == ParticleShape.Dot ? half : 0);
            }
        }
    }

    private void AddStreak(DrawList list, in Projection projection, in Particle p, Vector2 at, float width, Color color)
    {
        var tail = projection.ToView(p.Position - (p.Velocity * StreakTime));
        var from = tail.Z >= projection.Near ? projection.ViewToScreen(tail) : at;
        var along = at - from;
        var length = along.Length();
        var angle = length > 1e-4f ? MathF.Atan2(along.Y, along.X) : MathF.PI / 2;
        var transform = Matrix3.Translation(from.X, from.Y) * Matrix3.Rotation(angle);
        list.Rectangle(new Rect(0, -width / 2, MathF.Max(length, width), width), transform, color, width / 2);
    }

    private static Vector3 Between(RandomSource random, Vector3 min, Vector3 max) =>
        new(random.Range(min.X, max.X), random.Range(min.Y, max.Y), random.Range(min.Z, max.Z));
}
