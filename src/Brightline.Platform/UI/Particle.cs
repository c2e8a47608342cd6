using System.Numerics;

namespace Brightline.Platform.UI;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in canvas units.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
}
