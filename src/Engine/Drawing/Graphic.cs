namespace Engine.UI;

/// <summary>A component that is drawn in its node's rectangle and can be hit by the pointer. A node has at most one.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint. Unlike a <see cref="Group"/>'s alpha, the children do not inherit it.</summary>
    public Color Color
    {
        get;
        set => SetVisible(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here, however transparent the graphic is.</summary>
    public bool TakesHits
    {
        get;
        set => HitTest.SetTakesHits(ref field, value);
    } = true;

    public Shade? Shade
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>Whether all that it draws lies near its node's rectangle; otherwise any change to it redraws the screen.</summary>
    internal virtual bool IsBounded => true;

    /// <summary>
    /// Small pieces apart from each other, each of which is redrawn alone when it changes, in place of the rectangle around
    /// them all; null for a graphic drawn in one piece. Their screen rectangles are measured before each frame.
    /// </summary>
    internal virtual List<SkiaSharp.SKRect>? Pieces => null;

    /// <summary>Measures the <see cref="Pieces"/> anew, in screen pixels, through the node's matrix to the screen.</summary>
    internal virtual void MeasurePieces(in Matrix3x2 toScreen)
    {
    }

    /// <summary>Whether all that it draws lies within the ellipse inside its node's rectangle.</summary>
    internal virtual bool InkIsRound => false;

    /// <summary>How far, in the node's units, what it draws may reach beyond the node's rectangle on each side.</summary>
    internal virtual float Overhang => 0;

    internal abstract void Draw(Painter painter);

    internal void DrawShaded(Painter painter)
    {
        if (Shade is { } shade)
        {
            shade.Draw(this, painter);
        }
        else
        {
            Draw(painter);
        }
    }
}

/// <summary>An invisible graphic that only takes hits.</summary>
public sealed class HitArea : Graphic
{
    internal override void Draw(Painter painter)
    {
    }
}
