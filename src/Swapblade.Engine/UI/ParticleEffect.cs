using System.Buffers;
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;

namespace Swapblade.Engine.UI;

/// <summary>
/// A small particle emitter: a burst and an optional stream of sprites that fly out, slow, fade and shrink.
/// It uses its own seeded generator, so a visual effect never shifts the game's random draws. Its particles'
/// array is borrowed from a shared pool when it emits and given back when its last particle has died or it goes,
/// so the many copies a battle makes of its effects neither each leave an array to collect nor hold one while
/// they wait to be shown again.
/// </summary>
public sealed class ParticleEffect : Component
{
    int capacity = 64;
    Particle[]? particles;
    SeededRandom random = new(7);
    /// <summary>
    /// Fraction of a particle owed by the stream, carried between frames so low rates still emit.
    /// </summary>
    float emitCarry;
    float playTime;

    public string? Sprite { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.Clear;
    public int Burst { get; set; } = 24;
    public float Rate { get; set; }
    public float Duration { get; set; } = 0.5f;
    /// <summary>
    /// Keeps the Rate stream running past Duration; the burst is not repeated.
    /// </summary>
    public bool Loop { get; set; }
    public float Lifetime { get; set; } = 0.8f;
    public float Speed { get; set; } = 300f;
    public float StartSize { get; set; } = 24f;
    public float EndSize { get; set; } = 4f;
    public Vector2 Gravity { get; set; } = new(0, -200f);
    public float Damping { get; set; } = 1.5f;
    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }
    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Live => particles == null ? default : particles.AsSpan(0, Count);

    public int Capacity
    {
        get => capacity;
        set
        {
            capacity = Math.Max(1, value);
            GiveBack();
            // Particles still counted read as fresh ones, as a new array held them.
            if (Count > 0) Array.Clear(particles = Borrow(), 0, Count);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <summary>
    /// Restarts the clock and adds a new burst on top of particles still in flight.
    /// </summary>
    public void Play()
    {
        IsPlaying = true;
        playTime = 0;
        emitCarry = 0;
        for (int i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops emitting; live particles finish their flight.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => Count = 0;

    void Emit()
    {
        if (Count >= capacity) return;
        particles ??= Borrow();
        float angle = random.NextFloat() * MathF.Tau;
        float speed = Speed * (0.4f + 0.6f * random.NextFloat());
        particles[Count++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Lifetime * (0.6f + 0.4f * random.NextFloat()),
            Size = StartSize * (0.7f + 0.6f * random.NextFloat()),
            Spin = (random.NextFloat() - 0.5f) * 360f,
        };
    }

    protected override void Update()
    {
        float dt = Game.Time.DeltaTime;
        if (IsPlaying)
        {
            playTime += dt;
            emitCarry += Rate * dt;
            while (emitCarry >= 1f) { Emit(); emitCarry -= 1f; }
            if (!Loop && playTime >= Duration) IsPlaying = false;
        }
        float damp = MathF.Max(0f, 1f - Damping * dt);
        int w = 0;
        for (int i = 0; i < Count; i++)
        {
            var p = particles![i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity = p.Velocity * damp + Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[w++] = p;
        }
        Count = w;
        if (Count == 0) GiveBack();
    }

    /// <summary>Colour and size of a particle at its age.</summary>
    public (Color Color, float Size) Look(in Particle p)
    {
        // Halfway through its life a particle of size 24 with EndSize 4 shows at 14.
        float t = p.Life <= 0 ? 1f : p.Age / p.Life;
        return (Color.Lerp(StartColor, EndColor, t), p.Size * (1f - t) + EndSize * t);
    }

    protected override void OnCloned()
    {
        // The copy borrows its own array as it first emits; the one it was copied from keeps its own.
        particles = null;
        Count = 0;
        random = new SeededRandom(7);
    }

    protected override void OnDestroy()
    {
        GiveBack();
        Count = 0;
    }

    Particle[] Borrow() => ArrayPool<Particle>.Shared.Rent(capacity);

    void GiveBack()
    {
        if (particles != null) ArrayPool<Particle>.Shared.Return(particles);
        particles = null;
    }
}
