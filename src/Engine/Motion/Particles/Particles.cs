using System.Runtime.InteropServices;
using Engine.UI;
using SkiaSharp;

namespace Engine.Motion;

/// <summary>The bounds of a number that is drawn anew for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Pick() => Chance.Range(Min, Max);
}

/// <summary>
/// Small pictures that are born anywhere in the node's rectangle, fly, and fade. They live in the node's space, in canvas
/// units and seconds. A <see cref="Rate"/> emits while the component runs; <see cref="Play"/> emits one <see cref="Burst"/>.
/// </summary>
public sealed class Particles : Graphic
{
    private const int Most = 512;
    private const float WarmUpStep = 1 / 15f;

    private readonly List<Particle> _alive = [];
    private readonly List<SKRect> _pieces = [];
    private float _owed;

    // Where each living particle is drawn, through the matrix, least width and scale it was last drawn with, until they move.
    private Placed[] _placed = [];
    private (SKMatrix, float, float)? _placedBy;

    public Particles(params Sprite?[] sprites) => (Sprites, TakesHits) = (sprites, false);

    /// <summary>Each particle shows one of these, in one of the <see cref="Tints"/>.</summary>
    public Sprite?[] Sprites { get; set; }

    public Color[] Tints { get; set; } = [Color.White];

    /// <summary>Births a second.</summary>
    public float Rate { get; set; }

    public int Burst { get; set; }

    /// <summary>Whether a steady stream starts as if it had been running for a lifetime.</summary>
    public bool WarmsUp { get; set; }

    /// <summary>Stretches the area of births about its centre.</summary>
    public Vector2 AreaScale { get; set; } = Vector2.One;

    public Spread Lifetime { get; set; } = 1;

    public Spread Speed { get; set; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>The width at birth.</summary>
    public Spread Size { get; set; } = 32;

    /// <summary>The width at death, as a share of that at birth.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The least width, as a share of the screen's height.</summary>
    public float MinScreenSize { get; set; }

    /// <summary>Degrees a second. Particles that spin start at any angle, the others upright.</summary>
    public Spread Spin { get; set; }

    public Vector2 Force { get; set; }

    /// <summary>How fast speed is lost: it falls to about a third in 1 / Drag seconds.</summary>
    public float Drag { get; set; }

    /// <summary>How far a particle drifts from side to side.</summary>
    public float Sway { get; set; }

    /// <summary>The shares of its life in which a particle fades in and out.</summary>
    public (float In, float Out) Fade { get; set; } = (0.1f, 0.4f);

    public int Count => _alive.Count;

    public void Play()
    {
        _alive.EnsureCapacity(Math.Min(Most, _alive.Count + Burst));
        for (var i = 0; i < Burst; i++)
        {
            Emit();
        }
    }

    protected override void OnStarted()
    {
        // The lists grow to the stream's size now, not in the frames in which it fills, and the tints are made ready.
        _alive.EnsureCapacity(Math.Min(Most, (int)MathF.Ceiling(Rate * Lifetime.Max) + Burst + 1));
        _pieces.EnsureCapacity(_alive.Capacity);
        _placed = new Placed[_alive.Capacity];
        foreach (var tint in Tints)
        {
            Renderer.PrepareTint(tint * Color);
        }

        for (var time = 0f; WarmsUp && time < Lifetime.Max; time += WarmUpStep)
        {
            Advance(WarmUpStep);
        }
    }

    protected override void OnDisabled() => _alive.Clear();

    protected override void Update() => Advance(Clock.Delta);

    internal override List<SKRect> Pieces => _pieces;

    /// <summary>Each particle's square, wide enough for it at any angle, as it is drawn.</summary>
    internal override void MeasurePieces(in Matrix3x2 toScreen)
    {
        _pieces.Clear();
        var pixelsPerUnit = MathF.Sqrt(MathF.Max(
            toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12, toScreen.M21 * toScreen.M21 + toScreen.M22 * toScreen.M22));
        var least = MinScreenSize * Screen.Height / pixelsPerUnit;
        foreach (var particle in _alive)
        {
            var reach = Reach(particle, Width(particle, least), pixelsPerUnit);
            var centre = Vector2.Transform(new Vector2(X(particle), particle.Place.Y), toScreen);
            _pieces.Add(new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach));
        }
    }

