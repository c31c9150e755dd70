namespace Game.CardGame;

/// <summary>
/// The confetti of the win animations. An animation readies it as it begins, so that firing it partway through makes nothing
/// new. It outlives a skipped animation, and then removes itself.
/// </summary>
public static class Confetti
{
    private const float LongestLife = 2.6f;

    private static readonly Color[] Tints =
        [Palette.Gold, Palette.Gold, Palette.Paper, Palette.Danger.Lighter(0.2f), Palette.Video.Lighter(0.2f)];

    /// <summary>The volleys readied and not yet fired, and the area that they lie in.</summary>
    private static (Node Area, Particles Left, Particles Right)? _ready;

    /// <summary>Readies a volley at each bottom corner of an area, unless they are ready there.</summary>
    public static void Load(Node area)
    {
        if (_ready is not { } ready || ready.Area != area || !ready.Left.IsAlive() || !ready.Right.IsAlive())
        {
            _ready = (area, Volley(area, Anchor.BottomLeft), Volley(area, Anchor.BottomRight));
        }
    }

    /// <summary>Fires a volley from each bottom corner of an area.</summary>
    public static void Fire(Node area)
    {
        Load(area);
        var (_, left, right) = _ready!.Value;
        _ready = null;
        Fire(left);
        Fire(right);
    }

    private static void Fire(Particles volley)
    {
        volley.Play();
        volley.Node.Get<Expiry>()!.Left = LongestLife;
    }

    private static Particles Volley(Node area, Vector2 corner)
    {
        var aim = (new Vector2(0.5f, 1.05f) - corner) * area.Size;
        var degrees = float.RadiansToDegrees(MathF.Atan2(aim.Y, aim.X));
        var volley = new Particles(Art.Get("props/confetti_strip"), Art.Get("props/confetti_dot"), Art.Get("props/confetti_star"))
        {
            Burst = 55,
            Tints = Tints,
            Direction = (degrees - 24, degrees + 24),
            Speed = (aim.Length() * 0.9f, aim.Length() * 2.9f),
            Drag = 2.6f,
            Force = new Vector2(0, -900),
            Lifetime = (1.6f, LongestLife),
            Size = (20, 38),
            Spin = (-420, 420),
            Sway = 24,
            Fade = (0, 0.25f),
        };
        area.AddChild(volley.Named(nameof(Confetti)).At(corner)).Node.Add(new Expiry());
        return volley;
    }

    /// <summary>Removes a fired volley once its last piece has gone.</summary>
    private sealed class Expiry : Component
    {
        public float Left { get; set; } = float.PositiveInfinity;

        protected override void Update()
        {
            if ((Left -= Clock.Delta) <= 0)
            {
                Left = float.PositiveInfinity;
                Node.Destroy();
            }
        }
    }
}
