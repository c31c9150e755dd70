/*
 * Hands a getter, a setter and a target to Tween, which reads the start value at its first pose,
 * after any delay, so a queued tween begins from whatever the component shows by then.
 */
using Engine.UI;

namespace Engine.Motion;

/// <summary>Tweens of colour, alpha and fill. The component's node owns them.</summary>
public static class GraphicTweens
{
    /// <summary>
    /// Goes through From because Value has no overload for Color.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.From(graphic.Node, () => graphic.Color, seconds, (start, t) => graphic.Color = Color.Lerp(start, to, t));

    public static Tween TweenFade(this Graphic graphic, float to, float seconds) =>
        Tween.Value(graphic.Node, () => graphic.Alpha, alpha => graphic.Alpha = alpha, to, seconds);

    public static Tween TweenFade(this Group group, float to, float seconds) =>
        Tween.Value(group.Node, () => group.Alpha, alpha => group.Alpha = alpha, to, seconds);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.Value(image.Node, () => image.FillAmount, amount => image.FillAmount = amount, to, seconds);
}
