using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Platform;

/// <summary>
/// Sparks, smoke and the like. Lengths and directions are those of its object at the moment a particle is emitted, and
/// times are in scaled seconds. Its particles vanish when it is disabled.
/// </summary>
public sealed class ParticleSystem : SceneRenderer
{
    private readonly List<EffectParticle> m_Particles = [];
    // Drawing is done on the main thread alone, so one batch serves every system.
    private static readonly SpriteBatch s_Batch = new();
    private float m_PlayedFor;
    private float m_ParticlesDue;

    public bool PlaysOnEnable { get; set; }

    /// <summary>How long a play goes on emitting; infinite for one that runs until it is stopped.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Particles emitted at the start of a play.</summary>
    public int Burst { get; set; }

    /// <summary>Particles emitted in each second of a play.</summary>
    public float Rate { get; set; }

    /// <summary>Whether a play emits. <see cref="Emit"/> always does.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public int MaxParticles { get; set; } = 256;

    /// <summary>Whether particles move with the object, or stay in the scene where they were emitted.</summary>
    public bool FollowsObject { get; set; }

    /// <summary>The radius of the disc in which particles appear.</summary>
    public float Radius { get; set; }

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public RandomRange Direction { get; set; } = (0, 360);

    public RandomRange Speed { get; set; }

    public RandomRange Lifetime { get; set; } = 1;

    public RandomRange StartSize { get; set; } = 0.25f;

    public Color StartColor { get; set; } = Color.White;

    public Vector2 Acceleration { get; set; }

    /// <summary>How fast particles lose their speed: at 1, about two thirds of it in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the start colour, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Multiplies the start size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Without one, particles are plain squares like the cells of the canvas.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A material's own blending goes before it.</summary>
    public SKBlendMode BlendMode { get; set; } = SKBlendMode.SrcOver;

    public bool IsPlaying { get; private set; }

    /// <summary>True while it plays or any of its particles lives.</summary>
    public bool IsAlive => IsPlaying || m_Particles.Count > 0;

    /// <summary>The living particles, to read and write in place.</summary>
    public Span<EffectParticle> Particles => CollectionsMarshal.AsSpan(m_Particles);

    internal override Matrix3x2 DrawingToScene => FollowsObject ? Transform.LocalToScene : Matrix3x2.Identity;

    /// <summary>Starts it and the systems below it from their beginning.</summary>
    public void Play() => ForEachInTree(Transform, static system => system.Begin());

    /// <summary>Ends the play here and in the systems below. Their particles live on.</summary>
    public void Stop() => ForEachInTree(Transform, static system => system.IsPlaying = false);

    /// <summary>Removes its particles and those of the systems below it.</summary>
    public void Clear() => ForEachInTree(Transform, static system => system.m_Particles.Clear());

    public void Emit(int count)
    {
        m_Particles.EnsureCapacity(MaxParticles);
        var space = FollowsObject ? Matrix3x2.Identity : Transform.LocalToScene;
        for (var i = 0; i < count && m_Particles.Count < MaxParticles; i++)
            m_Particles.Add(NewParticle(space));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        m_Particles.Clear();
    }

    protected override void Update()
    {
        MoveParticles(Time.DeltaTime);
        if (IsPlaying)
            AdvancePlay(Time.DeltaTime);
    }

    private protected override void Draw(SKCanvas canvas, SKPaint paint, float alpha)
    {
        paint.BlendMode = BlendMode;
        var (texture, uv) = Material?.FindImage(Material.MAIN_TEXTURE) is Texture own ? (own, Rect.Unit)
            : Sprite != null ? (Sprite.Texture, Sprite.UvRect)
            : (null, Rect.Unit);

        if (texture != null && Material?.Effect == null)
            DrawBatched(canvas, paint, texture, uv, alpha);
        else
            DrawOneByOne(canvas, paint, alpha);
    }

