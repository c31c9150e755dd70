namespace Game.CardGame;

/// <summary>The confetti of the win animations. It outlives a skipped animation, and then removes itself.</summary>
public static class Confetti
{
    private const float LongestLife = 2.6f;

    private static readonly Color[] Tints =
        [Palette.Gold, Palette.Gold, Palette.Paper, Palette.Danger.Lighter(0.2f), Palette.Video.Lighter(0.2f)];

    /// <summary>Fires a volley from each bottom corner of an area.</summary>
    public static void Fire(Node area)
    {
        Volley(area, Anchor.BottomLeft);
        Volley(area, Anchor.BottomRight);
    }

    private static void Volley(Node area, Vector2 corner)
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
        area.AddChild(volley.Named(nameof(Confetti)).At(corner)).Play();
        volley.After(LongestLife, volley.Node.Destroy);
    }
}
