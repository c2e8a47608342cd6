using System.Numerics;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;

namespace Brightline.Platform.UI;

/// <summary>
/// A particle effect: while playing it emits particles at the object's position, which then fly,
/// fall under gravity, fade and expire on their own, in canvas space (they stay where they were
/// thrown when the emitter moves). Particles live in a fixed pool of <see cref="MaxParticles"/>;
/// randomness comes from the engine's seeded source and time from the game clock, so a run is the
/// same every time. Each particle is a square of the sprite, or of the colour without one. Not a
/// raycast target by default.
/// </summary>
public sealed class ParticleSystem : Graphic, ITextureUser
{
    private Sprite? _sprite;
    private int _maxParticles = 100;
    [NonSerialized] private TextureHold _hold;
    [NonSerialized] private Particle[] _particles = new Particle[100];
    [NonSerialized] private int _alive;
    [NonSerialized] private bool _playing;
    [NonSerialized] private float _playTime;
    [NonSerialized] private float _emitDebt;

    public ParticleSystem()
    {
        RaycastTarget = false;
    }

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (!destroyed) _hold.Set(value?.Texture);
        }
    }

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles thrown at once by every <see cref="Play"/>.</summary>
    public int BurstOnPlay { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>; 0 emits until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    public bool PlayOnAwake { get; set; }

    public float StartSpeedMin { get; set; } = 100f;
    public float StartSpeedMax { get; set; } = 100f;

    /// <summary>Mean direction of flight in degrees, counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions, in degrees (360 throws every way).</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Acceleration in canvas units per second squared (y up, so falling is negative).</summary>
    public Vector2 Gravity { get; set; }

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float StartSizeMin { get; set; } = 10f;
    public float StartSizeMax { get; set; } = 10f;

    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Particles start within this distance of the emitter.</summary>
    public float EmitterRadius { get; set; }

    /// <summary>Multiplied by the graphic's colour.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Alpha falls from full to nothing over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Size of the pool; emission beyond it is dropped. Changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            value = Math.Max(0, value);
            if (value == _maxParticles && _particles.Length == value) return;
            _maxParticles = value;
            _particles = new Particle[value];
            _alive = 0;
        }
    }

    /// <summary>Emitting (between <see cref="Play"/> and <see cref="Stop"/> or the end of <see cref="Duration"/>).</summary>
    public bool IsPlaying => _playing;

    /// <summary>Emitting, or particles still in flight.</summary>
    public bool IsAlive => _playing || _alive > 0;

    public int ParticleCount => _alive;

    /// <summary>Starts emitting from the beginning, with the play burst.</summary>
    public void Play()
    {
        _playing = true;
        _playTime = 0f;
        _emitDebt = 0f;
        if (BurstOnPlay > 0) Burst(BurstOnPlay);
    }

    /// <summary>Stops emitting; particles in flight live out their lives.</summary>
    public void Stop() => _playing = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _alive = 0;

    /// <summary>Throws <paramref name="count"/> particles now, as far as the pool has room.</summary>
    public void Burst(int count)
    {
        if (!GameObject.IsAlive()) return;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        var random = Engine.Random;
        for (int i = 0; i < count && _alive < _particles.Length; i++)
        {
            float angle = (Direction + (random.NextSingle() - 0.5f) * SpreadAngle) * (MathF.PI / 180f);
            float speed = Range(random, StartSpeedMin, StartSpeedMax);
            var offset = Vector2.Zero;
            if (EmitterRadius > 0f)
            {
                float a = random.NextSingle() * MathF.Tau;
                float r = EmitterRadius * MathF.Sqrt(random.NextSingle());
                offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            _particles[_alive++] = new Particle
            {
                Position = origin + offset,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Age = 0f,
                Lifetime = Math.Max(1e-3f, Range(random, LifetimeMin, LifetimeMax)),
                Size = Math.Max(0f, Range(random, StartSizeMin, StartSizeMax)),
            };
        }
    }

    protected internal override void Awake()
    {
        if (!destroyed) _hold.Set(_sprite?.Texture);
        if (_particles.Length != _maxParticles) _particles = new Particle[_maxParticles];
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        var gravity = Gravity;
        for (int i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (!_playing) return;
        _playTime += dt;
        float emitting = dt;
        if (Duration > 0f && _playTime >= Duration)
        {
            emitting = Math.Max(0f, dt - (_playTime - Duration));
            _playing = false;
        }
        _emitDebt += Math.Max(0f, EmissionRate) * emitting;
        int n = (int)_emitDebt;
        if (n > 0)
        {
            _emitDebt -= n;
            Burst(n);
        }
    }

    protected internal override void OnPopulate(MeshBuilder mesh)
    {
        if (_alive == 0) return;
        var tint = StartColor * DrawColor;
        var texture = _sprite?.Texture;
        var uv = new Rect(0, 0, 1, 1);
        if (_sprite is { } s)
        {
            var pr = s.PixelRect;
            float tw = s.Texture.Width, th = s.Texture.Height;
            uv = new Rect(pr.XMin / tw, 1f - pr.YMax / th, pr.Width / tw, pr.Height / th);
        }
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            float life = p.Age / p.Lifetime;
            float half = p.Size * (1f + (EndSizeScale - 1f) * life) * 0.5f;
            if (half <= 0f) continue;
            var color = FadeOut ? tint with { A = tint.A * (1f - life) } : tint;
            var c = p.Position;
            mesh.AddQuad(texture, c + new Vector2(-half, -half), c + new Vector2(-half, half),
                c + new Vector2(half, half), c + new Vector2(half, -half), uv, color);
        }
    }

    private static float Range(Random random, float min, float max)
        => max <= min ? min : min + (max - min) * random.NextSingle();

    void ITextureUser.ReleaseTextures() => _hold.Release();
}