    /// <summary>All particles of one picture in one draw, unless the picture would have to be stretched.</summary>
    private void DrawBatched(SKCanvas canvas, SKPaint paint, Texture texture, Rect uv, float alpha)
    {
        var region = new Rect(uv.Min * texture.Size, uv.Size * texture.Size);
        if (!SpriteBatch.Fits(region, SKRect.Create(1, 1)))
        {
            DrawOneByOne(canvas, paint, alpha);
            return;
        }

        s_Batch.Begin(texture);
        foreach (ref readonly var particle in Particles)
        {
            var (square, color) = Look(particle, alpha);
            s_Batch.Add(region, square, color);
        }

        new Ink(canvas, paint, Color.White, Material).Draw(s_Batch);
    }

    private void DrawOneByOne(SKCanvas canvas, SKPaint paint, float alpha)
    {
        foreach (ref readonly var particle in Particles)
        {
            var (square, color) = Look(particle, alpha);
            DrawParticle(canvas, paint, square, color);
        }
    }

    /// <summary>Where a particle is drawn at its age, and in which colour.</summary>
    private (SKRect Square, Color Color) Look(in EffectParticle particle, float alpha)
    {
        var life = particle.Age / particle.Lifetime;
        var color = particle.StartColor * (ColorOverLife?.Evaluate(life) ?? Color.White);
        var size = particle.StartSize * (SizeOverLife?.Evaluate(life) ?? 1);
        var square = SKRect.Create(particle.Position.X - size / 2, -particle.Position.Y - size / 2, size, size);
        return (square, color.WithAlpha(color.A * alpha));
    }

    private static void ForEachInTree(Transform root, Action<ParticleSystem> action)
    {
        if (root.SceneObject.GetComponent<ParticleSystem>() is { } system)
            action(system);
        for (var i = 0; i < root.Children.Count; i++)
            ForEachInTree(root.Children[i], action);
    }

    private static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    private void Begin()
    {
        IsPlaying = true;
        m_PlayedFor = m_ParticlesDue = 0;
        if (EmissionEnabled)
            Emit(Burst);
    }

    private void AdvancePlay(float time)
    {
        if (EmissionEnabled)
        {
            m_ParticlesDue += Rate * MathF.Min(time, Duration - m_PlayedFor);
            Emit((int)m_ParticlesDue);
            m_ParticlesDue %= 1;
        }

        m_PlayedFor += time;
        IsPlaying = m_PlayedFor < Duration;
    }

    private EffectParticle NewParticle(Matrix3x2 space)
    {
        // The root spreads the particles evenly over the disc instead of crowding them in its middle.
        var offset = Heading(RandomSource.Range(0f, 360f)) * Radius * MathF.Sqrt(RandomSource.Value);
        return new EffectParticle
        {
            Position = new Vector3(Vector2.Transform(offset, space), 0),
            Velocity = Vector2.TransformNormal(Heading(Direction.Next()) * Speed.Next(), space),
            Acceleration = Vector2.TransformNormal(Acceleration, space),
            StartColor = StartColor,
            StartSize = StartSize.Next() * MathF.Sqrt(MathF.Abs(space.GetDeterminant())),
            Lifetime = Lifetime.Next(),
        };
    }

    private void MoveParticles(float time)
    {
        var speedKept = MathF.Exp(-Drag * time);
        foreach (ref var particle in Particles)
        {
            particle.Age += time;
            particle.Velocity = particle.Velocity * speedKept + particle.Acceleration * time;
            particle.Position += new Vector3(particle.Velocity * time, 0);
        }

        m_Particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void DrawParticle(SKCanvas canvas, SKPaint paint, SKRect square, Color color)
    {
        var ink = new Ink(canvas, paint, color, Material);
        if (Material?.FindImage(Material.MAIN_TEXTURE) is Texture texture)
            ink.Draw(texture, Rect.Unit, square);
        else if (Sprite != null)
            ink.Draw(Sprite.Texture, Sprite.UvRect, square);
        else
            ink.DrawShape(square, 0);
    }
}
