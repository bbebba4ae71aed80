using SkiaSharp;

namespace Orvane.Gameplay;

/// <summary>The kinds of particle that the templates are composed of. Lengths are in cells.</summary>
internal static class Emitters
{
    public static readonly Color Flame = Color.FromRgb(0xffa53a);
    public static readonly Color Rime = Color.FromRgb(0xa8e6ff);

    private const float UP = 90;
    private const int BEHIND_BODIES = -1;
    private const int OVER_BODIES = 1;

    private static readonly Gradient s_FadeOut = Gradient.Through(Color.White, Color.White, Color.White.WithAlpha(0));

    private static readonly Gradient s_FadeInAndOut =
        Gradient.Through(Color.White.WithAlpha(0), Color.White, Color.White.WithAlpha(0));

    private static readonly Curve s_Spread = new(new CurveKey(0, 0.2f, OutTangent: 2.4f), new CurveKey(1, 1));
    private static readonly Curve s_Pulse = new(new CurveKey(0, 0.3f), new CurveKey(0.3f, 1), new CurveKey(1, 0.3f));

    /// <summary>Soft light that swells and fades. Few live at a time, because it is costly to draw.</summary>
    public static ParticleSystem Glow(Color color, RandomRange size, RandomRange lifetime) => Build("Glow", new()
    {
        Sprite = Art("glow.svg"),
        BlendMode = SKBlendMode.Plus,
        SortingOrder = BEHIND_BODIES,
        StartColor = color,
        StartSize = size,
        Lifetime = lifetime,
        ColorOverLife = s_FadeInAndOut,
        MaxParticles = 28,
    });

    /// <summary>Light that is at its brightest at once.</summary>
    public static ParticleSystem Flash(Color color, float size) => Build("Flash", new()
    {
        Sprite = Art("glow.svg"),
        BlendMode = SKBlendMode.Plus,
        SortingOrder = OVER_BODIES,
        StartColor = color,
        StartSize = size,
        Lifetime = 0.4f,
        ColorOverLife = Gradient.Through(Color.White, Color.White.WithAlpha(0)),
    });

    /// <summary>A ring that spreads to its size.</summary>
    public static ParticleSystem Wave(Color color, float size) => Build("Wave", new()
    {
        Sprite = Art("ring.svg"),
        SortingOrder = OVER_BODIES,
        StartColor = color,
        StartSize = size,
        Lifetime = 0.35f,
        ColorOverLife = Gradient.Through(Color.White, Color.White.WithAlpha(0)),
        SizeOverLife = s_Spread,
    });

    /// <summary>Clouds that burst out to about their reach, pass through the colours and drift up.</summary>
    public static ParticleSystem Puffs(float reach, RandomRange size, params Color[] colors) => Build("Puffs", new()
    {
        Sprite = Art("puff.png"),
        SortingOrder = OVER_BODIES,
        StartSize = size,
        Lifetime = (0.45f, 0.95f),
        Speed = (reach, reach * 6),
        Drag = 6,
        Acceleration = new Vector2(0, 70),
        ColorOverLife = Gradient.Through([.. colors, colors[^1].WithAlpha(0)]),
        SizeOverLife = s_Pulse,
    });

    /// <summary>Specks as large as a cell. A negative gravity lets them rise.</summary>
    public static ParticleSystem Specks(Color color, RandomRange speed, float gravity) => Build("Specks", new()
    {
        SortingOrder = OVER_BODIES,
        StartColor = color,
        StartSize = (0.8f, 1.5f),
        Lifetime = (0.35f, 0.9f),
        Speed = speed,
        Drag = 1.5f,
        Acceleration = new Vector2(0, -gravity),
        ColorOverLife = s_FadeOut,
    });

    /// <summary>A small picture that grows and shrinks again.</summary>
    public static ParticleSystem Twinkles(string picture, Color color, RandomRange size, RandomRange speed) =>
        Build("Twinkles", new()
        {
            Sprite = Art($"{picture}.png"),
            SortingOrder = OVER_BODIES,
            StartColor = color,
            StartSize = size,
            Lifetime = (0.5f, 1),
            Speed = speed,
            Drag = 4,
            ColorOverLife = s_FadeOut,
            SizeOverLife = s_Pulse,
        });

    /// <summary>A picture that floats up, fading in and out.</summary>
    public static ParticleSystem Wisps(string picture, Color color, RandomRange size) => Build("Wisps", new()
    {
        Sprite = Art($"{picture}.png"),
        SortingOrder = OVER_BODIES,
        StartColor = color,
        StartSize = size,
        Lifetime = 1.3f,
        Direction = (UP - 10, UP + 10),
        Speed = (16, 22),
        ColorOverLife = s_FadeInAndOut,
    });

    extension(ParticleSystem system)
    {
        /// <summary>It emits this many each time that it is played.</summary>
        public ParticleSystem Once(int count = 1)
        {
            (system.Burst, system.MaxParticles, system.Duration) = (count, count, 0);
            return system;
        }

        /// <summary>It emits for as long as its object is switched on.</summary>
        public ParticleSystem EverySecond(float count)
        {
            (system.Rate, system.PlaysOnEnable) = (count, true);
            return system;
        }

        public ParticleSystem Within(float radius)
        {
            system.Radius = radius;
            return system;
        }

        /// <param name="spread">In degrees to either side.</param>
        public ParticleSystem Upward(float spread)
        {
            system.Direction = (UP - spread, UP + spread);
            return system;
        }

        /// <summary>No more than this many live at a time, however large the area that asks for them.</summary>
        public ParticleSystem AtMost(int count)
        {
            system.MaxParticles = count;
            return system;
        }
    }

    private static ParticleSystem Build(string name, ParticleSystem system) =>
        new SceneObject(name).AddComponent(system);

    private static Sprite Art(string file) => ResourceStore.Load<Sprite>($"art/effects/{file}");
}
