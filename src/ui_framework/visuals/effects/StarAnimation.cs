/*
 * Builds one Star for each sprite, lights them in order and, once the start delay has run out,
 * steps them all on every update while showing. Show and Hide both go through Restart, which
 * replaces the old stars and begins from disabled sprites. Update sets the pace of the lighting,
 * while each Star keeps its own glow and twinkle counters and writes the glow to a material of its
 * own.
 */
namespace Orvane.Framework.Visuals;

/// <summary>Lights a row of stars one by one, and lets them twinkle in turn. It counts frames, not time.</summary>
public sealed class StarAnimation : Component
{
    private const int FIRST_TWINKLE_DELAY = 30;
    private const int TWINKLE_STAGGER = 10;
    private const int TWINKLE_FRAMES = 20;
    private const int TWINKLE_PAUSE = 100;
    private const float FLASH = 2.5f;

    private Star[] m_Stars = [];
    private float m_DelayLeft;
    private int m_FramesSinceLighting;
    private int m_Lit;
    private bool m_Showing;

    /// <summary>Frames between the lighting of one star and the next.</summary>
    public int Speed { get; set; } = 5;

    public SpriteRenderer[] Sprites { get; set; } = [];

    public float _StartDelay { get; set; }

    public float _DefaultScale { get; set; } = 1;

    /// <summary>How much a star grows when it twinkles.</summary>
    public float _OffsetScale { get; set; } = 0.25f;

    public void Show() => Restart(showing: true);

    public void Hide() => Restart(showing: false);

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        m_DelayLeft -= Time.DeltaTime;
        if (m_DelayLeft >= 0 || !m_Showing)
            return;

        // The count is compared before it is raised: at a Speed of 5 it has to pass 0 to 4 first,
        // so a star lights on every sixth update.
        if (m_FramesSinceLighting++ >= Speed && m_Lit < m_Stars.Length)
        {
            m_FramesSinceLighting = 0;
            m_Stars[m_Lit++].Light();
        }

        // Unlit stars are stepped too, so that their waits run from the same start and the stagger
        // holds.
        foreach (var star in m_Stars)
            star.Step(_DefaultScale, _OffsetScale);
    }

    private void Restart(bool showing)
    {
        (m_Showing, m_DelayLeft, m_FramesSinceLighting, m_Lit) = (showing, _StartDelay, 0, 0);
        m_Stars = [.. Sprites.Select((sprite, i) => new Star(sprite, FIRST_TWINKLE_DELAY + TWINKLE_STAGGER * i))];
        foreach (var sprite in Sprites)
            sprite.Enabled = false;
    }

    private sealed class Star(SpriteRenderer sprite, int framesToWait)
    {
        private readonly Material m_Material = sprite.Material = new Material("Sprites/Glow");
        private int m_FramesToWait = framesToWait;
        private int m_TwinkleFrame;
        private float m_Glow = 1;

        public void Light() => (sprite.Enabled, m_Glow) = (true, FLASH);

        public void Step(float restingScale, float growth)
        {
            // Halves the distance to 1, so a flash of 2.5 fades to 1.75, then 1.375.
            m_Glow = (m_Glow + 1) / 2;
            if (m_FramesToWait > 0)
                m_FramesToWait--;
            else
                Twinkle(restingScale, growth);

            m_Material.Set(Material.COLOR, Color.White.WithAlpha(m_Glow));
        }

        private void Twinkle(float restingScale, float growth)
        {
            // Half a sine wave: at frame 10 of 20 the swell is about 1, so the default settings
            // give a scale of 1.25 and a glow of 2.
            var swell = MathF.Sin(3.14f * m_TwinkleFrame / TWINKLE_FRAMES);
            sprite.Transform.LocalScale = new Vector3(new Vector2(restingScale + swell * growth), 0);
            m_Glow = 1 + swell;
            if (m_TwinkleFrame++ == TWINKLE_FRAMES)
                (m_TwinkleFrame, m_FramesToWait) = (0, TWINKLE_PAUSE);
        }
    }
}
