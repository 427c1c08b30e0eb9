using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Effects;

/// <summary>
/// A burst of particles drawn as sprite quads: <see cref="Count"/> particles leave the object's pivot at once
/// in directions spread around <see cref="Direction"/>, fall with <see cref="Gravity"/>, and change colour and
/// size over their <see cref="Lifetime"/>. Plays when enabled if <see cref="PlayOnEnable"/>; can run on
/// unscaled time or be advanced by hand with <see cref="Simulate"/>. Particles live in the object's space.
/// </summary>
public sealed class ParticleBurst : Graphic
{
    private Particle[] _particles = [];
    private int _alive;
    [NotCloned] private Random _random = new();
    private bool _playing;

    /// <summary>A burst takes no pointer hits.</summary>
    public ParticleBurst() => RaycastTarget = false;

    /// <summary>Particles per burst.</summary>
    public int Count { get; set; } = 20;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Launch speed range in design units per second.</summary>
    public float SpeedMin { get; set; } = 300f;

    /// <summary>Launch speed range in design units per second.</summary>
    public float SpeedMax { get; set; } = 600f;

    /// <summary>Centre direction in degrees (0 right, 90 up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full spread around the direction in degrees (360: all round).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward acceleration in design units per second squared.</summary>
    public float Gravity { get; set; } = 900f;

    /// <summary>Colour over life (multiplied with <see cref="Graphic.Color"/>).</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Size over life, 0..1 of life to edge length in design units.</summary>
    public Curve SizeOverLife { get; set; } = Curve.Linear(24f, 8f);

    /// <summary>Spin in degrees per second (random sign per particle).</summary>
    public float SpinSpeed { get; set; }

    /// <summary>The particle picture; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether enabling the object starts a burst.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether the burst runs on real time, unaffected by the time scale.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Whether particles are still alive.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Particles alive now.</summary>
    public int AliveCount => _alive;

    /// <summary>Fixes the random sequence (tests, replays).</summary>
    public void SetSeed(int seed) => _random = new Random(seed);

    /// <summary>Starts a new burst (the previous one is dropped).</summary>
    public void Play()
    {
        int n = Math.Max(0, Count);
        if (_particles.Length < n) _particles = new Particle[n];
        _alive = n;
        for (int i = 0; i < n; i++)
        {
            float angle = (Direction + ((float)_random.NextDouble() - 0.5f) * Spread) * (MathF.PI / 180f);
            float speed = SpeedMin + (SpeedMax - SpeedMin) * (float)_random.NextDouble();
            _particles[i] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Age = 0,
                Rotation = (float)_random.NextDouble() * 360f,
                Spin = SpinSpeed * (_random.Next(2) == 0 ? -1f : 1f),
            };
        }
        _playing = n > 0;
    }

    /// <summary>Removes every particle.</summary>
    public void Stop()
    {
        _alive = 0;
        _playing = false;
    }

    /// <summary>Advances the particles by <paramref name="seconds"/>.</summary>
    public void Simulate(float seconds)
    {
        if (!_playing || seconds <= 0) return;
        int write = 0;
        for (int i = 0; i < _alive; i++)
        {
            Particle p = _particles[i];
            p.Age += seconds;
            if (p.Age >= Lifetime) continue;
            p.Velocity.Y -= Gravity * seconds;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
            _particles[write++] = p;
        }
        _alive = write;
        if (_alive == 0) _playing = false;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        Time time = GameObject.Runtime.Time;
        Simulate(Unscaled ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        Vector2 uvMin = Sprite?.UvMin ?? Vector2.Zero, uvMax = Sprite?.UvMax ?? Vector2.One;
        int texture = Sprite?.Texture.Handle ?? 0;
        float life = MathF.Max(0.0001f, Lifetime);
        for (int i = 0; i < _alive; i++)
        {
            ref readonly Particle p = ref _particles[i];
            float t = p.Age / life;
            float half = SizeOverLife.Evaluate(t) / 2f;
            Color color = Color * Color.LerpUnclamped(StartColor, EndColor, t);
            float r = p.Rotation * (MathF.PI / 180f);
            Vector2 ax = new Vector2(MathF.Cos(r), MathF.Sin(r)) * half, ay = new Vector2(-ax.Y, ax.X);
            context.AddQuad(p.Position - ax - ay, p.Position + ax - ay, p.Position + ax + ay, p.Position - ax + ay,
                new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y), uvMin, color, texture);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Rotation;
        public float Spin;
    }
}
