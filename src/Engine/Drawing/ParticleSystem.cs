using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Simple particles in world space: sparks, bursts and dust. Each lives for a while, flies from the emitter with a
/// speed, falls with gravity, and fades and shrinks towards its end colour and size. Randomness comes from a source
/// derived from the game's seed, so runs repeat.
/// </summary>
public sealed class ParticleSystem : Component, IRenderer
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
    }

    readonly List<Particle> _live = [];
    GameRandom? _random;
    float _emitDebt, _playTime;
    bool _playing, _started;

    public Sprite? Sprite { get; set; }

    public int SortingOrder { get; set; }

    SortingLayerSlot _layer;

    /// <summary>The sorting layer drawn on, by name ("Default" unless set).</summary>
    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingLayerRank => _layer.Rank;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 20;

    /// <summary>Particles made at once when play starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emission; the system stops emitting after it unless it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; } = true;

    public Vector2 Lifetime { get; set; } = new(0.6f, 1f);

    public Vector2 Speed { get; set; } = new(1, 3);

    /// <summary>Size in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public Vector2 Gravity { get; set; } = new(0, -4);

    /// <summary>Particles move with the emitter (hearts over a flying bird) instead of staying where they were born.</summary>
    public bool LocalSpace { get; set; }

    /// <summary>Radius of the circle particles are born in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Directions of flight: a cone around the shape's rotation, in degrees (360 = all round).</summary>
    public float Spread { get; set; } = 360;

    public float ShapeRotation { get; set; } = 90;

    /// <summary>Degrees a particle starts turned, at most.</summary>
    public float StartRotation { get; set; }

    /// <summary>Degrees every particle starts turned by, before the random turn: shaped particles can point one way.</summary>
    public float StartAngle { get; set; }

    /// <summary>Degrees a second a particle turns, at most; 0 keeps shaped particles pointing where they started.</summary>
    public float MaxSpin { get; set; } = 90;

    /// <summary>Whether new particles are being made.</summary>
    public bool Emitting { get; private set; }

    public bool IsPlaying => _playing;

    public int Count => _live.Count;

    /// <summary>Raised once the system has stopped and its last particle is gone.</summary>
    public event Action? Stopped;

    public override void OnStart()
    {
        _started = true;
        if (PlayOnStart)
            Play();
    }

    // Shown again (hearts over a bird, a highlight on a card), it plays again from nothing.
    public override void OnEnabled()
    {
        if (!_started || !PlayOnStart)
            return;
        Clear();
        Play();
    }

    public void Play()
    {
        _random ??= GameRandom.Derived("particles");
        _playing = true;
        Emitting = true;
        _playTime = 0;
        _emitDebt = 0;
        for (int i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Stops making particles; those alive fly on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        Emitting = false;
        if (clear)
            _live.Clear();
    }

    public void Clear() => _live.Clear();

    /// <summary>Copies the live particles' world positions, as many as fit; gives how many were copied.</summary>
    public int GetParticlePositions(Span<Vector2> into)
    {
        int count = Math.Min(into.Length, _live.Count);
        var origin = LocalSpace ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        for (int i = 0; i < count; i++)
            into[i] = _live[i].Position + origin;
        return count;
    }

    void Emit()
    {
        var r = _random!;
        var origin = LocalSpace ? Vector3.Zero : Transform.Position;
        var at = new Vector2(origin.X, origin.Y) + (ShapeRadius > 0 ? r.InsideUnitCircle() * ShapeRadius : Vector2.Zero);
        float angle = (ShapeRotation + Transform.RotationZ + r.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180;
        _live.Add(new Particle
        {
            Position = at,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r.Range(Speed.X, Speed.Y),
            Life = r.Range(Lifetime.X, Lifetime.Y),
            Size = StartSize,
            Rotation = StartAngle + r.Range(-StartRotation, StartRotation),
            Spin = r.Range(-MaxSpin, MaxSpin),
        });
    }

    public override void OnUpdate()
    {
        if (!_playing)
            return;
        float dt = Time.DeltaTime;
        if (Emitting)
        {
            _playTime += dt;
            _emitDebt += Rate * dt;
            while (_emitDebt >= 1)
            {
                _emitDebt--;
                Emit();
            }
            if (!Loop && _playTime >= Duration)
                Emitting = false;
        }
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var p = _live[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _live.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            _live[i] = p;
        }
        if (!Emitting && _live.Count == 0)
        {
            _playing = false;
            Stopped?.Invoke();
        }
    }

    public void DrawWorld(DrawContext context)
    {
        if (_live.Count == 0)
            return;
        var canvas = context.Canvas;
        // Drawn at the emitter's depth, so that under a perspective camera they show where the emitter does.
        var origin = Transform.Position;
        var matrix = context.WorldToPixelsAt(origin.Z);
        if (LocalSpace)
            matrix = matrix.PreConcat(SKMatrix.CreateTranslation(origin.X, origin.Y));
        canvas.SetMatrix(matrix);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var p in _live)
        {
            float t = p.Age / p.Life;
            var colour = Color.Lerp(StartColor, EndColor, t);
            float size = StartSize + (EndSize - StartSize) * t;
            if (Sprite == null)
            {
                paint.Color = colour.ToSk();
                canvas.DrawCircle(p.Position.X, p.Position.Y, size / 2, paint);
                continue;
            }
            canvas.Save();
            canvas.Translate(p.Position.X, p.Position.Y);
            canvas.RotateDegrees(p.Rotation);
            canvas.Scale(1, -1);
            paint.ColorFilter = SKColorFilter.CreateBlendMode(colour.ToSk(), SKBlendMode.Modulate);
            Sprite.Draw(canvas, SKRect.Create(-size / 2, -size / 2, size, size), paint);
            paint.ColorFilter = null;
            canvas.Restore();
        }
    }
}
