using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Rendering;

/// <summary>
/// A simple billboard emitter simulated on game time. It emits for <see cref="Duration"/> seconds (again and
/// again when looping); <see cref="IsPlaying"/> stays true until its last particle has died. Particles start at
/// the emitter, or on a ring around it (<see cref="EmitRadius"/>), and fly along its up axis within
/// <see cref="Spread"/>; with <see cref="Stretch"/> each is drawn as a streak trailing its motion.
/// </summary>
public sealed class ParticleEffect : Script
{
    private Particle[] particles = new Particle[64];
    private Random random = new(7919);
    private float emitClock;
    private float emitDebt;
    private bool emitting;

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float Rate { get; set; } = 30f;

    /// <summary>Particles emitted at once when playback starts.</summary>
    public int Burst { get; set; }

    public float Lifetime { get; set; } = 0.6f;

    public float Speed { get; set; } = 3f;

    /// <summary>Half-angle in degrees of the emission cone around the object's up axis (180 = all around).</summary>
    public float Spread { get; set; } = 30f;

    public float StartSize { get; set; } = 0.4f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    public Vector3 Gravity { get; set; }

    public int MaxParticles { get; set; } = 64;

    /// <summary>Outer radius of the ring, in the emitter's local x–z plane, particles start on (0: at the emitter).</summary>
    public float EmitRadius { get; set; }

    /// <summary>Inner radius of that ring: a hole in the middle keeps particles off the emitter's axis.</summary>
    public float EmitInnerRadius { get; set; }

    /// <summary>
    /// Seconds of motion a particle's streak trails behind it (0 draws a round billboard): a streak is as long as
    /// the way the particle covers in that time, tapering from its size at the head to a point.
    /// </summary>
    public float Stretch { get; set; }

    public int ParticleCount { get; private set; }

    public bool IsPlaying => emitting || ParticleCount > 0;

    public ReadOnlySpan<Particle> Particles => new(particles, 0, ParticleCount);

    public void Play()
    {
        if (particles.Length < MaxParticles)
        {
            particles = new Particle[MaxParticles];
        }

        emitting = true;
        emitClock = 0f;
        emitDebt = 0f;
        for (var i = 0; i < Burst; i++)
        {
            Emit();
        }
    }

    /// <summary>Stops emitting; live particles fade out.</summary>
    public void Stop() => emitting = false;

    /// <summary>Stops and removes every particle at once.</summary>
    public void Clear()
    {
        emitting = false;
        ParticleCount = 0;
    }

    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);

    public float SizeAt(in Particle p) => StartSize + ((EndSize - StartSize) * (p.Age / p.Lifetime));

    protected internal override void OnEnabled()
    {
        World.Rendering.Particles.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        World.Rendering.Particles.Remove(this);
        Clear();
    }

    protected internal override void OnFrame()
    {
        var dt = Clock.FrameDelta;
        if (dt <= 0f)
        {
            return;
        }

        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }

        if (!emitting)
        {
            return;
        }

        emitClock += dt;
        emitDebt += Rate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Emit();
        }

        if (emitClock >= Duration)
        {
            if (Loop)
            {
                emitClock -= Duration;
            }
            else
            {
                emitting = false;
            }
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        var s = (ParticleEffect)source;
        Duration = s.Duration;
        Loop = s.Loop;
        PlayOnEnable = s.PlayOnEnable;
        Rate = s.Rate;
        Burst = s.Burst;
        Lifetime = s.Lifetime;
        Speed = s.Speed;
        Spread = s.Spread;
        StartSize = s.StartSize;
        EndSize = s.EndSize;
        StartColor = s.StartColor;
        EndColor = s.EndColor;
        Gravity = s.Gravity;
        MaxParticles = s.MaxParticles;
        EmitRadius = s.EmitRadius;
        EmitInnerRadius = s.EmitInnerRadius;
        Stretch = s.Stretch;
        random = new Random(7919);
    }

    private void Emit()
    {
        if (ParticleCount >= particles.Length)
        {
            return;
        }

        var spread = Spread * MathF.PI / 180f;
        var polar = (float)random.NextDouble() * spread;
        var azimuth = (float)random.NextDouble() * MathF.Tau;
        var local = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
        var start = Transform.Position;
        if (EmitRadius > 0f)
        {
            // Uniform over the ring's area: the square root spreads the radii.
            var inner = Math.Clamp(EmitInnerRadius, 0f, EmitRadius) / EmitRadius;
            var radius = EmitRadius * MathF.Sqrt((inner * inner) + ((1f - (inner * inner)) * (float)random.NextDouble()));
            var around = (float)random.NextDouble() * MathF.Tau;
            start += Transform.TransformDirection(new Vector3(MathF.Cos(around), 0f, MathF.Sin(around))) * radius;
        }

        particles[ParticleCount++] = new Particle
        {
            Position = start,
            Velocity = Transform.TransformDirection(local) * Speed * (0.6f + (0.4f * (float)random.NextDouble())),
            Lifetime = Lifetime * (0.8f + (0.2f * (float)random.NextDouble())),
            Size = StartSize,
        };
    }
}
