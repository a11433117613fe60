using System.Numerics;

namespace Engine;

/// <summary>
/// Emits, moves and draws simple coloured particles. Simulated in the update stage on game time (or
/// real time); it freezes while disabled or inactive. After <see cref="Stop"/> or the end of a one-shot
/// run it stays playing until its last particle dies; then the stop action runs.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    /// <summary>Seconds of one emission loop.</summary>
    public float Duration = 1f;
    public bool Looping;
    /// <summary>Seconds between Play and the first emission (first loop only).</summary>
    public float StartDelay;
    public FloatRange StartLifetime = 1f;
    /// <summary>Canvas units per second.</summary>
    public FloatRange StartSpeed = 200f;
    /// <summary>Diameter in canvas units.</summary>
    public FloatRange StartSize = 24f;
    public Color StartColor = Color.White;
    /// <summary>The colour a particle reaches at the end of its life.</summary>
    public Color EndColor = Color.White.WithAlpha(0f);
    /// <summary>Size at the end of a particle's life, as a factor of its start size.</summary>
    public float SizeOverLifetime = 1f;
    /// <summary>Downward acceleration in canvas units per second squared.</summary>
    public float Gravity;
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;
    public List<ParticleBurst> Bursts = new();
    /// <summary>Off: neither the rate nor the bursts emit; the run still lasts its duration.</summary>
    public bool EmissionEnabled = true;
    /// <summary>Particles start anywhere in a disc of this radius around the object's pivot.</summary>
    public float ShapeRadius;
    /// <summary>Full spread in degrees of the directions, centred on the object's up; 360 is every way.</summary>
    public float ShapeAngle = 30f;
    /// <summary>Live particles stay where they were emitted when the object moves.</summary>
    public bool SimulateInWorldSpace;
    public bool UseRealTime;
    public int MaxParticles = 200;
    /// <summary>Plays whenever the object becomes active while the system is not playing.</summary>
    public bool PlayOnAwake = true;
    public ParticleStopAction StopAction;
    public ParticleShape Shape;
    /// <summary>Drawn for each particle instead of <see cref="Shape"/> when set.</summary>
    public Sprite? Sprite;

    private Particle[] _particles = [];
    private int _count;
    private bool _playing;
    private bool _emitting;
    // Time waited of the start delay: read live, so settings made right after Play still count.
    private float _delayWaited;
    private bool _delayDone;
    private float _loopTime;
    private float _rateCarry;

    public ParticleSystem() => RaycastTarget = false;

    /// <summary>Raised when the system stops with stop action <see cref="ParticleStopAction.Callback"/>.</summary>
    public event Action? Stopped;

    /// <summary>From Play until, emission over, the last particle has died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Emitting or holding live particles (here the same as <see cref="IsPlaying"/>).</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>Within the start delay or the emission time of a run that has not been stopped.</summary>
    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>How long a run lasts: delay + duration + longest lifetime; infinite when looping.</summary>
    public float TotalDuration => Looping ? float.PositiveInfinity : StartDelay + Duration + StartLifetime.Max;

    /// <summary>Starts a run from its beginning; live particles carry on. Nothing happens if it is already emitting.</summary>
    public void Play()
    {
        if (_emitting) return;
        _playing = true;
        _emitting = true;
        RewindRun();
    }

    private void RewindRun()
    {
        _delayWaited = 0f;
        _delayDone = false;
        _loopTime = 0f;
        _rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles die out (or vanish with <paramref name="clear"/>), then the stop action runs.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
    }

    /// <summary>Removes every live particle; emission goes on.</summary>
    public void Clear() => _count = 0;

    protected internal override void ResetForReuse()
    {
        _count = 0;
        _playing = false;
        _emitting = false;
        RewindRun();
        Stopped = null;
        base.ResetForReuse();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && !_playing) Play();
    }

    protected internal override void Update()
    {
        if (!_playing) return;
        EnsureStorage();
        var dt = UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt > 0f)
        {
            Age(dt);
            if (_emitting) AdvanceEmission(dt);
        }
        if (!_emitting && _count == 0) Finish();
    }

    /// <summary>Sizes the particle store to <see cref="MaxParticles"/>; allocates only when that changes.</summary>
    private void EnsureStorage()
    {
        var capacity = Math.Max(0, MaxParticles);
        if (_particles.Length == capacity) return;
        var grown = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(_particles, grown, _count);
        _particles = grown;
    }

    private void Age(float dt)
    {
        var gravity = new Vector2(0f, -Gravity);
        // Gravity pulls down the canvas; a local simulation feels it in its own axes.
        if (Gravity != 0f && !SimulateInWorldSpace && Transform.TryGetWorldToLocalMatrix(out var toLocal))
            gravity = Vector2.TransformNormal(gravity, toLocal);
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }
        _count = kept;
    }

    private void AdvanceEmission(float dt)
    {
        if (!_delayDone)
        {
            _delayWaited += dt;
            if (_delayWaited < StartDelay) return;
            dt = _delayWaited - Math.Max(0f, StartDelay);
            _delayDone = true;
        }
        if (Duration <= 0f)
        {
            // A zero-length run emits its bursts once (once a frame when looping).
            EmitBetween(0f, float.Epsilon);
            if (!Looping) _emitting = false;
            return;
        }
        // A long frame may cross the end of several loops; each one fires its bursts.
        for (var guard = 0; guard < 64; guard++)
        {
            var end = _loopTime + dt;
            if (end < Duration)
            {
                EmitBetween(_loopTime, end);
                _loopTime = end;
                return;
            }
            EmitBetween(_loopTime, Duration);
            dt = end - Duration;
            if (!Looping)
            {
                _loopTime = Duration;
                _emitting = false;
                return;
            }
            _loopTime = 0f;
            if (dt <= 0f) return;
        }
    }

    /// <summary>Emits what falls in [from, to) of the current loop.</summary>
    private void EmitBetween(float from, float to)
    {
        if (!EmissionEnabled) return;
        _rateCarry += Math.Max(0f, EmissionRate) * (to - from);
        var count = (int)_rateCarry;
        _rateCarry -= count;
        var bursts = Bursts;
        if (bursts is not null)
            for (var i = 0; i < bursts.Count; i++)
                if (bursts[i].Time >= from && bursts[i].Time < to) count += bursts[i].Count;
        if (count > 0) Spawn(count);
    }

    private void Spawn(int count)
    {
        var toWorld = SimulateInWorldSpace ? Transform.LocalToWorldMatrix : Matrix3x2.Identity;
        var worldScale = SimulateInWorldSpace
            ? (new Vector2(toWorld.M11, toWorld.M12).Length() + new Vector2(toWorld.M21, toWorld.M22).Length()) * 0.5f
            : 1f;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var direction = (90f + SharedRandom.Range(-ShapeAngle * 0.5f, ShapeAngle * 0.5f)) * (MathF.PI / 180f);
            var velocity = new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * StartSpeed.Draw();
            var position = Vector2.Zero;
            if (ShapeRadius > 0f)
            {
                // sqrt keeps the disc evenly filled rather than crowded at the centre.
                var at = SharedRandom.Range(0f, MathF.PI * 2f);
                position = new Vector2(MathF.Cos(at), MathF.Sin(at)) * (ShapeRadius * MathF.Sqrt(SharedRandom.Range(0f, 1f)));
            }
            _particles[_count++] = new Particle
            {
                Position = SimulateInWorldSpace ? Vector2.Transform(position, toWorld) : position,
                Velocity = SimulateInWorldSpace ? Vector2.TransformNormal(velocity, toWorld) : velocity,
                Lifetime = Math.Max(StartLifetime.Draw(), 1e-4f),
                Size = StartSize.Draw() * worldScale,
            };
        }
    }

    private void Finish()
    {
        _playing = false;
        _emitting = false;
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                GameObject.Destroy(GameObject);
                break;
            case ParticleStopAction.Callback:
                Stopped?.Invoke();
                var components = GameObject.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is IParticleSystemStoppedHandler handler && !components[i].IsDestroyed)
                        handler.OnParticleSystemStopped();
                break;
        }
    }

    internal override void Emit(DrawList list, in Matrix3x2 transform, float alpha)
    {
        var sprite = Sprite ?? (Shape == ParticleShape.Dot ? ParticleDot.Sprite : null);
        var kind = sprite is null ? DrawKind.Rect : DrawKind.Sprite;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var color = Color.Lerp(StartColor, EndColor, t) * Color;
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0f) continue;
            var size = p.Size * (1f + (SizeOverLifetime - 1f) * t);
            var place = Matrix3x2.CreateTranslation(p.Position);
            list.Add(new DrawCommand
            {
                Kind = kind,
                Transform = SimulateInWorldSpace ? place : place * transform,
                Rect = new RectF(-size * 0.5f, -size * 0.5f, size, size),
                Color = color,
                Sprite = sprite,
            });
        }
    }
}
