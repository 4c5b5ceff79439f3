namespace Tarnwick.Engine.Rendering;

/// <summary>How a particle without a picture is drawn.</summary>
public enum ParticleShape : byte
{
    /// <summary>A round spot: dust, steam, drops.</summary>
    Dot,

    Square,

    /// <summary>A thin line along the particle's motion: rain.</summary>
    Streak,
}