    internal override void Draw(Painter painter)
    {
        var toScreen = painter.Canvas.TotalMatrix;
        var pixelsPerUnit = painter.PixelsPerUnit;
        var least = MinScreenSize * Screen.Height / pixelsPerUnit;

        // A frame redraws each changed rectangle on its own, and most pieces lie outside any one of them: where each lies is
        // found once, for all the rectangles, until the particles move.
        if (_placedBy != (toScreen, least, pixelsPerUnit))
        {
            Place(toScreen, least, pixelsPerUnit);
        }

        var clip = (SKRect)painter.Canvas.DeviceClipBounds;
        var alive = CollectionsMarshal.AsSpan(_alive);
        for (var i = 0; i < alive.Length; i++)
        {
            // Only the box is read of a particle that the rectangle misses, as most are.
            if (!clip.IntersectsWith(_placed[i].Bounds))
            {
                continue;
            }

            ref readonly var particle = ref alive[i];
            var (x, width, y) = (_placed[i].X, _placed[i].Width, -particle.Place.Y);
            if (particle.Sprite.PixelsAt(Size.Max / particle.Sprite.Size.X * pixelsPerUnit, exact: false) is not { } pixels)
            {
                continue;
            }

            var life = particle.Age / particle.Lifetime;
            var alpha = Math.Min(1, Math.Min(life / Math.Max(Fade.In, 1e-4f), (1 - life) / Math.Max(Fade.Out, 1e-4f)));
            var scale = width / pixels.Width;
            var (sin, cos) = MathF.SinCos(-float.DegreesToRadians(particle.Angle));
            var local = new SKMatrix(cos * scale, -sin * scale, x, sin * scale, cos * scale, y, 0, 0, 1);
            var tint = particle.Tint * Color;
            painter.Canvas.SetMatrix(SkiaHandles.PreConcat(toScreen, local));
            var source = SKRect.Create(pixels.Width, pixels.Height);
            var target = SKRect.Create(pixels.Width / -2f, pixels.Height / -2f, pixels.Width, pixels.Height);

            // The paint is set once, for the tinted copy where there is one: the tint's filter is not set on it only to be taken
            // off again, two calls into the library for each piece.
            var opaque = Painter.ToSkia(tint).WithAlpha(255);
            SKPaint paint;
            if (opaque != SKColors.White && TintedPixels.Of(pixels, ref source, opaque, painter.TintFilter(opaque)) is { } tinted)
            {
                (pixels, paint) = (tinted, painter.PicturePaint(Color.White.WithAlpha(tint.A * alpha)));
            }
            else
            {
                paint = painter.PicturePaint(tint.WithAlpha(tint.A * alpha));
            }

            if (!TurnedPixels.TryDraw(painter, pixels, source, target, paint))
            {
                SkiaHandles.DrawImage(painter.Canvas, pixels, source, target, Painter.Smooth, paint);
            }
        }
    }

    private void Place(in SKMatrix toScreen, float least, float pixelsPerUnit)
    {
        if (_placed.Length < _alive.Count)
        {
            _placed = new Placed[_alive.Capacity];
        }

        for (var i = 0; i < _alive.Count; i++)
        {
            var particle = _alive[i];
            var width = Width(particle, least);
            var reach = Reach(particle, width, pixelsPerUnit);
            var (x, y) = (X(particle), -particle.Place.Y);
            var centre = new SKPoint(
                toScreen.ScaleX * x + toScreen.SkewX * y + toScreen.TransX, toScreen.SkewY * x + toScreen.ScaleY * y + toScreen.TransY);
            _placed[i] = new Placed(new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach), x, width);
        }

        _placedBy = (toScreen, least, pixelsPerUnit);
    }

    /// <summary>Half the side, in pixels, of a square about the particle's centre that holds it at any angle.</summary>
    private static float Reach(in Particle particle, float width, float pixelsPerUnit)
    {
        var height = width * particle.Sprite.Size.Y / particle.Sprite.Size.X;
        return MathF.Sqrt(width * width + height * height) / 2 * pixelsPerUnit + Damage.Spill;
    }

    /// <summary>The width in the node's units, at the particle's age.</summary>
    private float Width(in Particle particle, float least) =>
        Math.Max(least, particle.Size * float.Lerp(1, EndScale, particle.Age / particle.Lifetime));

    private float X(in Particle particle) => particle.Place.X + Sway * MathF.Sin(particle.Phase + particle.Age * 1.3f);

    private void Advance(float seconds)
    {
        for (_owed += Rate * seconds; _owed >= 1; _owed--)
        {
            Emit();
        }

        if (_alive.Count == 0 || seconds <= 0)
        {
            return;
        }

        // The living close up in place: a predicate's delegate would be made as the first particle of the process dies.
        var (kept, living) = (MathF.Exp(-Drag * seconds), 0);
        var particles = CollectionsMarshal.AsSpan(_alive);
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Force * seconds) * kept;
            particle.Place += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
            {
                particles[living++] = particle;
            }
        }

        _alive.RemoveRange(living, _alive.Count - living);
        _placedBy = null;
        Node.Repaint();
    }

    private void Emit()
    {
        if (_alive.Count == Most || Sprites.Length == 0 || Sprites[Chance.Range(0, Sprites.Length)] is not { } sprite)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Pick()));
        _alive.Add(new Particle
        {
            Sprite = sprite,
            Tint = Tints[Chance.Range(0, Tints.Length)],
            Place = Node.Rect.Center + Node.Size * AreaScale * new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f),
            Velocity = new Vector2(cos, sin) * Speed.Pick(),
            Lifetime = Lifetime.Pick(),
            Size = Size.Pick(),
            Angle = Spin == default ? 0 : Chance.Range(0f, 360f),
            Spin = Spin.Pick(),
            Phase = Chance.Range(0, MathF.Tau),
        });
        _placedBy = null;
    }

    /// <summary>A particle's square on the screen, wide enough for it at any angle, its place across and its width.</summary>
    private readonly record struct Placed(SKRect Bounds, float X, float Width);

    private struct Particle
    {
        public Sprite Sprite;
        public Color Tint;
        public Vector2 Place, Velocity;
        public float Age, Lifetime, Size, Angle, Spin, Phase;
    }
}
