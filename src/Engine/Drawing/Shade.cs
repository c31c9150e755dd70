using SkiaSharp;

namespace Engine.UI;

/// <summary>A vertical gradient that a graphic is multiplied by. A shift of 0.5 moves it down by half the graphic's height.</summary>
public readonly record struct Shade(Color Top, Color Bottom, float Shift = 0)
{
    internal void Draw(Graphic graphic, Painter painter)
    {
        var (canvas, bounds) = (painter.Canvas, painter.Bounds);
        var top = bounds.Top + Shift * bounds.Height;
        SKColor[] colors = [Painter.ToSkia(Top), Painter.ToSkia(Bottom)];
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, top + bounds.Height), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient, BlendMode = SKBlendMode.Modulate };
        var (saved, layered) = (canvas.SaveLayer(), painter.InLayer);
        canvas.Save();
        painter.InLayer = true;
        graphic.Draw(painter);
        painter.InLayer = layered;
        canvas.Restore();
        canvas.DrawPaint(paint);
        canvas.RestoreToCount(saved);
    }
}
