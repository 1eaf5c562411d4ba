/*
 * Simulates short-lived sprites in a fixed-size array whose first Count entries are the live ones.
 * Play emits the burst at once, then Update streams further particles while playing, ages and
 * moves them, and packs the survivors to the front. Look works out colour and size from age on
 * demand, so neither is stored per frame. Stopping ends emission only, and Update goes on moving
 * what is left.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;

namespace Swapblade.Engine.UI;

/// <summary>
/// A small particle emitter: a burst and an optional stream of sprites that fly out, slow, fade and shrink.
/// It uses its own seeded generator, so a visual effect never shifts the game's random draws.
/// </summary>
public sealed class ParticleEffect : Component
{
    Particle[] particles = new Particle[64];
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
    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, Count);

    public int Capacity
    {
        get => particles.Length;
        set => particles = new Particle[Math.Max(1, value)];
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
        // A full array drops the new particle rather than growing or replacing a live one.
        if (Count >= particles.Length) return;
        float angle = random.NextFloat() * MathF.Tau;
        // A draw of 0.5 at Speed 300 gives 300 * 0.7 = 210.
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
            // With Rate 30 and a 0.05 s frame the carry gains 1.5: one particle is emitted and 0.5
            // waits.
            while (emitCarry >= 1f) { Emit(); emitCarry -= 1f; }
            if (!Loop && playTime >= Duration) IsPlaying = false;
        }
        // Floored at zero so a long frame stops a particle instead of reversing it; Damping 1.5
        // over 0.1 s keeps 0.85 of the velocity.
        float damp = MathF.Max(0f, 1f - Damping * dt);
        int w = 0;
        for (int i = 0; i < Count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity = p.Velocity * damp + Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            // The write index never passes the read index, so packing in place overwrites no
            // unread particle and keeps their order.
            particles[w++] = p;
        }
        Count = w;
    }

    /// <summary>Colour and size of a particle at its age.</summary>
    public (Color Color, float Size) Look(in Particle p)
    {
        // Halfway through its life a particle of size 24 with EndSize 4 shows at 14.
        float t = p.Life <= 0 ? 1f : p.Age / p.Life;
        return (Color.Lerp(StartColor, EndColor, t), p.Size * (1f - t) + EndSize * t);
    }

    /// <summary>
    /// Gives the clone its own empty array of equal capacity and a generator restarted from the
    /// same seed.
    /// </summary>
    protected override void OnCloned()
    {
        particles = new Particle[particles.Length];
        Count = 0;
        random = new SeededRandom(7);
    }
}
