using System.Numerics;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Nodes;

/// <summary>
/// Emits short-lived particles from its origin, simulated on the scene's frame time. Particles live
/// in the emitter's local space; the renderer draws each as a small quad (textured when
/// <see cref="TextureId"/> is set, else a filled circle). The store is allocated once at
/// <see cref="MaxParticles"/>.
/// </summary>
public class ParticleEmitterNode : Node
{
    private Particle[] _particles;
    private int _count;
    private double _emitDebt;
    private IRandomSource _random;

    public ParticleEmitterNode(string name = "", int maxParticles = 256, IRandomSource? random = null) : base(name)
    {
        _particles = new Particle[Math.Max(1, maxParticles)];
        _random = random ?? new SeededRandomSource(name.GetHashCode(StringComparison.Ordinal));
    }

    public override bool IsDrawable => true;

    public int MaxParticles => _particles.Length;

    public bool IsEmitting { get; private set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 40f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1.2f;

    /// <summary>Start speed, units per second.</summary>
    public float Speed { get; set; } = 300f;

    /// <summary>Emission direction, degrees counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full cone width around <see cref="Direction"/>, degrees (360 = every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Acceleration, units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -400f);

    public float StartSize { get; set; } = 16f;

    public float EndSize { get; set; } = 4f;

    public Rgba StartColor { get; set; } = new(1f, 0.85f, 0.2f);

    public Rgba EndColor { get; set; } = new(1f, 0.3f, 0.1f, 0f);

    public string TextureId { get; set; } = "";

    /// <summary>Randomness for directions, speeds and lifetimes (seeded by default so runs repeat).</summary>
    public IRandomSource Random
    {
        get => _random;
        set => _random = value;
    }

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Whether anything is moving: emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    public void Play()
    {
        IsEmitting = true;
        Changed();
    }

    /// <summary>Stops emitting; <paramref name="clear"/> also removes the particles already flying.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        _emitDebt = 0;
        if (clear) Clear();
    }

    public void Clear()
    {
        if (_count == 0) return;
        _count = 0;
        Changed();
    }

    /// <summary>Emits <paramref name="count"/> particles at once (as many as fit).</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn();
        Changed();
    }

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds.</summary>
    public void Simulate(double dt)
    {
        if (dt <= 0 || !IsAlive) return;
        var fdt = (float)dt;
        var gravity = Gravity;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += fdt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * fdt;
            p.Position += p.Velocity * fdt;
            var t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Rgba.Lerp(StartColor, EndColor, t);
            i++;
        }

        if (IsEmitting)
        {
            _emitDebt += dt * Rate;
            while (_emitDebt >= 1 && _count < _particles.Length)
            {
                Spawn();
                _emitDebt -= 1;
            }
            if (_count >= _particles.Length) _emitDebt = 0;
        }
        Changed();
    }

    protected override void OnSceneChanged(Scene? oldScene, Scene? newScene)
    {
        oldScene?.UnregisterEmitter(this);
        newScene?.RegisterEmitter(this);
    }

    private void Spawn()
    {
        var angle = (Direction + (Unit() - 0.5f) * Spread) * (MathF.PI / 180f);
        var speed = Speed * (0.6f + 0.4f * Unit());
        _particles[_count++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Age = 0,
            Lifetime = Lifetime * (0.7f + 0.3f * Unit()),
            Size = StartSize,
            Color = StartColor,
        };
    }

    private float Unit() => _random.Range(0, 10_000) / 10_000f;
}
